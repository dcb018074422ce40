/*
 * Checks the commerce drawer, and the purchase confirmation above it, as they stand on the screen.
 * CheckCommerceGlass takes the open popup through its placement, its enabled buttons and its
 * visible labels, then hands the content of the cards to CommerceCardAudit.
 * CheckCommerceConfirmation instead probes screen points to see that the overlay receives them in
 * place of the drawer below. Neither opens anything itself, so the drawer or the confirmation must
 * already be showing when they are called.
 */
namespace Lumenbrook.QA;

/// <summary>Audits the drawer of the managers or the boutique, and the confirmation that opens over it.</summary>
internal sealed class CommerceAudit : CheckFamily
{
    /// <summary>
    /// Least width and height as drawn on the screen. The node's own size has a separate limit,
    /// since scaling can shrink a control that is large enough in its layout.
    /// </summary>
    private const float SmallestScreenSide = 40;
    private const int FewestUnderlyingControls = 6;

    /// <summary>
    /// The flag must match the popup that is open, because the card checks of one page require
    /// buttons of the other to be inactive.
    /// </summary>
    public void CheckCommerceGlass(bool managersPage)
    {
        var drawer = Hud.ActivePopup;
        Require(
            App.IsVerification && Hud.IsPopupOpen && drawer != null,
            "Commerce presentation is checked only in an open, isolated verification popup.");
        Require(
            Hud.Node.Configured<CommerceGlassLayout>() != null,
            "The running scene contains the authored commerce glass layout rather than its legacy fallback.");
        CheckDrawer(drawer);
        CheckControls(drawer);
        CheckTexts(drawer);
        PanelAudit.CheckRemainingExternalLabels(drawer);
        if (managersPage)
        {
            Family<CommerceCardAudit>().CheckCommerceManagerCards(drawer);
        }
        else
        {
            Family<CommerceCardAudit>().CheckCommerceBoutiqueCards(drawer);
        }
    }

    public void CheckCommerceConfirmation()
    {
        var overlay = FindConfirmationOverlay();
        Require(overlay is { ActiveInHierarchy: true }, "A cosmetic purchase confirmation owns its visible modal input shield.");
        // The shield has to cover the whole safe area, so the probes lie at its edges and corners,
        // where a tap would miss the centered artwork.
        foreach (var (index, probe) in PanelAudit.EdgeProbes(GlassSafeArea).Index())
        {
            RequireCommerceConfirmationShield(overlay, probe, $"safe-area edge or corner {index}");
        }

        // The close button sits in the drawer underneath, so its parent leads to the buttons that
        // must be out of reach. Without a parent the list is empty and the loop checks nothing,
        // which the count after it turns into a failure.
        var underlying = GlassAuthoredButton("ClosePopupButton").Node.Parent is { } drawer ? EnabledButtons(drawer) : [];
        foreach (var button in underlying)
        {
            RequireCommerceConfirmationShield(overlay, button.Node.ScreenRect.Center, "underlying " + button.Name);
        }

        Require(
            underlying.Count >= FewestUnderlyingControls,
            "The confirmation shield audit includes the underlying close, tabs and shop offer actions.");
        Require(HasFocusWithin(overlay), "Keyboard selection remains in the cosmetic confirmation until it is confirmed or canceled.");
    }

    private void RequireCommerceConfirmationShield(Node overlay, Vector2 screenPoint, string target) => Require(
        PointerReaches(overlay, screenPoint),
        $"The cosmetic confirmation intercepts taps at {target}, including areas beyond the centered artwork.");

    private void CheckDrawer(Node drawer)
    {
        Require(GlassMenuInside(drawer.ScreenRect, GlassSafeArea), "The commerce drawer fits inside the display safe area.");
        Require(
            PanelAudit.LeavesRoomVisible(drawer.ScreenRect, PanelAudit.WideDrawer),
            "The commerce drawer leaves the room visible and retains screen-edge breathing space.");
        Require(
            PanelAudit.IsTranslucentGlass(drawer),
            "Managers and Magic Shop use the same translucent glass, edge and shadow treatment as the approved UI.");
        PanelAudit.GlassCheckNavigationHidden("a commerce drawer");
        PanelAudit.GlassCheckModalEdges(PopupBackdrop, "The commerce backdrop");
    }

    private void CheckControls(Node drawer)
    {
        // Shared by the whole loop, so that each control can be compared with the earlier ones.
        // The loop adds nothing to it itself and leaves that to CheckApart.
        var audited = new List<Rect>();
        foreach (var button in EnabledButtons(drawer))
        {
            var (name, bounds) = (button.Name, button.Node.ScreenRect);
            Require(
                button.Node.Size is { X: >= ControlAudit.SmallestSide, Y: >= ControlAudit.SmallestSide }
                    && bounds is { Width: >= SmallestScreenSide, Height: >= SmallestScreenSide },
                $"{name} keeps a usable touch target behind its compact artwork.");
            Require(
                GlassMenuInside(bounds, drawer.ScreenRect) && GlassMenuInside(bounds, GlassSafeArea),
                $"{name} stays inside its commerce drawer and screen safe area.");
            ControlAudit.CheckApart(button, audited, "does not overlap another visible commerce control.");
            CheckIconControl(button);
        }
    }

    private void CheckIconControl(Button button)
    {
        var (name, node) = (button.Name, button.Node);
        Require(ControlAudit.HasIcon(node), $"{name} has recognizable artwork inside its compact control.");
        ControlAudit.CheckWordless(node, "avoids a duplicate visible text label on its icon.");
        Require(ControlAudit.IsExplained(node), $"{name} keeps a readable hover, focus or hold explanation.");
        // Probing the center finds artwork that lies over the button, which its size and enabled
        // state would not reveal.
        Require(
            PointerPresses(button, node.ScreenRect.Center),
            $"{name} remains the frontmost input target without decorative artwork intercepting it.");
    }

    private void CheckTexts(Node drawer)
    {
        foreach (var label in VisibleLabels(drawer))
        {
            var name = label.Name;
            Require(
                PanelAudit.HasReadableType(label, PanelAudit.SmallestFontSize),
                $"{name} retains readable authored text without automatic shrinking.");
            Require(PanelAudit.FitsHeight(label), $"{name} fits its actual text region vertically, including status and price lines.");
            // Wrapped text breaks at the width of its region, so only unwrapped text is held to
            // the width; the height is held for both.
            if (!PanelAudit.IsWrapped(label))
            {
                Require(PanelAudit.FitsWidth(label), $"{name} fits its actual text region horizontally.");
            }

            // Text may fit its region while the region itself hangs out of the drawer, so the
            // region is checked as well.
            Require(
                GlassMenuInside(label.Node.ScreenRect, drawer.ScreenRect),
                $"{name} stays inside the commerce drawer instead of spilling onto the room.");
        }
    }
}
