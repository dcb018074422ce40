/*
 * Builds the main menu and the gameplay screen as node trees, once for each kind, and hands out
 * clones. The first Create of a kind runs Author through its Lazy; later calls only copy the
 * finished tree, so a caller's changes stay out of the template. Within Author the HUD lays out
 * its nodes before the looks run, because looks such as WorldMapLook find those nodes by name.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Authors each screen once: the builders create its tree, then every look places and styles its own share.</summary>
internal static class ShopScreens
{
    private static readonly Action<Node>[] SharedLooks =
    [
        DrawerLook.Author,
        ConfirmationLook.Author,
        ManagersPageLook.Author,
        HelpPageLook.Author,
        RecipesPageLook.Author,
        BoutiquePageLook.Author,
        SettingsPageLook.Author,
        CloudPageLook.Author,
        WorldMapLook.Author,
        OfflineEarningsLook.Author,
        NoticeLook.Author,
    ];

    private static readonly Action<Node>[] MenuLooks =
    [
        MainMenuLook.Author,
        CharacterCreatorLook.Author,
        SplashLook.Author,
    ];

    private static readonly Action<Node>[] GameplayLooks =
    [
        FloorLook.Author,
        HeaderLook.Author,
        BottomDockLook.Author,
        RoomNavigationLook.Author,
        RoomPickerLook.Author,
        StationPageLook.Author,
        GoalsPageLook.Author,
        FlowPageLook.Author,
        OrdersPageLook.Author,
        WorkshopPageLook.Author,
        DecoratePageLook.Author,
        TutorialLook.Author,
        NextGoalLook.Author,
        MilestoneCardLook.Author,
        NoticeLook.AuthorHeaderLine,
        FeedbackLook.Author,
    ];

    /// <summary>
    /// A Lazy made from a factory keeps an exception as well as a value: if a look throws, as
    /// SeaLook does for a missing picture, every later Create of that kind throws the same one.
    /// </summary>
    private static readonly Lazy<Node> Menu = new(() => Author(ShopScreenKind.MainMenu, MenuLooks));
    private static readonly Lazy<Node> Gameplay = new(() => Author(ShopScreenKind.Gameplay, GameplayLooks));

    /// <summary>A new, unbound copy of the authored screen. Its node carries the <see cref="ShopHud"/>.</summary>
    public static Node Create(ShopScreenKind kind) => (kind == ShopScreenKind.MainMenu ? Menu : Gameplay).Value.Clone();

    private static Node Author(ShopScreenKind kind, Action<Node>[] ownLooks)
    {
        // The kind's own name goes into the node's name, as in "MainMenu screen".
        var screen = new Node(kind + " screen");
        var hud = screen.Add<ShopHud>();
        hud.SetPaletteForAuthoring(ShopUiPalette.Shared);
        hud.CreateAuthoringLayout(kind);
        PointerAidsLook.Author(screen);
        foreach (var look in SharedLooks.Concat(ownLooks))
        {
            look(hud.Root);
        }

        return screen;
    }
}
