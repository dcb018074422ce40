using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>Makes the popup a glass side drawer, with the same heading above every page.</summary>
internal static class DrawerLook
{
    /// <summary>The most that a page may ask for, which lets the drawer fit below the header.</summary>
    public const float TallestPage = 734;

    /// <summary>The header's lower edge, with room for its shadow.</summary>
    public const float HeaderBottom = 88;
    private const float PageTop = 116;
    private const float Footer = 32;

    private static readonly Area Title = new(Padding, 22, PageWidth - Control - Gap, 44);

    public static void Author(Node root)
    {
        // The main menu stays whole under its drawers, and its large title must not read through their glass.
        root.Part<Image>("PopupBackdrop").Color = root.Layout<ShopHud>().IsGameplay ? Veil : PopupStack.Shade;
        var panel = root.Part("PopupPanel").Center(new Vector2(DrawerWidth, PageTop + TallestPage + Footer)).AsPanel();
        panel.Part<Label>("Popup title").Typeset(Title, TextRole.Title);
        panel.Part<Label>("Popup subtitle").Typeset((Padding, 76, PageWidth, 24), TextRole.Note);
        panel.Part<Button>("ClosePopupButton").AsIconButton(Square(Padding + PageWidth - Control, 16), "close", "Close");
        panel.Part("Popup divider").At((Padding, 104, PageWidth, 1)).AsDivider();
        panel.Part<Label>("Dismiss hint").Typeset(default, TextRole.Caption with { Size = 12 }, alignment: TextAlignment.MiddleCenter);
        var layout = panel.Add(new ShopPopupLayout
        {
            panel = panel,
            configured = true,
            useSideDrawers = true,
            useScreenSafeBounds = true,
            compactGlassSizing = true,
            compactCommerceSizing = true,
            compactPreferencesSizing = true,
            compactOrdersRecipesSizing = true,
            compactWorkshopUpgradeSizing = true,
            compactSupportSizing = true,
        });
        Fit(layout, ShopPopupLayout.Mode.Default, TallestPage);
    }

    /// <summary>Sizes the drawer around a page of that height, and returns the page, which is <see cref="PageWidth"/> wide.</summary>
    public static Node Drawer(this Node root, ShopHud.Page page, float height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, TallestPage);
        Fit(root.Part<ShopPopupLayout>("PopupPanel"), PopupStack.ModeOf(page), height);
        return root.Part(PopupStack.NodeName(page)).At((Padding, PageTop, PageWidth, height));
    }

    private static void Fit(ShopPopupLayout popup, ShopPopupLayout.Mode mode, float pageHeight)
    {
        var layout = popup.LayoutOf(mode);
        layout.sizeDelta = new Vector2(DrawerWidth, PageTop + pageHeight + Footer);
        var centredTop = (Area.Screen.Height - layout.sizeDelta.Y) / 2;
        layout.anchoredPosition = new Vector2(0, Math.Min(0, centredTop - HeaderBottom));
        var title = mode == ShopPopupLayout.Mode.Cloud ? Title with { Width = Title.Width - AccountNoticePanel.EntryWidth } : Title;
        layout.elements = [Place("Popup title", title), Place("Dismiss hint", (Padding, PageTop + pageHeight + Gap, PageWidth, 16))];

        ShopPopupLayout.RectOverride Place(string name, Area area) => new()
        {
            target = popup.Node.Part(name),
            anchoredPosition = new Vector2(area.X, -area.Y),
            sizeDelta = new Vector2(area.Width, area.Height),
        };
    }
}
