using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>The screen of a view scene. It decides the order in which its parts are built and refreshed; the parts do the work.</summary>
public sealed partial class ShopHud : Component
{
    public const int StationCount = ShopStations.StationCount;
    private const float MinimumScale = 0.1f;

    /// <summary>Shows the room tabs and station tabs in their moonlit form. Set when the screen is authored, like the next three.</summary>
    [Stored]
    internal bool moonlitLayout;

    [Stored]
    internal Label? moonlitLocationTitle;

    [Stored]
    internal Label?[] moonlitStationTitles = new Label?[StationCount];

    [Stored]
    internal Button? moonlitBoutiqueShortcut;

    [Stored]
    private ShopUiPalette? palette;

    private static int ownKinds;

    private ScreenPart[] parts = [];
    private Component?[] own = [];
    private bool initialized;

    public ShopHud()
    {
        Toast = new Toast(this);
        Header = new ShopHeader(this);
        Floor = new FloorView(this);
        Rooms = new RoomNavigator(this);
        Dock = new BottomDock(this);
        RoomPicker = new RoomPicker(this);
        Moonlit = new MoonlitChrome(this);
        Popups = new PopupStack(this);
        Confirmation = new ConfirmationDialog(this);
        Creator = new CharacterCreator(this);
        Map = new WorldMap(this);
        AccountNotices = new AccountNoticePanel(this);
        Focus = new ScreenFocus(this);
        Frost = new FloorFrost(this);
    }

    public ShopApp? App { get; private set; }

    [field: Stored]
    public ShopScreenKind SceneKind { get; private set; }

    [field: Stored]
    public UiHierarchyBindings? LayoutBindings { get; private set; }

    public bool HasAuthoredLayout => LayoutBindings is { Count: > 0 };

    public ShopUiPalette Palette => palette ?? throw new InvalidOperationException("Assign the shared ShopUiPalette asset to this screen.");

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The 1600 × 1000 design space, which every element hangs below.</summary>
    public Node Root { get; private set; } = null!;

    internal Toast Toast { get; }

    internal ShopHeader Header { get; }

    internal FloorView Floor { get; }

    internal FloorFrost Frost { get; }

    internal RoomNavigator Rooms { get; }

    internal BottomDock Dock { get; }

    internal RoomPicker RoomPicker { get; }

    internal MoonlitChrome Moonlit { get; }

    internal PopupStack Popups { get; }

    internal ConfirmationDialog Confirmation { get; }

    internal CharacterCreator Creator { get; }

    internal WorldMap Map { get; }

    internal AccountNoticePanel AccountNotices { get; }

    internal ScreenFocus Focus { get; }

    internal ShopTutorial? Tutorial => Own<ShopTutorial>();

    internal ShopExperienceHud? Experience => Own<ShopExperienceHud>();

    internal ShopFeedbackOverlay? Feedback { get; private set; }

    internal bool IsGameplay => SceneKind == ShopScreenKind.Gameplay;

    /// <summary>The time that every animation and delay of the interface goes by, in seconds.</summary>
    internal double Now => IsPlaying ? Host.Clock.Time : 0;

    /// <summary>False while a scene loads or the splash shows.</summary>
    internal bool TakesInput => App is { IsTransitioning: false, IsSplashShowing: false };

    public static string Number(double value) => ShopText.Number(value);

    public static string FormatDuration(double seconds) => ShopText.FormatDuration(seconds);

    /// <summary>
    /// The screen's own component of a kind, which many parts ask for in every frame. Components are never taken off a node,
    /// so the first of a kind, once found, stays the first; one that is not there yet is looked for again.
    /// </summary>
    internal T? Own<T>()
        where T : Component
    {
        var slot = OwnSlot<T>.Index;
        if (slot >= own.Length)
        {
            Array.Resize(ref own, slot + 1);
        }

        return (T?)(own[slot] ??= Node.Get<T>());
    }

    /// <summary>A layout of the screen, but only once it is configured.</summary>
    internal T? Configured<T>()
        where T : GlassLayout => Own<T>() is { configured: true } layout ? layout : null;

    public void SetPaletteForAuthoring(ShopUiPalette asset) =>
        palette = IsPlaying ? throw new InvalidOperationException("Assign the palette before Play mode.") : asset;

    /// <summary>Creates the default element tree and its binding table on a new screen, outside play.</summary>
    public void CreateAuthoringLayout(ShopScreenKind kind)
    {
        if (IsPlaying || Node.Children.Count > 0 || HasAuthoredLayout)
        {
            throw new InvalidOperationException("Create the initial layout on a new empty screen only. Edit existing prefabs directly.");
        }

        SceneKind = kind;
        LayoutBindings = Node.GetOrAdd<UiHierarchyBindings>();
        BindLayout(LayoutBindings, authoring: true);
        if (IsGameplay)
        {
            Floor.PaintAuthoringPreview();
        }
    }

    public void Initialize(ShopApp owner) => Initialize(owner, SceneKind == ShopScreenKind.MainMenu);

    public void Initialize(ShopApp owner, bool menuScene)
    {
        if (initialized)
        {
            Refuse.Unless(owner == App, "A screen cannot bind to two sessions.");
            return;
        }

        Refuse.Unless(menuScene != IsGameplay, "The scene entry and authored screen kind do not match.");
        ValidateAuthoringReferences();
        App = owner;
        try
        {
            Bind(owner);
        }
        catch
        {
            initialized = false;
            throw;
        }
    }

