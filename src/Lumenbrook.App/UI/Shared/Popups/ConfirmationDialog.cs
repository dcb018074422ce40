/*
 * Puts a modal question over the screen and runs a stored action only if the player confirms it.
 * BuildConfirmation creates the overlay and must run before Show, which fills the labels, keeps
 * the action in pending and reveals the overlay. Both buttons close it through Hide, which drops
 * the action; CONFIRM goes by way of Accept, which still runs it.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Asks the player to confirm or cancel one action, over everything else.</summary>
internal sealed class ConfirmationDialog(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>The overlay's own colour, under which what lies behind the question can hardly be seen.</summary>
    public static readonly Color Shade = new(0.025f, 0.035f, 0.06f, 0.96f);

    private Node? overlay;
    private Label title = null!;
    private Label body = null!;
    private Action? pending;

    public Node Panel { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public bool IsOpen => overlay is { ActiveSelf: true };

    public void BuildConfirmation(UiBuilder ui)
    {
        overlay = ui.Box(Hud.Root, "Confirmation overlay", Area.Screen, Shade, catchesPointer: true);
        Panel = ui.Frame(overlay, "Confirmation", (440, 310, 720, 368), Palette.panel, catchesPointer: true);
        Panel.GetOrAddComponent<ShopPopupSurface>();
        title = ui.Label(Panel, "Confirmation title", "", (30, 28, 660, 48), 30, Palette.paper, display: true);
        body = ui.Label(Panel, "Confirmation body", "", (32, 105, 656, 129), 19, Palette.muted);
        ui.Button(Panel, "ConfirmActionButton", "CONFIRM", (30, 277, 320, 55), Palette.gold, Accept);
        CancelButton = ui.Button(Panel, "CancelActionButton", "CANCEL", (370, 277, 320, 55), Palette.mint, Hide);
        Hide();
    }

    public void Show(string heading, string question, Action action)
    {
        (title.Text, body.Text, pending) = (heading, question, action);
        overlay?.SetActive(true);
        Refresh();
    }

    public void Hide()
    {
        overlay?.SetActive(false);
        pending = null;
    }

    public override void Refresh()
    {
        if (overlay is not { ActiveSelf: true })
        {
            return;
        }

        // Repeated on each refresh, because a popup shown in the meantime brings its own backdrop
        // to the front of the same root and would cover the question.
        overlay.BringToFront();
        if (Glass<CommerceGlassLayout>() != null)
        {
            overlay.ShieldAround(Panel);
        }
    }

    private void Accept()
    {
        // Copied first because Hide clears pending. The action runs last, so that one which calls
        // Show leaves its new question open.
        var action = pending;
        Hide();
        action?.Invoke();
    }
}
