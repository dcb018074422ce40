/*
 * Builds the starting element tree of the main menu from fixed coordinates and stores the elements
 * that the view needs later in its fields. Create prepares the root first, because the sky, top
 * bar, title, library and cards are all added beneath it. Small helpers at the end make the boxes,
 * frames, labels and buttons for those steps. MainMenuLook then takes this tree apart and finds
 * several elements by name, so a renamed element must be renamed there too.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The plain element tree of a new main menu. The menu holds its elements directly, so none is in the binding table.</summary>
internal static class MainMenuDefaultLayout
{
    private const string Title = "LUMEN\nBROOK";
    private static readonly Color WindowFill = Color.FromHex("1A1729");
    private static readonly Color Glint = Color.FromHex("FFE9B8");
    private static readonly Color CardShadow = Color.FromHex("151120");

    private static ShopUiPalette Palette => Kit.Palette;

    /// <summary>
    /// Expects a view without a layout, which MainMenuView.CreateDefaultLayout checks before it
    /// calls this. The new-shop, save-settings and sound buttons are not made here, and their
    /// fields stay null until MainMenuLook adds them.
    /// </summary>
    public static void Create(MainMenuView view)
    {
        view.root = view.Node.At(Area.Screen);
        view.root.Paint(null, Palette.menuNight).RaycastTarget = true;
        CreateSky(view);
        CreateTopBar(view);
        CreateTitle(view);
        CreateLibrary(view);
        CreateCards(view);
        const string Promise = "Your shop keeps its progress. Come and go as you like.";
        Text(view.root, "Menu progress promise", Promise, (97, 937, 917, 23), 15, Palette.menuSoft);
        // Starts empty because MainMenuView.RefreshView writes the save status at play.
        view.saveStatus = Text(view.root, "Menu save status", "", (1053, 937, 466, 23), 13, Palette.menuSoft);
        view.saveStatus.Alignment = TextAlignment.MiddleRight;
    }

    private static void CreateSky(MainMenuView view)
    {
        Box(view.root, "Upper atmosphere", (0, 0, 1600, 708), Palette.menuPlum);
        Box(view.root, "Lower atmosphere", (0, 708, 1600, 292), Palette.menuNight);
        Box(view.root, "Top rule", (64, 22, 1472, 2), Palette.menuEdge);
        Box(view.root, "Bottom rule", (64, 973, 1472, 2), Palette.menuEdge);
        for (var i = 0; i < MainMenuView.StarCount; i++)
        {
            // The remainders scatter the stars without a random source, so each build gives the
            // same sky. Star 0 lands at (84, 101) with size 4. Star 7 lands at x = 1477 % 1428 +
            // 84 = 133 and y = 889 % 590 + 101 = 400, with size 2. No star can start below y =
            // 690, so they stay within the upper band, which ends at 708.
            var area = Square((211 * i % 1428) + 84, (127 * i % 590) + 101, i % 3 == 0 ? 4 : 2);
            view.stars[i] = Box(view.root, "A little magic " + i, area, Palette.menuRose);
        }
    }

    private static void CreateTopBar(MainMenuView view)
    {
        Book(view.root, Square(96, 47, 36), Palette.gold);
        Text(view.root, "Menu wordmark", "ZARUDERUD & CO.", (148, 48, 470, 28), 19, Palette.paper, display: true);
        view.settingsButton = Button(view.root, "MainMenuSettingsButton", "", Square(1456, 43), Palette.menuCard);
        view.settingsButton.Node.AddIcon("Settings gear", "settings-cog", Square(12, 12, 32), Palette.paper);
        // The buttons keep a gap of 18: the world map ends at 980 + 222 = 1202, this one runs from
        // 1220 to 1438, and the settings button starts at 1456. A wider caption means moving its
        // neighbours.
        view.masterButton = Button(view.root, "MainMenuMasterButton", "SHOP MANAGER", (1220, 43, 218, 56), Palette.menuCard, 15);
        view.worldMapButton = Button(view.root, "MainMenuWorldMapButton", "WORLD MAP", (980, 43, 222, 56), Palette.menuCard, 15);
    }

    private static void CreateTitle(MainMenuView view)
    {
        var root = view.root;
        Text(root, "Menu eyebrow", "A QUIET PLACE FOR BIG IDEAS", (98, 126, 470, 23), 13, Palette.menuRose);
        // The shadow repeats the title 4 units further right and down, and is added first so that
        // the title lies over it. Both use the same constant, so their words cannot drift apart.
        Text(root, "Menu title shadow", Title, (99, 169, 492, 184), 64, Bevel.MenuShade, display: true);
        Text(root, "Menu title", Title, (95, 165, 492, 184), 64, Palette.gold, display: true);
        Text(root, "Menu promise", "Grow something magical.\nBuild a shop that feels like yours.", (99, 367, 465, 65), 22, Palette.paper);
        Box(root, "Enter shop shadow", (98, 461, 465, 82), Bevel.MenuShade);
        view.playButton = Button(root, "MainMenuPlayButton", "ENTER YOUR SHOP", (95, 454, 465, 82), Palette.gold, 25);
        // The Button helper names its label "Label", and this lookup depends on that name. The
        // view rewrites this text as the shop's state changes.
        view.playLabel = view.playButton.Node.Part<Label>("Label");
        Box(view.playButton.Node, "Enter shop glint", (6, 5, 453, 3), Glint);

        var summary = Frame(root, "Your shop is waiting", (95, 562, 465, 116), Palette.menuNight);
        view.greeting = Text(summary, "Welcome message", "Welcome, shopkeeper.", (19, 14, 425, 30), 20, Palette.menuRose, display: true);
        view.progress = Text(summary, "Shop progress", "", (21, 53, 421, 48), 16, Palette.menuSoft);
    }

    private static void CreateLibrary(MainMenuView view)
    {
        // The right edge, 602 + 919 = 1521, is also where the last card below ends.
        var window = Frame(view.root, "The library window", (602, 119, 919, 560), WindowFill);
        Box(window, "Library gilding", (7, 7, 905, 2), Palette.gold);
        // The picture takes no pointer input. It has no texture yet: LibraryPreview supplies one
        // at play.
        view.libraryImage = window.AddGroup("Living scriptorium", (10, 17, 900, 525)).Add(new RawImage { RaycastTarget = false });

        // Added to the root and not to the window, because it hangs over the window's lower edge:
        // the window ends at 119 + 560 = 679, while the caption runs from 632 to 703.
        var caption = Frame(view.root, "Library caption", (971, 632, 503, 71), Palette.menuCard);
        Book(caption, Square(16, 17, 32), Palette.menuRose);
        Text(caption, "Library caption title", "A LITTLE MAGIC, EVERY DAY", (63, 12, 421, 26), 17, Palette.gold, display: true);
        Text(caption, "Library caption detail", "From your first potion to enchanted discoveries.", (65, 41, 416, 19), 13, Palette.paper);
    }

    private static void CreateCards(MainMenuView view)
    {
        // The three cards share a row with gaps of 22: 95 + 456 = 551, then 573 to 1029, then 1051
        // to 1521. The last is 14 wider to reach the library window's right edge.
        view.teamButton = Card(
            view.root, "MainMenuManagersButton", (95, 738, 456, 166), Palette.mint,
            card => (Graphic?)card.AddWizard(Square(21, 20, 44)) ?? Book(card, Square(26, 27, 34), Palette.mint),
            "MEET YOUR CREW", "Find helpful hands for every job.\nManage your team and their magic.");
        view.boutiqueButton = Card(
            view.root, "MainMenuBoutiqueButton", (573, 738, 456, 166), Palette.menuRose,
            card => card.AddIcon("Boutique icon", "shopping-bag", Square(25, 23, 36), Palette.menuRose),
            "MAKE IT YOURS", "Give your rooms a new look.\nBrowse themes and optional boosts.");
        view.helpButton = Card(
            view.root, "MainMenuHelpButton", (1051, 738, 470, 166), Palette.gold,
            card => Book(card, Square(25, 29, 34), Palette.gold),
            "A HELPING HAND", "New around here? Take a quick tour\nor find your way around the shop.");
    }

    private static Button Card(
        Node parent, string name, Area area, Color accent, Func<Node, Graphic> addIcon, string title, string description)
    {
        // The shadow is a sibling added before the button, so it lies behind the card and is not
        // part of the button's own tree.
        Box(parent, name + " shadow", area.Offset(2, 6), CardShadow);
        var button = Button(parent, name, "", area, Palette.menuCard);
        var card = button.Node;
        Box(card, "Card accent", (0, 0, area.Width, 3), accent);
        Box(card, "Icon plaque", Square(18, 19, 48), Palette.menuNight);
        // Runs after the plaque is added, so that the icon lies on top of it. The returned graphic
        // is not needed.
        addIcon(card);
        Text(card, "Card title", title, (81, 23, area.Width - 97, 30), 21, accent, display: true);
        Text(card, "Card description", description, (21, 81, area.Width - 43, 48), 17, Palette.paper);
        // Places inside the card count from its own corner and follow its width. For a width of
        // 456 this label starts at 341 and ends at 435, which leaves 21 to the right edge.
        var invitation = Text(card, "Card invitation", "OPEN  >", (area.Width - 115, 137, 94, 21), 13, accent, display: true);
        invitation.Alignment = TextAlignment.MiddleRight;
        return button;
    }

    private static Button Button(Node parent, string name, string title, Area area, Color color, int titleSize = 16)
    {
        var button = parent.AddButton(name);
        button.Node.At(area).Paint(null, color);
        // The lettering colour is chosen from the fill, so a caller passes only the background.
        var titleColor = Palette.LetteringOn(color);
        // The label is made even for an empty title, as on the cards and the settings button,
        // which add their own content.
        var label = Text(button.Node, "Label", title, (5, 0, area.Width - 10, area.Height), titleSize, titleColor, display: true);
        label.Alignment = TextAlignment.MiddleCenter;
        return button;
    }

    private static Node Frame(Node parent, string name, Area area, Color fill)
    {
        var frame = Box(parent, name, area, fill).Node;
        // The strips are children of the frame, so they move and disappear with it.
        Array.ForEach(Bevel.OfMenu(area, Palette.menuEdge), strip => Box(frame, strip.Name, strip.Area, strip.Color));
        return frame;
    }

    private static Image Box(Node parent, string name, Area area, Color color) => parent.AddGroup(name, area).Paint(null, color);

    private static Image Book(Node parent, Area area, Color color) => parent.AddIcon("Book icon", "book-open", area, color);

    /// <summary>
    /// Text starts at the upper left. Callers that need another alignment set it on the returned
    /// label.
    /// </summary>
    private static Label Text(Node parent, string name, string text, Area area, int size, Color color, bool display = false) =>
        parent.AddLabel(name, text, area, new TextRole(size, color, display), alignment: TextAlignment.UpperLeft);
}
