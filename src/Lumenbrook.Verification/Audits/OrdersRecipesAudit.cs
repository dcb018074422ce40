/*
 * Checks what the orders and recipes drawers share: their place and size within the safe area,
 * their glass, their text and their hold on keyboard focus. CheckOrdersRecipesPanel leads and
 * works on the popup that is currently open, passing it to the text and keyboard checks. BarShows,
 * ShowsFamilyArtwork and the two lookups are building blocks for checking the contents of a
 * drawer.
 */
namespace Lumenbrook.QA;

/// <summary>The promises that the orders drawer and the recipes drawer have in common.</summary>
internal sealed class OrdersRecipesAudit : CheckFamily
{
    /// <summary>
    /// A share of the safe area's width, not of the screen's: a safe area 1000 wide allows a drawer
    /// of up to 480.
    /// </summary>
    private const float WidestShare = 0.48f;
    private const float TallestShare = 0.94f;
    /// <summary>
    /// The largest gap allowed between the drawn share and the true one. For 3 of 5 the fill must
    /// cover between 0.598 and 0.602 of the track. A count above its target is capped at a full
    /// bar, and a target of 0 is counted as 1 to avoid dividing by zero.
    /// </summary>
    private const double BarTolerance = 0.002;

    /// <summary>Whether a bar is filled to the share of its track that so many of a target make up.</summary>
    public static bool BarShows(Node? track, Node? fill, int count, int target) =>
        track is { Size.X: > 0 } && fill != null
        && Math.Abs((fill.Size.X / track.Size.X) - Math.Clamp((double)count / Math.Max(1, target), 0, 1)) < BarTolerance;

    public OrdersRecipesGlassLayout OrdersRecipesGlass()
    {
        var layout = Hud.Node.Configured<OrdersRecipesGlassLayout>();
        Require(layout != null, "Orders and Recipes use the current authored glass layout in this scene.");
        return layout;
    }

    /// <summary>The page of that name in the open drawer.</summary>
    public Node DrawerPage(string name) => PreferencesDescendant(Hud.ActivePopup ?? Hud.Root, name);

    /// <summary>
    /// An icon without a sprite is turned away before the comparison, so it cannot match the null
    /// that an unknown room yields.
    /// </summary>
    public bool ShowsFamilyArtwork(Image? icon, int craftRoom) =>
        icon is { IsActiveAndEnabled: true, Sprite: { } shown } && shown == Hud.Experience?.productIcons.ElementAtOrDefault(craftRoom);

    public void CheckOrdersRecipesPanel(Node page, bool orders)
    {
        var drawer = Hud.ActivePopup;
        var safe = GlassSafeArea;
        Require(
            drawer != null && page.ActiveInHierarchy && GlassMenuInside(drawer.ScreenRect, safe),
            "The selected Orders or Recipes drawer fits the safe screen area.");
        var bounds = drawer.ScreenRect;
        // The centres are compared strictly, so a drawer in the exact middle fails for both kinds.
        Require(
            orders ? bounds.Center.X < safe.Center.X : bounds.Center.X > safe.Center.X,
            "Orders opens from the left and Recipes opens from the right.");
        Require(
            bounds.Width <= WidestShare * safe.Width && bounds.Height <= TallestShare * safe.Height,
            "The compact menu leaves a usable view of the shop instead of filling the screen.");
        PanelAudit.CheckPreferencesSurface(drawer, orders ? "orders drawer" : "recipes drawer");
        ControlAudit.CheckPreferencesControls(drawer, creator: false);
        PanelAudit.CheckPreferencesText(drawer, safe);
        PanelAudit.GlassCheckModalEdges(GlassAuthoredButton("PopupBackdrop").Node, "Orders and Recipes backdrop");
        CheckTextBesideControls(drawer);
        CheckKeyboard(drawer);
        Require(
            Hud is { IsRoomPickerOpen: false, IsStationSelectionOpen: false, IsWorldMapOpen: false, IsCharacterCreatorOpen: false },
            "Opening Orders or Recipes removes unrelated navigation surfaces.");
    }

    private void CheckTextBesideControls(Node drawer)
    {
        // The button rectangles are collected once, since each label outside the controls is
        // compared with all of them.
        var controls = drawer.All<Button>().Where(button => button.Enabled).Select(button => button.Node.ScreenRect).ToList();
        foreach (var label in drawer.All<Label>().Where(label => OrdersRecipesExternal(label, drawer)))
        {
            var text = label.Node.ScreenRect;
            foreach (var control in controls)
            {
                Require(!text.Overlaps(control), $"{label.Name} keeps its information beside the compact controls without overlap.");
            }
        }
    }

    private void CheckKeyboard(Node drawer)
    {
        // Looks through the whole stage and not just the drawer, because a control left reachable
        // behind it is what would let the focus escape.
        foreach (var control in Stage.All<Selectable>().Where(IsKeyboardReachable))
        {
            Require(control.Node.IsWithin(drawer), "Keyboard selection remains inside the open Orders or Recipes drawer.");
        }

        // With nothing selected the expression is null, and comparing it with true makes that a
        // failure.
        Require(Stage.Events.Selected?.Node.IsWithin(drawer) == true, "The drawer has a visible keyboard selection inside its own controls.");
    }
}
