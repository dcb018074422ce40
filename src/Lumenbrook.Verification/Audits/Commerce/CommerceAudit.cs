namespace Lumenbrook.QA;

/// <summary>Audits the drawer of the managers or the boutique, and the confirmation that opens over it.</summary>
internal sealed class CommerceAudit : CheckFamily
{
    private const float WidestShare = 0.58f;
    private const float TallestShare = 0.94f;
    private const float SmallestScreenSide = 40;
    private const int SmallestFontSize = 12;
    private const float TextFitSlack = 3;
    private const int FewestUnderlyingControls = 6;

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
        var overlay = FindButton("ConfirmActionButton").Node;
        while (overlay is { Name: not "Confirmation overlay" })
        {
            overlay = overlay.Parent;
        }

        Require(overlay is { ActiveInHierarchy: true }, "A cosmetic purchase confirmation owns its visible modal input shield.");
        foreach (var (index, probe) in PanelAudit.EdgeProbes().Index())
        {
            RequireCommerceConfirmationShield(overlay, probe, $"safe-area edge or corner {index}");
        }

        var underlying = GlassAuthoredButton("ClosePopupButton").Node.Parent?.All<Button>().FindAll(button => button.Enabled) ?? [];
        foreach (var button in underlying)
        {
            RequireCommerceConfirmationShield(overlay, button.Node.ScreenRect.Center, "underlying " + button.Name);
        }

        Require(
            underlying.Count >= FewestUnderlyingControls,
            "The confirmation shield audit includes the underlying close, tabs and shop offer actions.");
        Require(
            Stage.Events.Selected?.Node.IsWithin(overlay) == true,
            "Keyboard selection remains in the cosmetic confirmation until it is confirmed or canceled.");
    }

    private void RequireCommerceConfirmationShield(Node overlay, Vector2 screenPoint, string target) => Require(
        PointerReaches(overlay, screenPoint),
        $"The cosmetic confirmation intercepts taps at {target}, including areas beyond the centered artwork.");

    private void CheckDrawer(Node drawer)
    {
        var (bounds, safe) = (drawer.ScreenRect, GlassSafeArea);
        Require(GlassMenuInside(bounds, safe), "The commerce drawer fits inside the display safe area.");
        Require(
            bounds.Width <= WidestShare * safe.Width && bounds.Height <= TallestShare * safe.Height,
            "The commerce drawer leaves the room visible and retains screen-edge breathing space.");
        Require(
            drawer.Get<ShopGlassSurface>() is { surfaceOpacity: > 0.4f and < 0.98f, edge: not null, shadow: not null },
            "Managers and Magic Shop use the same translucent glass, edge and shadow treatment as the approved UI.");
        PanelAudit.GlassCheckNavigationHidden("a commerce drawer");
        PanelAudit.GlassCheckModalEdges(GlassAuthoredButton("PopupBackdrop").Node, "The commerce backdrop");
    }

    private void CheckControls(Node drawer)
    {
        var audited = new List<Rect>();
        foreach (var button in drawer.All<Button>().Where(button => button.Enabled))
        {
            var (name, bounds) = (button.Name, button.Node.ScreenRect);
            Require(
                button.Node.Size is { X: >= ControlAudit.SmallestSide, Y: >= ControlAudit.SmallestSide }
                    && bounds is { Width: >= SmallestScreenSide, Height: >= SmallestScreenSide },
                $"{name} keeps a usable touch target behind its compact artwork.");
            Require(
                GlassMenuInside(bounds, drawer.ScreenRect) && GlassMenuInside(bounds, GlassSafeArea),
                $"{name} stays inside its commerce drawer and screen safe area.");
            foreach (var other in audited)
            {
                Require(!bounds.Overlaps(other), $"{name} does not overlap another visible commerce control.");
            }

            audited.Add(bounds);
            CheckIconControl(button);
        }
    }

    private void CheckIconControl(Button button)
    {
        var (name, node) = (button.Name, button.Node);
        Require(ControlAudit.HasIcon(node), $"{name} has recognizable artwork inside its compact control.");
        foreach (var label in node.All<Label>())
        {
            Require(!CommerceTextVisible(label), $"{name} avoids a duplicate visible text label on its icon.");
        }

        Require(ControlAudit.IsExplained(node), $"{name} keeps a readable hover, focus or hold explanation.");
        Require(
            FrontmostAt(node.ScreenRect.Center)?.GetInParents<Button>() == button,
            $"{name} remains the frontmost input target without decorative artwork intercepting it.");
    }

    private void CheckTexts(Node drawer)
    {
        foreach (var label in VisibleLabels(drawer))
        {
            var (name, size) = (label.Name, label.Node.Size);
            Require(label.FontSize >= SmallestFontSize, $"{name} retains readable authored text without automatic shrinking.");
            Require(
                label.PreferredHeight <= size.Y + TextFitSlack,
                $"{name} fits its actual text region vertically, including status and price lines.");
            if (label.Layout.LineCount < 2 || label.HorizontalOverflow == HorizontalOverflow.Overflow)
            {
                Require(label.PreferredWidth <= size.X + TextFitSlack, $"{name} fits its actual text region horizontally.");
            }

            Require(
                GlassMenuInside(label.Node.ScreenRect, drawer.ScreenRect),
                $"{name} stays inside the commerce drawer instead of spilling onto the room.");
        }
    }
}
