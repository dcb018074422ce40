/*
 * Owns the popup's backdrop, its panel and the pages, of which one at a time is active.
 * BuildPopups must run first: it creates the nodes and fills built and pageNodes, which the other
 * methods read. Show then records the page, activates its node and slides the drawer in, while
 * Refresh passes updates to the current page alone and fits the backdrop and panel to the screen.
 * Hide deactivates everything but keeps CurrentPage, so whether a page is visible depends on
 * IsOpen as well.
 */
using Lumenbrook.Engine;
using Page = Lumenbrook.UI.ShopHud.Page;

namespace Lumenbrook.UI;

/// <summary>The popup: a backdrop, and on it one panel that shows one of the pages at a time.</summary>
internal sealed class PopupStack(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>The backdrop's own colour, which hides what lies behind the popup all but entirely.</summary>
    public static readonly Color Shade = new(0.025f, 0.04f, 0.065f, 0.83f);

    private const string TapToReturn = "TAP OUTSIDE TO RETURN TO ";
    private const string ClickToReturn = "ESC OR CLICK OUTSIDE TO RETURN TO ";
    private const string ToTheMenu = "THE MAIN MENU";
    private const string ToTheShop = "YOUR SHOP";

    /// <summary>
    /// In the panel of 640 by 694 this leaves 28 on the left, on the right (28 + 584 = 612) and
    /// below (120 + 546 = 666), where the dismiss hint sits at 674.
    /// </summary>
    private static readonly Area PageArea = (28, 120, 584, 546);

    /// <summary>
    /// Holds just the pages this screen offers, in the order they were added, which is also the
    /// order of building, initializing and disposing.
    /// </summary>
    private readonly OrderedDictionary<Page, PopupPage> built = [];
    private readonly Dictionary<Page, Node> pageNodes = [];
    private Node? overlay;
    /// <summary>
    /// Stays null until the panel has been given a ShopPopupLayout, and is looked up again on each
    /// use until then. Without one, Show leaves the panel where it was built and nothing slides.
    /// </summary>
    private ShopPopupLayout? layout;

    /// <summary>
    /// What the backdrop last covered the screen from. Where it and its parent lie can change only with the stage's
    /// <see cref="Stage.Targets"/> and <see cref="Stage.Structure"/>, so while these and the screen are the same it still covers it.
    /// </summary>
    private (int Targets, int Structure, Screen Screen)? coveredFor;
    private Label title = null!;
    private Label dismissHint = null!;

    /// <summary>
    /// Exists outside gameplay too, but is then left out of built, so this class neither builds,
    /// initializes, refreshes nor disposes it.
    /// </summary>
    public StationPage Station { get; } = new(hud);

    public ManagersPage Managers { get; } = new(hud);

    public OrdersPage Orders { get; } = new(hud);

    public WorkshopPage Workshop { get; } = new(hud);

    public BoutiquePage Boutique { get; } = new(hud);

    public SettingsPage Settings { get; } = new(hud);

    public CloudPage Cloud { get; } = new(hud);

    public DecoratePage Decorate { get; } = new(hud);

    public Node Panel { get; private set; } = null!;

    public Label Subtitle { get; private set; } = null!;

    /// <summary>Remembered while the popup is closed.</summary>
    public Page CurrentPage { get; private set; }

    public bool IsOpen => overlay is { ActiveSelf: true };

    /// <summary>Components are never taken off, so the panel's layout, once found, stays its layout.</summary>
    private ShopPopupLayout? Layout => layout ??= Panel.Get<ShopPopupLayout>();

    /// <summary>
    /// DrawerLook finds a page's node by this same name, for example "Popup page Goals".
    /// </summary>
    public static string NodeName(Page page) => "Popup page " + page;

    /// <summary>
    /// Goals and Journal are named differently as modes. Any other page needs a mode of exactly its
    /// own name, or Enum.Parse throws.
    /// </summary>
    public static ShopPopupLayout.Mode ModeOf(Page page) => page switch
    {
        Page.Goals => ShopPopupLayout.Mode.Guild,
        Page.Journal => ShopPopupLayout.Mode.Help,
        _ => Enum.Parse<ShopPopupLayout.Mode>(page.ToString()),
    };

    /// <summary>Whether this screen has the page at all.</summary>
    public bool Has(Page page) => built.ContainsKey(page);

    public bool IsShowing(Page page) => IsOpen && CurrentPage == page;

    public void BuildPopups(UiBuilder ui)
    {
        overlay = BuildBackdrop(ui);
        Panel = ui.Frame(overlay, "PopupPanel", (480, 160, 640, 694), Palette.panel, catchesPointer: true);
        Panel.GetOrAddComponent<ShopPopupSurface>();
        title = ui.Label(Panel, "Popup title", "", (28, 22, 530, 43), 29, Palette.paper, display: true);
        Subtitle = ui.Label(Panel, "Popup subtitle", "", (30, 71, 566, 27), 14, Palette.muted);
        ui.Button(Panel, "ClosePopupButton", "X", (580, 22, 36, 36), Palette.raised, Hud.ClosePopup);
        ui.Box(Panel, "Popup divider", (28, 104, 584, 2), Palette.edge);
        BuildPages(ui);
        dismissHint = ui.Label(Panel, "Dismiss hint", "", (30, 674, 580, 14), 10, Palette.muted, alignment: TextAlignment.MiddleCenter);
        Hide();
    }

    public override void Initialize()
    {
        foreach (var page in built.Values)
        {
            page.Initialize();
        }
    }

    /// <summary>
    /// The page should be one for which Has is true: for another, no page node is activated and the
    /// next Refresh throws when it looks the page up in built.
    /// </summary>
    public void Show(Page page)
    {
        CurrentPage = page;
        ShowOnly(page);
        overlay?.SetActive(true);
        overlay?.BringToFront();
        if (Layout is { } drawer)
        {
            var fromLeft = page is Page.Journal or Page.Settings or Page.Cloud || (page == Page.Orders && Hud.UsesMoonlitGlassLayout);
            drawer.Apply(ModeOf(page));
            // Apply returns early when the mode is already applied, whereas this restarts the
            // slide on every Show and sets the edge to dock against.
            drawer.OpenDrawer(fromLeft ? ShopPopupLayout.Dock.Left : ShopPopupLayout.Dock.Right);
        }
    }

    public void Hide()
    {
        overlay?.SetActive(false);
        ShowOnly(null);
    }

    public void SetHeading(string heading, string? subtitle)
    {
        title.Text = heading;
        Subtitle.Text = subtitle;
        // Only null hides the line; an empty subtitle leaves it active.
        Subtitle.SetActive(subtitle != null);
    }

    public override void Refresh()
    {
        if (!IsOpen)
        {
            return;
        }

        // The lookup is reached only while the popup is open, so CurrentPage has been set by Show
        // and not left at its default.
        built[CurrentPage].Refresh();
        var moonlit = Hud.UsesMoonlitGlassLayout;
        if (moonlit || Glass<PreferencesGlassLayout>() != null)
        {
            // Done before the panel's layout is refreshed, since that takes its room from the
            // backdrop's rectangle.
            CoverScreen();
        }

        Layout?.RefreshResponsiveScale();
        dismissHint.SetActive(!moonlit);
        dismissHint.Text = DismissText(Hud.Host.Screen.IsMobile, Hud.IsMainMenuOpen);
    }

    /// <summary>The four ways the hint reads, joined when the program is built rather than in every frame.</summary>
    private static string DismissText(bool mobile, bool mainMenu) => (mobile, mainMenu) switch
    {
        (true, true) => TapToReturn + ToTheMenu,
        (true, false) => TapToReturn + ToTheShop,
        (false, true) => ClickToReturn + ToTheMenu,
        (false, false) => ClickToReturn + ToTheShop,
    };

    public override void Dispose()
    {
        foreach (var page in built.Values)
        {
            page.Dispose();
        }
    }

    private void CoverScreen()
    {
        var stage = Hud.Stage;
        var inputs = (stage.Targets, stage.Structure, Hud.Host.Screen);
        // coveredFor starts as null, so the first call always covers the screen; later ones do so
        // only after one of the three inputs has changed.
        if (coveredFor != inputs)
        {
            overlay?.CoverScreen();

            // Read after the cover, which changes the counter when the backdrop moved.
            coveredFor = inputs with { Targets = stage.Targets };
        }
    }

    private Node BuildBackdrop(UiBuilder ui)
    {
        var backdrop = ui.Box(Hud.Root, "PopupBackdrop", Area.Screen, Shade, catchesPointer: true);
        backdrop.GetOrAddComponent<DismissBackdrop>();
        // Makes the whole backdrop one button that closes the popup. The ShopPopupSurface on the
        // panel keeps clicks there from counting as clicks outside.
        var button = backdrop.GetOrAddComponent<Button>();
        button.TargetGraphic = backdrop.Get<Image>();
        button.Clicked += Hud.ClosePopup;
        return backdrop;
    }

    private void BuildPages(UiBuilder ui)
    {
        built[Page.Managers] = Managers;
        built[Page.Journal] = new HelpPage(Hud);
        built[Page.Recipes] = new RecipesPage(Hud);
        built[Page.Boutique] = Boutique;
        built[Page.Settings] = Settings;
        built[Page.Cloud] = Cloud;
        // The main menu gets just the six pages above; gameplay adds six more.
        if (Hud.IsGameplay)
        {
            built[Page.Station] = Station;
            built[Page.Goals] = new GoalsPage(Hud);
            built[Page.Flow] = new FlowPage(Hud);
            built[Page.Orders] = Orders;
            built[Page.Workshop] = Workshop;
            built[Page.Decorate] = Decorate;
        }

        // The nodes are created in the order of the enum's values, not in that of built, and all
        // of them exist before any page puts its content in.
        foreach (var page in built.Keys.Order())
        {
            pageNodes[page] = ui.Rect(Panel, NodeName(page), PageArea);
        }

        foreach (var (page, content) in built)
        {
            content.Build(ui, pageNodes[page]);
        }
    }

    /// <summary>
    /// With null no page matches, so every node is switched off.
    /// </summary>
    private void ShowOnly(Page? shown)
    {
        foreach (var (page, node) in pageNodes)
        {
            node.SetActive(page == shown);
        }
    }
}
