/*
 * Turns the default element tree of the main menu into its final look: a full-screen library, a
 * welcome card, a navigation dock and a corner panel. Author notes the root's old children, lets
 * each step move the elements it keeps into the new panels, and destroys the old children still
 * left under the root. The view's fields go on pointing at the moved elements, so the view works
 * unchanged. MoveTo also brings an element to the front, which makes the order of the calls the
 * order of the layers.
 */
using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The living library fills the screen. The title card stands before its left bookcase, and the dock on its empty floor.</summary>
internal static class MainMenuLook
{
    private const float Margin = 40;
    private const float Inset = 32;
    private const float DockButton = 64;
    private const float DockPitch = 120;
    private static readonly Color TitleShadow = Color.FromHex("7A4A6B");
    /// <summary>
    /// The content ends at 456 + 80 = 536, which leaves the inset of 32 below the play button.
    /// </summary>
    private static readonly Area Card = (Margin, Margin, 480, 568);
    /// <summary>
    /// Centred on a width of 1600: 356 + 888 / 2 = 800.
    /// </summary>
    private static readonly Area Dock = (356, 816, 888, 160);

    /// <summary>Around the title, in the card's space: the middle of each star and its size.</summary>
    private static readonly (float X, float Y, float Size)[] Constellation =
    [
        (44, 92, 28), (436, 212, 28), (430, 108, 18), (52, 222, 18), (28, 148, 6), (452, 156, 6),
        (62, 168, 4), (418, 168, 4), (24, 56, 4), (456, 68, 6), (72, 60, 6), (410, 56, 4),
        (26, 256, 6), (454, 264, 4), (68, 268, 4), (416, 254, 6), (64, 128, 4), (24, 196, 4),
    ];

    private static ShopUiPalette Palette => Kit.Palette;

    public static void Author(Node root)
    {
        var view = root.Part<MainMenuView>("MainMenu");
        // Copied before anything moves, so that the list holds the old direct children and none of
        // the new panels.
        var defaults = view.Root.Children.ToList();
        var glass = view.Node.Add(new MainMenuGlassLayout { configured = true });
        // Comes first, because the library is brought to the front of the root and the panels must
        // be added over it.
        AuthorLibrary(view);
        AuthorCard(view, glass);
        AuthorDock(view, glass);
        AuthorCorner(view);
        // An element that was moved into a panel has another parent by now and is kept. The
        // library picture is back under the root but also survives, because it was inside the
        // window frame and so never in this list.
        defaults.FindAll(node => node.Parent == view.Root).ForEach(unused => unused.Destroy());
    }

    private static void AuthorLibrary(MainMenuView view)
    {
        view.Root.Paint(null, Color.Clear);
        // Moving the picture out of its frame saves it from the final clean-up. The cover is given
        // the painter's width and height as the picture's size.
        view.libraryImage.MoveTo(view.Root).Node.Add(new ScreenCover { picture = new Vector2(PixelWorkshop.Width, PixelWorkshop.Height) });
    }

    private static void AuthorCard(MainMenuView view, MainMenuGlassLayout glass)
    {
        var card = glass.actionCard = view.Root.AddPanel("Welcome card", Card);
        // The stars go in before the texts, so that the lettering lies over them.
        AuthorStars(view, card);

        Centre(view.Root.Part<Label>("Menu wordmark"), card, Row(24, 28), TextRole.Note with { Bold = true, Color = Palette.lilac });
        // The shadow sits 6 lower than the title and is moved first, so that it stays behind.
        AuthorTitle(view.Root.Part<Label>("Menu title shadow"), card, top: 50, TitleShadow);
        AuthorTitle(view.Root.Part<Label>("Menu title"), card, top: 44, Palette.gold);
        Centre(view.Root.Part<Label>("Menu promise"), card, Row(268, 52), TextRole.Body with { Size = 18 });
        card.AddGroup("Card divider", Row(336, 1)).AsDivider();
        Centre(view.greeting, card, Row(340, 52), TextRole.Heading with { Color = Palette.mint });
        Centre(view.progress, card, Row(388, 48), TextRole.Note with { Size = 16 });

        // The glint is a child of the button and would move along with it, out of reach of the
        // final clean-up.
        view.playButton.Node.Part("Enter shop glint").Destroy();
        // The play button does not go through Restyle, which would destroy the label that
        // view.playLabel refers to.
        view.playButton.MoveTo(card).AsTitledMainButton(Row(456, 80), titleSize: 24);
    }

    private static void AuthorTitle(Label title, Node card, float top, Color color) =>
        Centre(title, card, Row(top, 236), new TextRole(104, color, Pixel: true)).LineSpacing = 0.74f;

    private static void AuthorStars(MainMenuView view, Node card)
    {
        const float LargestDot = 6;
        foreach (var (star, (x, y, size)) in view.stars.OfType<Image>().Zip(Constellation))
        {
            // Turns a middle into a corner: (44, 92) with size 28 becomes a square at (30, 78).
            // Sizes above 6 get the gold sparkle, the others a plain dot without a sprite.
            star.MoveTo(card).Node.At(Square(x - (size / 2), y - (size / 2), size));
            (star.Sprite, star.Color) = size > LargestDot ? (ShopUiIcons.Load("sparkle"), Palette.gold) : (null, Palette.paper);
        }
    }

