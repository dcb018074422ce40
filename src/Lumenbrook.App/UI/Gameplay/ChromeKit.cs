using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>What the panes that float over the shop floor are made of.</summary>
internal static class ChromeKit
{
    public const float Height = 72;
    public const float Inset = 6;
    public const float TabWidth = 96;
    public const float TagWidth = 84;
    public const float TabHeight = Height - (2 * Inset);

    /// <summary>The faint face of a button that lies on a pane.</summary>
    public static readonly Color Face = GlassColors.Button.WithAlpha(0.5f);

    private const float IconSize = 28;
    private const float BadgeSize = 24;

    /// <summary>A badge counts a few orders or managers at most, so their figures are formatted once each.</summary>
    private static readonly string?[] CountTexts = new string?[64];

    /// <summary>Takes an element of the default layout into a group, on top of those already there.</summary>
    public static Node Adopt(this Node group, string name)
    {
        var element = group.Layout<ShopHud>().Root.Part(name);
        element.SetParent(group);
        return element;
    }

    /// <summary>Moves a node to just above the floor, and so below every layer that opens over it.</summary>
    public static Node AboveFloor(this Node node)
    {
        node.SetSiblingIndex(1);
        return node;
    }

    public static Node AddChrome(this Node root, string name, Area area) => root.AddPanel(name, area).AboveFloor().AsChrome();

    /// <summary>Lets a pane fade and lock with the rest of the chrome.</summary>
    public static Node AsChrome(this Node pane)
    {
        var glass = pane.Layout<ShopMoonlitGlassLayout>();
        glass.gameplayChrome = [.. glass.gameplayChrome, pane.Add<CanvasGroup>()];
        return pane;
    }

    /// <summary>A pane for a row of tabs.</summary>
    public static Node AddTabRow(this Node root, string name, float x, float y, int tabs) =>
        root.AddChrome(name, (x, y, RowWidth(tabs), Height));

    public static float RowWidth(int tabs) => (tabs * (TabWidth + Inset)) + Inset;

    /// <summary>A button on a pane. The chrome locks during every room fade, which must not make it blink.</summary>
    public static Button AsChromeButton(this Button button, Area area, string hint)
    {
        button.Node.At(area).Paint(GlassSprites.Plate, Face);
        button.Node.Child("Label")?.Get<Label>()?.Enabled = false;
        button.Tints = UiBuilder.ButtonTints with { Highlighted = new Color(1.35f, 1.35f, 1.35f), Disabled = Color.White };
        return button.WithHint(hint);
    }

    /// <summary>An icon with its caption below it, at a place in a row of tabs.</summary>
    public static Button AsTab(this Button button, int place, string icon, string caption, string hint, Color? iconColor = null)
    {
        Area area = (Inset + (place * (TabWidth + Inset)), Inset, TabWidth, TabHeight);
        button.AsChromeButton(area, hint).Node
            .AddIcon(
                WidgetExtensions.IconName, icon, Measures.Square((TabWidth - IconSize) / 2, 7, IconSize), iconColor ?? Kit.Palette.paper);
        button.Node.Parent?.AddLabel(
            caption + " caption", caption, (area.X, area.Y + 37, TabWidth, 20), TextRole.Body with { Size = 14 },
            alignment: TextAlignment.MiddleCenter);
        return button;
    }

    /// <summary>Moves the icon of a wide button to its left end and writes a caption beside it.</summary>
    public static Label AddCaptionInside(this Button button, string name, string text, Color color)
    {
        const float CaptionLeft = 54;
        const float IconInset = (Measures.Control - IconSize) / 2;
        button.Icon().Node.At(Measures.Square(IconInset, IconInset, IconSize));
        Area area = (CaptionLeft, 0, button.Node.Size.X - CaptionLeft, Measures.Control);
        return button.Node.AddLabel(name, text, area, TextRole.Heading, color);
    }

    /// <summary>A few words on a lilac tag that straddles a pane's top edge.</summary>
    public static Label AddTag(this Node pane, string name, string text, float x)
    {
        const float TagHeight = 20;
        var tag = pane.AddGroup(name + " tag", (x, -14, TagWidth, TagHeight)).Paint(GlassSprites.Bar, Kit.Palette.lilac).Node;
        var role = new TextRole(12, Kit.Palette.ink, Bold: true);
        return tag.AddLabel(name + " caption", text, (0, 0, TagWidth, TagHeight), role, alignment: TextAlignment.MiddleCenter);
    }

    /// <summary>A count on a mint dot at a tab's top right corner. The dot is the label's parent.</summary>
    public static Label AddBadge(this Button tab, string name)
    {
        var dot = tab.Node.AddGroup(name + " background", Measures.Square(TabWidth - BadgeSize - 4, 3, BadgeSize));
        dot.Paint(GlassSprites.Plate, Kit.Palette.mint);
        var count = dot.AddLabel(name, "", default, TextRole.Heading with { Size = 14 }, Kit.Palette.ink, TextAlignment.MiddleCenter);
        count.Node.Center(new Vector2(BadgeSize));
        return count;
    }

    /// <summary>Shows a badge, with the dot behind it, only while there is something to count.</summary>
    public static void ShowCount(this Label badge, int count)
    {
        badge.Text = count > 0 ? CountText(count) : "";
        badge.SetActive(count > 0);
        if (badge.Node.Parent is { } dot && dot.Name == badge.Name + " background")
        {
            dot.SetActive(count > 0);
        }
    }

    private static string CountText(int count) =>
        count < CountTexts.Length ? CountTexts[count] ??= ShopText.Number(count) : ShopText.Number(count);
}
