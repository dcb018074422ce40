namespace Lumenbrook.QA;

/// <summary>Audits the drawer or modal card that a click has left on screen, unless another family looks after it.</summary>
internal sealed class DrawerAudit : CheckFamily
{
    private const string PagePrefix = "Popup page ";
    private const float WidestShare = 0.58f;
    private const float TallestShare = 0.94f;

    private static readonly string[] AuditedPages = ["Decorate", "Goals", "Journal", "Flow", "Cloud"];

    public void CheckRemainingGlassAfterInput()
    {
        if (Smoke.App?.Hud is not { ActivePopup: { } popup } || Hud.Tutorial?.ActiveGuide != null)
        {
            return;
        }

        var cards = Family<ModalCardAudit>();
        cards.CheckRemainingLegacyNoticeHidden();
        if (Hud.IsOfflineSummaryOpen)
        {
            cards.CheckRemainingGlassOffline();
        }
        else if (popup.Name == "Confirmation")
        {
            cards.CheckRemainingGlassConfirmation(popup);
        }
        else if (Array.FindLast(AuditedPages, page => popup.Find(PagePrefix + page, includeInactive: false) != null) is { } shown)
        {
            CheckRemainingGlassDrawer(popup, shown);
            CheckContent(popup, shown);
        }
    }

    public void CheckRemainingClosedPage(Node? page)
    {
        Require(page is { ActiveInHierarchy: false }, "The previous drawer page deactivates after dismissal or navigation.");
        foreach (var button in page.All<Button>(includeInactive: true))
        {
            Require(!button.IsActiveAndEnabled, $"{button.Name} cannot remain active on a dismissed page.");
            foreach (var hit in Stage.Events.Raycast(button.Node.ScreenRect.Center))
            {
                Require(!hit.Node.IsWithin(page), $"{button.Name} leaves no stale raycast target behind the next screen.");
            }
        }
    }

    /// <summary>A page of the open popup, to be checked once it has been dismissed.</summary>
    public Node PageOf(string page) => PreferencesDescendant(Hud.ActivePopup!, PagePrefix + page);

    private void CheckRemainingGlassDrawer(Node drawer, string page)
    {
        var (bounds, safe) = (drawer.ScreenRect, GlassSafeArea);
        Require(
            GlassMenuInside(bounds, safe) && bounds.Width <= WidestShare * safe.Width && bounds.Height <= TallestShare * safe.Height,
            $"{page} retains a compact drawer inside the actual screen safe area.");
        Require(
            page is "Journal" or "Cloud" ? bounds.Center.X < safe.Center.X : bounds.Center.X > safe.Center.X,
            $"{page} uses its consistent left or right slide-in destination.");
        PanelAudit.CheckPreferencesSurface(drawer, $"{page} drawer");
        PanelAudit.CheckPreferencesText(drawer, bounds);
        ControlAudit.CheckPreferencesControls(drawer);
        PanelAudit.GlassCheckModalEdges(GlassAuthoredButton("PopupBackdrop").Node, $"{page} backdrop");
        PanelAudit.CheckRemainingExternalLabels(drawer);
        Require(
            drawer.Descendants(includeInactive: false).Count(node => node.Name.StartsWith(PagePrefix, StringComparison.Ordinal)) == 1,
            $"{page} leaves exactly one popup page active, with no stale actions from a previous drawer.");
        foreach (var control in Stage.All<Selectable>().Where(IsKeyboardReachable))
        {
            Require(control.Node.IsWithin(drawer), $"{page} contains keyboard navigation within its active drawer.");
        }

        Require(Stage.Events.Selected?.Node.IsWithin(drawer) == true, $"{page} retains keyboard focus on its own visible controls.");
    }

    private void CheckContent(Node drawer, string page)
    {
        var support = Family<SupportPageAudit>();
        switch (page)
        {
            case "Decorate":
                Family<DecorateAudit>().CheckRemainingDecorate();
                break;
            case "Goals":
                Family<GuildAudit>().CheckRemainingGuild();
                break;
            case "Cloud":
                support.CheckRemainingCloud();
                break;
            case "Flow":
                support.CheckRemainingFlow();
                break;
            case "Journal":
                support.CheckHelp(drawer);
                break;
        }
    }
}