    private static void AuthorDock(MainMenuView view, MainMenuGlassLayout glass)
    {
        var dock = glass.navigationDock = view.Root.AddPanel("Navigation dock", Dock);
        // These two are new and must exist before the array below is built, because it reads the
        // view's fields at that moment.
        view.saveSettingsButton = dock.AddButton("MainMenuSaveSettingsButton");
        view.newShopButton = dock.AddButton("MainMenuNewShopButton");
        (Button Button, string Icon, Color Color, string Caption, string Hint)[] actions =
        [
            (view.masterButton, "character", Palette.lilac, "Your look", "Design your shop manager"),
            (view.worldMapButton, "map", Palette.mint, "World map", "See the five markets"),
            (view.teamButton, "users", Palette.gold, "Managers", "Meet your crew"),
            (view.boutiqueButton, "shopping-bag", Palette.menuRose, "Boutique", "Browse themes and optional boosts"),
            (view.helpButton, "help", Palette.paper, "How to play", "Find your way around the shop"),
            (view.saveSettingsButton, "cloud", Palette.paper, "Saves", "Local + cloud saves"),
            (view.newShopButton, "new-shop", Palette.red, "New shop", "Start again from the beginning"),
        ];
        foreach (var (index, (button, icon, color, caption, hint)) in actions.Index())
        {
            // Each button is centred in a slot 120 wide, (120 - 64) / 2 = 28 from its left edge.
            // Index 2 therefore starts at Padding + 240 + 28. The seven slots take 840 of the
            // dock's 888, so another action needs a wider dock or a smaller pitch.
            var area = Square(Padding + (index * DockPitch) + ((DockPitch - DockButton) / 2), 20, DockButton);
            Restyle(button, dock, area, icon, hint, color);
            var below = Below(area, DockPitch).Offset(0, 2);
            dock.AddLabel(button.Name + " caption", caption, below, TextRole.Note, Palette.paper, TextAlignment.MiddleCenter);
        }

        AuthorFooter(view, glass, dock);
    }

    private static void AuthorFooter(MainMenuView view, MainMenuGlassLayout glass, Node dock)
    {
        const float VersionWidth = 128;
        Area footer = (Padding, 124, Dock.Width - (2 * Padding), 32);
        dock.AddGroup("Dock divider", footer with { Y = 122, Height = 1 }).AsDivider();
        // The save status takes the footer's width less the 128 kept for the version, so the two
        // cannot overlap.
        view.saveStatus.MoveTo(dock).Typeset(footer with { Width = footer.Width - VersionWidth }, TextRole.Caption);
        var version = footer with { X = footer.Right - VersionWidth, Width = VersionWidth };
        // Left empty here. The view finds the label through the glass layout and writes the build
        // label into it.
        glass.versionLabel = dock.AddLabel("Build version", "", version, TextRole.Caption, alignment: TextAlignment.MiddleRight);
    }

    private static void AuthorCorner(MainMenuView view)
    {
        // Two buttons side by side, with padding before, between and after them.
        const float Width = (2 * Control) + (3 * CardPadding);
        Area area = (Area.Screen.Width - Margin - Width, Margin, Width, Control + (2 * CardPadding));
        var corner = view.Root.AddPanel("Menu preferences", area);
        view.soundShortcutButton = corner.AddButton("MainMenuSoundShortcutButton");
        Restyle(view.soundShortcutButton, corner, Square(CardPadding, CardPadding), "volume-2", "Sound and music", Palette.paper);
        Restyle(view.settingsButton, corner, Square(Control + (2 * CardPadding), CardPadding), "settings-cog", "Settings", Palette.paper);
        // Read after Restyle, which destroys the button's children and then makes the icon. The
        // view swaps this icon's sprite when sound goes on or off.
        view.soundShortcutIcon = view.soundShortcutButton.Icon();
    }

    /// <summary>Moves a button to a panel and makes it an icon button, without the artwork that it had.</summary>
    private static void Restyle(Button button, Node panel, Area area, string icon, string hint, Color color)
    {
        // The list is copied first, because destroying a child changes the collection being
        // walked.
        button.Node.Children.ToList().ForEach(child => child.Destroy());
        button.MoveTo(panel).AsIconButton(area, icon, hint, color);
    }

    private static Label Centre(Label label, Node card, Area area, TextRole role) =>
        label.MoveTo(card).Typeset(area, role, alignment: TextAlignment.MiddleCenter);

    /// <summary>
    /// A row spans the card between its insets: x = 32 and width 480 - 64 = 416.
    /// </summary>
    private static Area Row(float y, float height) => (Inset, y, Card.Width - (2 * Inset), height);

    /// <summary>
    /// Returns the same component, so that styling can be chained onto the move.
    /// </summary>
    private static T MoveTo<T>(this T element, Node parent)
        where T : Component
    {
        element.Node.SetParent(parent);
        element.Node.BringToFront();
        return element;
    }
}