    public void ValidateAuthoringReferences()
    {
        _ = Palette;
        Refuse.Unless(HasAuthoredLayout, "This screen needs an authored prefab. Run Lumenbrook / Create Editable Scenes once.");
        LayoutBindings?.ValidateReferences();
        Refuse.Unless(Node.Get<Canvas>() != null, "The authored screen is missing a Canvas, scaler or raycaster.");
        Refuse.Unless(
            IsGameplay || MenuView is { HasRequiredBindings: true },
            "The Main Menu scene needs its authored MainMenuView and button references.");
        Refuse.Unless(!IsGameplay || Tutorial != null, "The Gameplay screen needs its authored tutorial component.");
    }

    /// <summary>Rewrites everything that shows from the shop. It runs in every frame and after every action.</summary>
    public void Refresh()
    {
        if (!initialized)
        {
            return;
        }

        RefreshMainMenu();
        foreach (var part in parts)
        {
            part.Refresh();
        }

        Experience?.RefreshPresentation();
        RefreshFeedback();
        AccountNotices.Refresh();
        RefreshFocus();
    }

    public void Notify(string message, float seconds, NoticeKind kind = NoticeKind.News) => Toast.Show(message, seconds, kind);

    internal void Withdraw(string message) => Toast.Withdraw(message);

    /// <summary>Runs a control's action, unless the screen takes no input, and shows its outcome at once.</summary>
    internal void Perform(Action action)
    {
        if (TakesInput)
        {
            action();
            Refresh();
        }
    }

    protected override void OnUpdate()
    {
        if (initialized)
        {
            FitToSafeArea();
            Floor.AdvanceTransition();
            Refresh();
            Floor.DrawWhenDue();
        }
    }

    /// <summary>After every part of the screen has moved in this frame, the glass is frosted where it now lies.</summary>
    protected override void OnLateUpdate()
    {
        if (initialized)
        {
            Frost.Update();
        }
    }

    protected override void OnDestroy()
    {
        initialized = false;
        Frost.Dispose();
        Feedback?.Dispose();
        App?.DetachView(this);
        MenuView?.DisposeView();
        Array.ForEach(parts, part => part.Dispose());
    }

    private void Bind(ShopApp owner)
    {
        const float WelcomeSeconds = 16;
        var authored = new UiAuthoredAppearance(Node);
        BindLayout(LayoutBindings!, authoring: false);
        authored.Restore();

        Experience?.Initialize(this);
        Feedback = Node.GetInChildren<ShopFeedbackOverlay>(includeInactive: true);
        Feedback?.Initialize(owner, this);
        Array.ForEach(parts, part => part.Initialize());
        moonlitBoutiqueShortcut?.Clicked += OpenMoonlitBoutique;
        if (!string.IsNullOrEmpty(owner.WelcomeMessage))
        {
            Notify(owner.WelcomeMessage, WelcomeSeconds, NoticeKind.Problem);
        }

        initialized = true;
        Refresh();
        Tutorial?.Refresh();
    }

    /// <summary>The order of the builders fixes every path key, so both passes come through here.</summary>
    private void BindLayout(UiHierarchyBindings bindings, bool authoring)
    {
        var ui = new UiBuilder(this, bindings);
        Canvas = Node.GetOrAddComponent<Canvas>();
        bindings.Begin(authoring);
        ui.Box(Node, "Backdrop", Area.Screen, Palette.ink).Stretch();
        Root = ui.Rect(Node, "Shop layout", Area.Screen);
        Root.Center(Root.SizeDelta);
        (SelectedStation, ActiveRoom) = (ShopStations.Counter, ShopRooms.Shopfront);
        if (IsGameplay)
        {
            BuildGameplay(ui);
        }
        else
        {
            BuildMenu(ui);
        }

        bindings.Finish();
    }

    private void BuildGameplay(UiBuilder ui)
    {
        Header.BuildHeader(ui);
        Floor.BuildFloor(ui);
        Header.BuildNavigation(ui);
        Popups.BuildPopups(ui);
        Confirmation.BuildConfirmation(ui);
        Map.BuildWorldMap(ui);
        var tutorial = Node.GetOrAddComponent<ShopTutorial>();
        if (App is { } app)
        {
            tutorial.Initialize(app, this);
        }
        else
        {
            tutorial.CreateAuthoringLayout(this);
        }

        parts = [Header, Floor, Popups, Map, Rooms, Dock, RoomPicker, Moonlit, Confirmation];
    }

    private void BuildMenu(UiBuilder ui)
    {
        Popups.BuildPopups(ui);
        Confirmation.BuildConfirmation(ui);
        BuildMainMenu(ui.IsAuthoring);
        Creator.BuildCharacterCreator(ui);
        Map.BuildWorldMap(ui);
        parts = [Popups, Creator, Map, new MenuChrome(this), Confirmation];
    }

    private void FitToSafeArea()
    {
        var safe = Host.Screen.UsableArea;
        var scale = Math.Max(MinimumScale, Math.Min(safe.Width / Area.Screen.Width, safe.Height / Area.Screen.Height));
        Canvas.ScaleFactor = scale;
        Root.AnchoredPosition = (safe.Center - (Host.Screen.Size / new Vector2(2))) / scale;
    }

    private void RefreshFeedback()
    {
        if (IsOfflineSummaryOpen || IsWorldMapOpen || IsCharacterCreatorOpen)
        {
            Feedback?.Clear();
        }
        else if (Feedback is { IsPlaying: true })
        {
            Feedback.Node.BringToFront();
        }
    }

    /// <summary>Where the screen keeps its component of one kind.</summary>
    private static class OwnSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref ownKinds) - 1;
    }
}
