/*
 * Restyles the nodes that ConfirmationDialog built. It finds them by name, so BuildConfirmation
 * has to run first and the names must match on both sides. The card is resized, its buttons become
 * icon buttons, and the caption added beside each is handed to the SupportGlassLayout.
 */
using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The confirmation as a glass card with two captioned icon buttons.</summary>
internal static class ConfirmationLook
{
    private const float Width = 824;
    private const float Inset = 32;
    private const float ButtonRow = 236;

    public static void Author(Node root)
    {
        // The main menu stays whole under a question, and its large title must not read through the card.
        root.Part<Image>("Confirmation overlay").Color = root.Layout<ShopHud>().IsGameplay ? Veil.WithAlpha(0.74f) : ConfirmationDialog.Shade;
        var panel = root.Part("Confirmation").Center(new Vector2(Width, ButtonRow + Control + Inset)).AsPanel();
        panel.Part<Label>("Confirmation title").Typeset((Inset, Padding, Width - (2 * Inset), 44), TextRole.Title);
        var body = panel.Part<Label>("Confirmation body");
        // The body ends at 76 + 144 = 220, which leaves 16 above the button row at 236.
        body.Typeset((Inset, 76, Width - (2 * Inset), 144), TextRole.Body with { Size = 18 }).LineSpacing = 1.25f;

        var glass = root.Layout<SupportGlassLayout>();
        var cancel = Square(Inset, ButtonRow);
        panel.Part<Button>("CancelActionButton").AsIconButton(cancel, "close", "Cancel");
        glass.confirmationCancelState = panel.AddLabel("Cancel caption", "Cancel", Beside(cancel, 200), TextRole.Heading);

        // Mirrors the cancel button: the right edge lies at 824 - 32 = 792, so the caption goes
        // before the button and is aligned right.
        var confirm = Square(Width - Inset - Control, ButtonRow);
        panel.Part<Button>("ConfirmActionButton").AsMainButton(confirm, "check", "Confirm");
        glass.confirmationConfirmState =
            panel.AddLabel(
                "Confirm caption", "Confirm", Before(confirm, 200), TextRole.Heading, Kit.Palette.gold, TextAlignment.MiddleRight);
    }
}
