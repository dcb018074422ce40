namespace Lumenbrook.QA;

// Finding, measuring and reading the interface as it stands. Nothing here waits or changes anything.
internal abstract partial class CheckFamily
{
    protected const string PagePrefix = "Popup page ";

    private const float ContainmentTolerance = 1;

    protected PanelAudit PanelAudit => Family<PanelAudit>();

    protected ControlAudit ControlAudit => Family<ControlAudit>();

    protected bool UsesMoonlitGlassLayout => Hud.UsesMoonlitGlassLayout;

    protected bool IsFloorClear => Hud is { IsPopupOpen: false, IsStationSelectionOpen: false };

    protected Node PopupBackdrop => GlassAuthoredButton("PopupBackdrop").Node;

    protected Rect GlassSafeArea => Host.Screen.UsableArea;

    /// <summary>The visual rooms that the active market offers, in the order that the arrows walk them.</summary>
    protected int[] V017AvailableRoomOrder => [.. V016RoomOrder.Where(V017ExpectedRoomAvailable)];

    protected static Rect GlassScreenRect(Node node) => node.ScreenRect;

    /// <summary>Allows one pixel on every side.</summary>
    protected static bool GlassMenuInside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - ContainmentTolerance
        && inner.YMin >= outer.YMin - ContainmentTolerance
        && inner.XMax <= outer.XMax + ContainmentTolerance
        && inner.YMax <= outer.YMax + ContainmentTolerance;

    protected static Vector2 ScreenCenter(Node node) => node.ToScreen(node.Rect.Center);

    /// <summary>Whether the arrow keys could give a control the focus and press it.</summary>
    protected static bool IsKeyboardReachable(Selectable control) => control is { IsInteractable: true, Navigable: true };

    protected static List<Button> EnabledButtons(Node scope) => scope.All<Button>().FindAll(button => button.Enabled);

    /// <summary>Searches the scope too, and inactive nodes.</summary>
    protected static Node PreferencesDescendant(Node scope, string name) =>
        scope.Find(name) ?? throw Missing("Preferences element missing: ", name);

    /// <summary>Searches the top modal panel, inactive nodes included.</summary>
    protected Node CommerceDescendant(string name) => Hud.ActivePopup?.Find(name) ?? throw Missing("Commerce content missing: ", name);

    /// <summary>A page of the open popup, shown or not.</summary>
    protected Node PopupPage(string page) => PreferencesDescendant(Hud.ActivePopup ?? Hud.Root, PagePrefix + page);

    /// <summary>The shield around the confirmation that is open.</summary>
    protected Node? FindConfirmationOverlay()
    {
        var overlay = FindButton("ConfirmActionButton").Node;
        while (overlay is { Name: not "Confirmation overlay" })
        {
            overlay = overlay.Parent;
        }

        return overlay;
    }

    /// <summary>Finds hidden buttons too.</summary>
    protected Button GlassAuthoredButton(string name) =>
        Named(Hud.Root.All<Button>(includeInactive: true), name) ?? throw Missing("Authored UI button missing: ", name);

    protected Button FindButton(string name) => FindActive<Button>(name) ?? throw Missing("Active UI button missing: ", name);

    protected bool HasActiveButton(string name) => FindActive<Button>(name) != null;

    protected bool AllActive(params string[] buttons) => buttons.All(HasActiveButton);

    protected bool NoneActive(params string[] buttons) => !buttons.Any(HasActiveButton);

    protected RawImage FindRawImage(string name) => FindActive<RawImage>(name) ?? throw Missing("Active image missing: ", name);

    /// <summary>The first such component on an active node of that name, anywhere on the stage.</summary>
    protected T? FindActive<T>(string name)
        where T : Component => Named(Stage.All<T>(), name);

    /// <summary>What a pointer at a screen point would hit first.</summary>
    protected Node? FrontmostAt(Vector2 screenPoint) => Stage.Events.Raycast(screenPoint) is [var first, ..] ? first.Node : null;

    /// <summary>Whether a pointer at a screen point would first hit the node or something inside it.</summary>
    protected bool PointerReaches(Node? node, Vector2 screenPoint) => FrontmostAt(screenPoint)?.IsWithin(node) == true;

    /// <summary>Whether a pointer at a screen point would press this button rather than one inside or over it.</summary>
    protected bool PointerPresses(Button button, Vector2 screenPoint) => FrontmostAt(screenPoint)?.GetInParents<Button>() == button;

    protected bool HasFocusWithin(Node scope) => Stage.Events.Selected?.Node.IsWithin(scope) == true;

    protected bool IsWorldTapButton(Button button) =>
        Enumerable.Range(0, StationCount).Any(station => Hud.GetTapTarget(station) == button.Node);

    /// <summary>Disabled labels draw nothing, so they do not count.</summary>
    protected bool VisibleTextIncludes(string value) => AnyShows(Stage.All<Label>(), value);

    /// <summary>The glass upgrade button is an icon, so its price is read from the label beside it.</summary>
    protected bool GlassButtonTextIncludes(string name, string value) =>
        name == "UpgradeButton" && Hud.Node.Configured<WorkshopUpgradeGlassLayout>() is { } layout
            ? CommerceTextVisible(layout.upgradeCost) && layout.upgradeCost.Text.Contains(value)
            : AnyShows(FindButton(name).Node.All<Label>(), value);

    /// <summary>
    /// Whether Settings' return button was built with this caption and the player can read where it leads: on the button itself, or,
    /// in the glass look, which disables that label, in the hint shown in its place.
    /// </summary>
    protected bool SettingsReturnReads(string caption, string destination)
    {
        var built = FindButton("CloseSettingsButton").Node.GetInChildren<Label>();
        var shown = Hud.Node.Configured<PreferencesGlassLayout>() is { } glass ? glass.settingsReturnHint : built;
        return built?.Text == caption && Mentions(shown, destination);
    }

    protected bool GlassClaimAvailable(int slot) =>
        GlassAuthoredButton($"OrderClaim{slot}Button") is { Node.ActiveInHierarchy: true, IsInteractable: true };

    protected bool V017ExpectedRoomAvailable(int visualRoom) =>
        visualRoom == ShopfrontRoom || Game.IsRoomAvailable(Array.IndexOf(CraftVisualRooms, visualRoom));

    private static bool AnyShows(List<Label> labels, string value) => labels.Exists(label => label.Enabled && label.Text.Contains(value));

    private static T? Named<T>(List<T> components, string name)
        where T : Component => components.Find(component => component.Name == name);

    private static InvalidOperationException Missing(string complaint, string name) => new(complaint + name);
}
