/*
 * Builds icon buttons and labels directly as new nodes, without going through the binding table.
 * Each call adds another control, so a caller that builds twice gets two.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Makes the controls of the account services. They appear only at play, so they are not in the binding table.</summary>
internal static class ServiceWidgets
{
    private const float ButtonSize = 48;
    private static readonly Color ButtonColor = new(0.18f, 0.16f, 0.3f, 0.82f);

    public static Button ServiceIconButton(this ShopHud hud, Node parent, string title, string icon, float x, float y, Action action)
    {
        // The title names the node and is also the text of its hint.
        var node = new Node(title, parent).At((x, y, ButtonSize, ButtonSize)).AddControl().AsGlass(GlassSprites.Card, ButtonColor);
        var button = node.GetOrAdd<Button>().WithHint(title);
        // The 26-unit icon is centred: 11 + 26 + 11 fills the 48-unit button.
        node.AddIcon("Service icon", icon, (11, 11, 26, 26), hud.Palette.lilac).FadeWhenDisabled();
        // Limits the extra touch area to 12 on each side, half the component's default of 24.
        node.GetOrAdd<ShopTouchTarget>().maximumPadding = 12;
        button.Clicked += () => hud.Perform(action);
        return button;
    }

    public static Label ServiceLabel(
        this Node parent,
        string name,
        string value,
        Area area,
        int size,
        Color color,
        TextAlignment alignment = TextAlignment.MiddleLeft) =>
        new Node(name, parent).At(area).Add<Label>().Describe(value, ShopFonts.Style(size, alignment: alignment), color);
}
