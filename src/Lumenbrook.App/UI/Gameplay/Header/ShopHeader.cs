/*
 * Builds the labels and buttons at the top of the gameplay screen and rewrites their changing
 * texts from the game state. BuildHeader and BuildNavigation create the controls and keep the
 * labels that change; Refresh then writes to those fields without null checks, so both must have
 * run first. The same Refresh serves the plain, moonlit and glass layouts, which differ in wording
 * and in which optional labels exist. The room tabs are a part of their own, built and refreshed
 * from here.
 */
using System.Globalization;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Page = Lumenbrook.UI.ShopHud.Page;

namespace Lumenbrook.UI;

/// <summary>The top of the gameplay screen: where the player is, what the shop owns and earns, and the buttons to its pages.</summary>
internal sealed class ShopHeader(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>
    /// Below this an income keeps one decimal, so 1234.56 reads 1234.6; from exactly this value on
    /// it goes through ShopText.Number.
    /// </summary>
    private const double ExactIncomeLimit = 1_000_000;

    /// <summary>The recipes of each craft room, from the content table, found once.</summary>
    private static readonly int[][] RoomRecipes = [.. Enumerable.Range(0, Economy.RoomCount).Select(Economy.RecipesInRoom)];

    private readonly RoomTabs roomTabs = new(hud);
    private readonly AmountText plainGold = new(amount => ShopText.Number(amount) + " g");
    private readonly AmountText glassGold = new(ShopText.Number);
    private readonly NumberText plainIncome = new(perSecond => $"{IncomeNumber(perSecond)} g / sec");
    private readonly NumberText glassIncome = new(perSecond => $"+{IncomeNumber(perSecond)} / sec");
    private readonly NumberText essenceAmount = new(ShopText.Number);
    private readonly NumberText gemAmount = new(ShopText.Number);

    // The lines below change with a room, a market or a level, but are written every frame.
    private readonly KeyedText<(string Market, int Unlocked, int Offered, bool InShop)> plainTown =
        new(static line => $"{line.Market.ToUpperInvariant()}  ·  {line.Unlocked}/{line.Offered} {(line.InShop ? "PRODUCTS" : "RECIPES")}");

    private readonly KeyedText<(int Room, int CounterLevel)> shopfrontTown =
        new(static line => $"{ShopRooms.Names[line.Room]} · Counter Lv. {line.CounterLevel}");

    private readonly KeyedText<(int Room, int Unlocked, int Offered)> roomTown =
        new(static line => $"{ShopRooms.Names[line.Room]} · {line.Unlocked}/{line.Offered} recipes");

    private readonly KeyedText<string> marketTitle = new(static market => market.ToUpperInvariant());
    private readonly KeyedText<int> marketIcon = new(static market => $"market-{market}");
    private readonly KeyedText<int> ordersLine = new(static ready => $"ORDERS · {ready}");
    /// <summary>
    /// These labels are null until the two build methods assign them, whatever their declared type
    /// says.
    /// </summary>
    private Label town = null!;
    private Label gold = null!;
    private Label income = null!;
    private Label essence = null!;
    private Label gemsLabel = null!;
    private Label saveStatus = null!;
    private Label goalNav = null!;
    private Label ordersNav = null!;
    /// <summary>
    /// Stays null on a screen without a node of that name, and the icon is then not updated.
    /// </summary>
    private Image? marketPicture;

    public Node? GetRoomButton(int room) => roomTabs.GetRoomButton(room);

    public void BuildHeader(UiBuilder ui)
    {
        var root = Hud.Root;
        BuildBadge(ui);
        ui.Label(root, "Brand", "LUMENBROOK", (148, 12, 348, 40), 28, Palette.paper, display: true);
        town = ui.Label(root, "Location", "ZARUDERUD / SHOP 01", (150, 53, 348, 24), 11, Palette.muted);
        ui.Label(root, "Gold caption", "YOUR GOLD", (516, 16, 196, 18), 12, Palette.gold);
        gold = ui.Label(root, "Gold", "", (514, 35, 214, 40), 30, Palette.gold, display: true);
        // The button's own node becomes the parent of the two income labels, so their positions
        // count from the button's corner.
        var flow = ui.Button(root, "FlowButton", "", (746, 15, 244, 61), Palette.panel, Opening(Page.Flow)).Node;
        ui.Label(flow, "Income caption", "INCOME ESTIMATE  >", (16, 7, 216, 17), 12, Palette.muted);
        income = ui.Label(flow, "Income", "", (15, 26, 216, 28), 22, Palette.mint, display: true);
        ui.Label(root, "Essence caption", "RESEARCH", (1016, 16, 126, 18), 12, Palette.lilac);
        essence = ui.Label(root, "Essence", "", (1014, 35, 128, 40), 27, Palette.lilac, display: true);
        BuildGemButton(ui);
        ui.Button(root, "MainMenuButton", "MAIN MENU", (1324, 16, 196, 46), Palette.raised, Hud.ShowMainMenu);
        saveStatus = ui.Label(root, "Save status", "", (1300, 67, 220, 18), 10, Palette.muted, alignment: TextAlignment.MiddleRight);
        ui.Label(root, "Notice", "", (516, 77, 780, 15), 11, Palette.gold);
    }

    public void BuildNavigation(UiBuilder ui)
    {
        var root = Hud.Root;
        ui.Button(root, "ManagersButton", "TEAM", (80, 88, 260, 44), Palette.raised, Opening(Page.Managers), titleSize: 15);
        // The goals and orders labels are handed out because RefreshPageButtons rewrites them; the
        // other captions here stay as built.
        ui.Button(root, "GoalsButton", "GOALS", (356, 88, 260, 44), Palette.panel, Opening(Page.Goals), out goalNav, titleSize: 15);
        ui.Button(root, "OrdersButton", "ORDERS", (632, 88, 260, 44), Palette.gold, Opening(Page.Orders), out ordersNav, titleSize: 15);
        ui.Button(root, "QuickRecipesButton", "RECIPES", (908, 88, 260, 44), Palette.panel, Opening(Page.Recipes));
        ui.Button(root, "HelpButton", "HELP", (1184, 88, 260, 44), Palette.panel, Opening(Page.Journal));
        var settings = ui.Button(root, "SettingsButton", "", (1464, 82, 56, 50), Palette.panel, Hud.ToggleSettings).Node;
        // A 32-unit gear in a 56 by 50 button is centred by offsets of (56 - 32) / 2 = 12 and (50
        // - 32) / 2 = 9.
        SettingsGear.DrawSettingsIcon(ui, ui.Rect(settings, "Settings gear", (12, 9, 32, 32)), size: 32, Palette.paper);
        roomTabs.Build(ui);
    }

    /// <summary>
    /// The picture is looked up once by name, so renaming that node would silently stop the market
    /// icon from changing.
    /// </summary>
    public override void Initialize() => marketPicture = Hud.Root.Find("Market picture")?.Get<Image>();

    public override void Refresh()
    {
        RefreshWallet();
        RefreshLocation();
        RefreshPageButtons();
        roomTabs.Refresh();
        saveStatus.Text = App.SaveStatus;
    }

    /// <summary>Exact to a tenth while that fits its pane, then abbreviated like the gold beside it.</summary>
    private static string IncomeNumber(double perSecond) =>
        perSecond < ExactIncomeLimit ? perSecond.ToString("0.#", CultureInfo.InvariantCulture) : ShopText.Number(perSecond);

    /// <summary>
    /// Returns a handler bound to the page, which opens it at the click and not while the header is
    /// being built.
    /// </summary>
    private Action Opening(Page page) => () => Hud.OpenPage(page);

    private void BuildBadge(UiBuilder ui)
    {
        ui.Box(Hud.Root, "Bottle badge", (80, 15, 52, 60), Palette.raised);
        ui.Box(Hud.Root, "Stopper", (98, 24, 17, 7), Palette.gold);
        ui.Box(Hud.Root, "Neck", (102, 31, 9, 10), Palette.paper);
        ui.Box(Hud.Root, "Potion", (94, 41, 26, 22), Palette.mint);
        ui.Box(Hud.Root, "Glint", (97, 43, 3, 12), Palette.paper);
    }

    private void BuildGemButton(UiBuilder ui) =>
        ui.Button(Hud.Root, "BoutiqueButton", "GEMS\n0", (1162, 16, 142, 60), Palette.lilac, Opening(Page.Boutique), out gemsLabel);

    private void RefreshWallet()
    {
        var glass = Hud.UsesMoonlitGlassLayout;
        gold.Text = (glass ? glassGold : plainGold).Of(State.gold);
        // The income is asked for in the open cases alone; a closed shop shows a fixed text,
        // capitalised to suit the plain layout.
        income.Text = (glass, Game.IsShopOpen) switch
        {
            (true, true) => glassIncome.Of(Game.IncomePerSecond()),
            (true, false) => "Shop closed",
            (false, true) => plainIncome.Of(Game.IncomePerSecond()),
            (false, false) => "SHOP CLOSED",
        };
        essence.Text = essenceAmount.Of(State.essence);
        gemsLabel.Text = gemAmount.Of(State.gems);
    }

    private void RefreshLocation()
    {
        var room = Hud.ActiveRoom;
        var inShop = room == ShopRooms.Shopfront;
        var market = Game.ActiveLocationName();
        var glass = Glass<ShopMoonlitGlassLayout>();
        // Null outside the moonlit layout or when that layout has no title label. The null also
        // selects the one-line plain wording below, which has to carry the market's name itself.
        var moonlitTitle = Hud.moonlitLayout ? Hud.moonlitLocationTitle : null;
        // The shopfront counts over the whole shop, while another room counts its own recipes.
        var (unlocked, offered) = inShop ? (Game.CountUnlocked(), Game.OfferedRecipeCount()) : RecipeCount(room);
        // With 3 of 8 recipes unlocked in a craft room, the plain line ends in "3/8 RECIPES" after
        // the market, and the moonlit one in "3/8 recipes" after the room.
        town.Text = moonlitTitle == null ? plainTown.Of((market, unlocked, offered, inShop))
            : inShop ? shopfrontTown.Of((room, State.counter.level))
            : roomTown.Of((room, unlocked, offered));
        // Both layouts may point at the same label. The capitalised name is then skipped, as the
        // glass text below would overwrite it on each refresh.
        if (moonlitTitle != glass?.locationTitle)
        {
            moonlitTitle?.Text = marketTitle.Of(market);
        }

        glass?.locationTitle?.Text = market;
        glass?.roomTitle?.Text = ShopRooms.Tabs[room];
        marketPicture?.SetIcon(marketIcon.Of(State.activeLocation));
    }

    private (int Unlocked, int Offered) RecipeCount(int room)
    {
        // RoomRecipes is indexed by craft room, so the room on screen must be translated first;
        // using its own number could count another room's recipes.
        var recipes = RoomRecipes[ShopRooms.CraftRoomForVisual(room)];
        var unlocked = 0;
        foreach (var recipe in recipes)
        {
            unlocked += State.recipes[recipe].unlocked ? 1 : 0;
        }

        return (unlocked, recipes.Length);
    }

    private void RefreshPageButtons()
    {
        var readyOrders = Game.ReadyOrderCount();
        ordersNav.Text = ordersLine.Of(readyOrders);
        // The badge gets the same count as the navigation label, so the two agree within a
        // refresh.
        Glass<ShopMoonlitGlassLayout>()?.orderReadyBadge?.ShowCount(readyOrders);
        var goalReady = AnyGoalReady();
        goalNav.Write(goalReady ? "GOALS +" : "GOALS", goalReady ? Palette.gold : Palette.paper);
    }

    /// <summary>
    /// Stops at the first ready goal, because the button shows that there is one and not how many.
    /// </summary>
    private bool AnyGoalReady()
    {
        for (var goal = 0; goal < Economy.GoalCount; goal++)
        {
            if (Game.IsGoalReady(goal))
            {
                return true;
            }
        }

        return false;
    }
}
