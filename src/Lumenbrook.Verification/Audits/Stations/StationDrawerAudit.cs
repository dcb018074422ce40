namespace Lumenbrook.QA;

/// <summary>What the upgrade and workshop pages have in common: a compact drawer of icons, with every word beside them.</summary>
internal sealed class StationDrawerAudit : CheckFamily
{
    private const float WidestShare = 0.48f;
    private const float TallestShare = 0.94f;
    private const double BarTolerance = 0.002;

    public static bool BarShows(Node track, Node fill, double fraction) =>
        track.Size.X > 0 && Math.Abs((fill.Size.X / track.Size.X) - Math.Clamp(fraction, 0, 1)) < BarTolerance;

    /// <summary>Audits whichever of the two pages a click has left on screen.</summary>
    public void CheckWorkshopUpgradeAfterInput()
    {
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
        OrdersRecipesExternal(label, page) && CommerceContains(label.Text, value),
        $"The {description} is visible outside its action and matches the real value {value}.");

    public void CheckWorkshopUpgradePanel(Node page, bool workshop)
    {
        var drawer = Hud.ActivePopup;
        Require(
            page.ActiveInHierarchy && drawer != null && IsCompactOnTheRight(drawer.ScreenRect, GlassSafeArea),
            $"The compact {(workshop ? "Workshop" : "Upgrade")} drawer opens on the right inside the safe area and leaves the shop visible.");
        PanelAudit.CheckPreferencesSurface(drawer, workshop ? "workshop drawer" : "upgrade drawer");
        PanelAudit.CheckPreferencesText(drawer, drawer.ScreenRect);
        PanelAudit.GlassCheckNavigationHidden("workshop or upgrades");
        PanelAudit.GlassCheckModalEdges(GlassAuthoredButton("PopupBackdrop").Node, "Workshop and Upgrade backdrop");
        CheckControls(drawer);
        foreach (var control in Stage.All<Selectable>().Where(IsKeyboardReachable))
        {
            Require(control.Node.IsWithin(drawer), "Keyboard selection stays within the active workshop or upgrade drawer.");
        }

        Require(
            Stage.Events.Selected?.Node.IsWithin(drawer) == true,
            "The open drawer retains a visible keyboard selection inside its controls.");
    }

    private static bool IsCompactOnTheRight(Rect drawer, Rect safe) =>
        GlassMenuInside(drawer, safe)
        && drawer.Center.X > safe.Center.X
        && drawer.Width <= WidestShare * safe.Width
        && drawer.Height <= TallestShare * safe.Height;

    private static bool IsCompact(float side) => side is >= ControlAudit.SmallestSide and <= ControlAudit.LargestCompactSide;

    private void CheckControls(Node drawer)
    {
        var audited = new List<Rect>();
        foreach (var button in drawer.All<Button>().Where(button => button.Enabled))
        {
            var (size, bounds) = (button.Node.Size, button.Node.ScreenRect);
            Require(
                IsCompact(size.X) && IsCompact(size.Y) && GlassMenuInside(bounds, drawer.ScreenRect),
                $"{button.Name} keeps a compact authored control within its drawer.");
            audited.ForEach(other => Require(!bounds.Overlaps(other), $"{button.Name} does not overlap another visible drawer control."));
            audited.Add(bounds);
            CheckAppearance(button.Node);
            CheckReach(button);
        }

        foreach (var label in ExternalLabels(drawer))
        {
            var bounds = label.Node.ScreenRect;
            audited.ForEach(control =>
                Require(!bounds.Overlaps(control), $"{label.Name} keeps costs and descriptions outside the icon controls."));
        }
    }

    private void CheckAppearance(Node control)
    {
        var showsQuantity = control.Name.StartsWith("Bulk", StringComparison.Ordinal);
        Require(showsQuantity || ControlAudit.HasIcon(control), $"{control.Name} shows recognizable icon artwork.");
        if (!showsQuantity)
        {
            control.All<Label>().ForEach(label =>
                Require(!CommerceTextVisible(label), $"{control.Name} avoids a duplicate name on its small icon."));
        }

        Require(ControlAudit.IsExplained(control), $"{control.Name} retains a readable hover, focus or hold hint.");
    }

    private void CheckReach(Button button)
    {
        ControlAudit.PreferencesFrontmost(button, button.Node.ScreenRect.Center, "center");
        if (!button.IsInteractable)
        {
            return;
        }

        var graphic = button.Node.Get<Graphic>();
        Require(
            graphic != null && button.Node.Get<ShopTouchTarget>() is { minimumScreenSize: >= ControlAudit.TouchPixels },
            $"{button.Name} retains padded input behind its small visible button.");
        Require(
            ControlAudit.PaddedSize(graphic) is { X: >= ControlAudit.PaddedTargetPixels, Y: >= ControlAudit.PaddedTargetPixels },
            $"{button.Name} provides at least a 44-pixel effective touch target.");
    }
}
