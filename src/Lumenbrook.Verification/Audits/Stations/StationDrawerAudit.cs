/*
 * Holds the checks that the upgrade and workshop pages share and sends a page to its own audit.
 * CheckWorkshopUpgradeAfterInput picks UpgradePageAudit or WorkshopPageAudit from what is on
 * screen. UpgradePageAudit calls back into CheckWorkshopUpgradePanel, which tests the drawer's
 * place, surface, text, input shield and focus, and then each enabled button in turn. PanelAudit
 * and ControlAudit supply the rules for panels and for single controls.
 */
namespace Lumenbrook.QA;

/// <summary>What the upgrade and workshop pages have in common: a compact drawer of icons, with every word beside them.</summary>
internal sealed class StationDrawerAudit : CheckFamily
{
    /// <summary>Audits whichever of the two pages a click has left on screen.</summary>
    public void CheckWorkshopUpgradeAfterInput()
    {
        // Returns without a verdict when the shop is closed, no popup is open, the offline summary
        // is showing or a tutorial guide is active, so it can be called after any click.
        if (Smoke.App is not { Game.IsShopOpen: true, Hud: { IsPopupOpen: true, IsOfflineSummaryOpen: false } }
            || Hud.Tutorial?.ActiveGuide != null)
        {
            return;
        }

        if (Hud.IsStationPopupOpen)
        {
            Family<UpgradePageAudit>().CheckGlassUpgradeMenu();
        }
        else if (HasActiveButton("Specialization1Button"))
        {
            // This button marks the workshop page. A popup that is neither of the two pages is
            // left unchecked.
            Family<WorkshopPageAudit>().CheckGlassWorkshopMenu();
        }
    }

    public WorkshopUpgradeGlassLayout WorkshopUpgradeGlass()
    {
        var glass = Hud.Node.Configured<WorkshopUpgradeGlassLayout>();
        Require(glass != null, "Gameplay contains the authored Workshop and Upgrade glass layout.");
        return glass;
    }

    public void WorkshopExternalValue(Label? label, string value, Node page, string description) => Require(
        LabelSays(label, page, value),
        $"The {description} is visible outside its action and matches the real value {value}.");

    /// <summary>
    /// The flag changes only the wording of the messages. The page must be active, but position,
    /// text and controls are measured on the active popup, which is the drawer.
    /// </summary>
    public void CheckWorkshopUpgradePanel(Node page, bool workshop)
    {
        var drawer = Hud.ActivePopup;
        Require(
            page.ActiveInHierarchy && drawer != null && IsCompactOnTheRight(drawer.ScreenRect),
            $"The compact {(workshop ? "Workshop" : "Upgrade")} drawer opens on the right inside the safe area and leaves the shop visible.");
        PanelAudit.CheckPreferencesSurface(drawer, workshop ? "workshop drawer" : "upgrade drawer");
        PanelAudit.CheckPreferencesText(drawer, drawer.ScreenRect);
        PanelAudit.GlassCheckNavigationHidden("workshop or upgrades");
        PanelAudit.GlassCheckModalEdges(PopupBackdrop, "Workshop and Upgrade backdrop");
        CheckControls(drawer);
        PanelAudit.CheckTextBesideControls(drawer, "keeps costs and descriptions outside the icon controls.");
        PanelAudit.CheckKeyboardScope(drawer, "Keyboard selection stays within the active workshop or upgrade drawer.");
        Require(HasFocusWithin(drawer), "The open drawer retains a visible keyboard selection inside its controls.");
    }

    /// <summary>
    /// In a safe area 1000 wide, a drawer from 560 to 1000 passes: it is 440 wide against a limit
    /// of 480, and its centre at 780 lies right of 500. The height may take up to 94 percent.
    /// </summary>
    private bool IsCompactOnTheRight(Rect drawer) =>
        GlassMenuInside(drawer, GlassSafeArea)
        && PanelAudit.LiesOnSide(drawer, left: false)
        && PanelAudit.LeavesRoomVisible(drawer, PanelAudit.NarrowDrawer);

    private void CheckControls(Node drawer)
    {
        // One list serves the whole loop and goes to each CheckApart call, so it must be created
        // here and not per button.
        var audited = new List<Rect>();
        foreach (var button in EnabledButtons(drawer))
        {
            Require(
                ControlAudit.IsCompactIcon(button) && GlassMenuInside(button.Node.ScreenRect, drawer.ScreenRect),
                $"{button.Name} keeps a compact authored control within its drawer.");
            ControlAudit.CheckApart(button, audited, "does not overlap another visible drawer control.");
            CheckAppearance(button.Node);
            CheckReach(button);
        }
    }

    private void CheckAppearance(Node control)
    {
        // Quantity buttons carry text such as 10× in place of an icon, so they skip the icon and
        // the wordless check but still need a hint.
        var showsQuantity = control.Name.StartsWith("Bulk", StringComparison.Ordinal);
        Require(showsQuantity || ControlAudit.HasIcon(control), $"{control.Name} shows recognizable icon artwork.");
        if (!showsQuantity)
        {
            ControlAudit.CheckWordless(control, "avoids a duplicate name on its small icon.");
        }

        Require(ControlAudit.IsExplained(control), $"{control.Name} retains a readable hover, focus or hold hint.");
    }

    private void CheckReach(Button button)
    {
        // A disabled button must be frontmost too, which is why this comes before the early
        // return; only the padded touch area is limited to buttons that can be pressed.
        ControlAudit.PreferencesFrontmost(button, button.Node.ScreenRect.Center, "center");
        if (!button.IsInteractable)
        {
            return;
        }

        var graphic = ControlAudit.PaddedGraphic(button);
        Require(graphic != null, $"{button.Name} retains padded input behind its small visible button.");
        Require(ControlAudit.IsEasyToHit(graphic), $"{button.Name} provides at least a 44-pixel effective touch target.");
    }
}
