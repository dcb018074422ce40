/*
 * Holds the checks that apply to both the orders drawer and the recipes drawer, so that each
 * drawer's own audit adds only what is particular to it. CheckOrdersRecipesPanel judges the open
 * popup as a whole: place, size, glass, text, pointer and keyboard. The other two methods hand out
 * the authored layout and compare an icon with the artwork of a craft room.
 */
namespace Lumenbrook.QA;

/// <summary>The promises that the orders drawer and the recipes drawer have in common.</summary>
internal sealed class OrdersRecipesAudit : CheckFamily
{
    public OrdersRecipesGlassLayout OrdersRecipesGlass()
    {
        var layout = Hud.Node.Configured<OrdersRecipesGlassLayout>();
        Require(layout != null, "Orders and Recipes use the current authored glass layout in this scene.");
        return layout;
    }

    /// <summary>
    /// The icon must have a sprite before the two are compared. Without that, a missing sprite
    /// would equal the null that comes back for a room outside the icon list.
    /// </summary>
    public bool ShowsFamilyArtwork(Image? icon, int craftRoom) =>
        icon is { IsActiveAndEnabled: true, Sprite: { } shown } && shown == Hud.Experience?.productIcons.ElementAtOrDefault(craftRoom);

    public void CheckOrdersRecipesPanel(Node page, bool orders)
    {
        var drawer = Hud.ActivePopup;
        // The popup is tested for null first, because its rectangle is read in the same condition
        // and again below.
        Require(
            drawer != null && page.ActiveInHierarchy && GlassMenuInside(drawer.ScreenRect, GlassSafeArea),
            "The selected Orders or Recipes drawer fits the safe screen area.");
        var bounds = drawer.ScreenRect;
        // The flag that tells the drawers apart also gives the side: true means orders and left,
        // false means recipes and right.
        Require(PanelAudit.LiesOnSide(bounds, left: orders), "Orders opens from the left and Recipes opens from the right.");
        Require(
            PanelAudit.LeavesRoomVisible(bounds, PanelAudit.NarrowDrawer),
            "The compact menu leaves a usable view of the shop instead of filling the screen.");
        PanelAudit.CheckPreferencesSurface(drawer, orders ? "orders drawer" : "recipes drawer");
        ControlAudit.CheckPreferencesControls(drawer, creator: false);
        PanelAudit.CheckPreferencesText(drawer, GlassSafeArea);
        PanelAudit.GlassCheckModalEdges(PopupBackdrop, "Orders and Recipes backdrop");
        PanelAudit.CheckTextBesideControls(drawer, "keeps its information beside the compact controls without overlap.");
        PanelAudit.CheckKeyboardScope(drawer, "Keyboard selection remains inside the open Orders or Recipes drawer.");
        Require(HasFocusWithin(drawer), "The drawer has a visible keyboard selection inside its own controls.");
        Require(
            Hud is { IsRoomPickerOpen: false, IsStationSelectionOpen: false, IsWorldMapOpen: false, IsCharacterCreatorOpen: false },
            "Opening Orders or Recipes removes unrelated navigation surfaces.");
    }
}
