/*
 * Decides which audit fits the popup on screen and runs it, and separately checks that a dismissed
 * page is really out of reach. ClickDriver calls CheckRemainingGlassAfterInput after a click, so
 * it has to cope with any screen and returns quietly when there is nothing to audit. Offline
 * summaries and confirmations go to ModalCardAudit. A listed drawer page first gets the checks
 * common to drawers, then those for its own content.
 */
namespace Lumenbrook.QA;

/// <summary>Audits the drawer or modal card that a click has left on screen, unless another family looks after it.</summary>
internal sealed class DrawerAudit : CheckFamily
{
    /// <summary>
    /// Each name needs a case in CheckContent, or the page gets just the common drawer checks. The
    /// search runs from the end, so if two pages were active the later name here would be chosen.
    /// </summary>
    private static readonly string[] AuditedPages = ["Decorate", "Goals", "Journal", "Flow", "Cloud"];

    public void CheckRemainingGlassAfterInput()
    {
        // An active tutorial guide also ends the audit, even with a popup open.
        if (Smoke.App?.Hud is not { ActivePopup: { } popup } || Hud.Tutorial?.ActiveGuide != null)
        {
            return;
        }

        var cards = Family<ModalCardAudit>();
        cards.CheckRemainingLegacyNoticeHidden();
        // The offline summary is tested first, so it takes precedence over the popup's name and
        // pages.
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

    /// <summary>
    /// Meant for a page that has just been left. A null page fails the first requirement, as does
    /// one that is still active.
    /// </summary>
    public void CheckRemainingClosedPage(Node? page)
    {
        Require(page is { ActiveInHierarchy: false }, "The previous drawer page deactivates after dismissal or navigation.");
        // Inactive buttons must be included, since the page itself is inactive by now and its
        // buttons with it.
        foreach (var button in page.All<Button>(includeInactive: true))
        {
            Require(!button.IsActiveAndEnabled, $"{button.Name} cannot remain active on a dismissed page.");
            // Looks at the spot where the button used to be. Hits on whatever now lies there are
            // fine; a hit on a node within the old page is not.
            foreach (var hit in Stage.Events.Raycast(button.Node.ScreenRect.Center))
            {
                Require(!hit.Node.IsWithin(page), $"{button.Name} leaves no stale raycast target behind the next screen.");
            }
        }
    }

    private void CheckRemainingGlassDrawer(Node drawer, string page)
    {
        var bounds = drawer.ScreenRect;
        Require(
            GlassMenuInside(bounds, GlassSafeArea) && PanelAudit.LeavesRoomVisible(bounds, PanelAudit.WideDrawer),
            $"{page} retains a compact drawer inside the actual screen safe area.");
        // Journal and Cloud belong on the left, and the other audited pages on the right.
        Require(
            PanelAudit.LiesOnSide(bounds, left: page is "Journal" or "Cloud"),
            $"{page} uses its consistent left or right slide-in destination.");
        PanelAudit.CheckPreferencesSurface(drawer, $"{page} drawer");
        PanelAudit.CheckPreferencesText(drawer, bounds);
        ControlAudit.CheckPreferencesControls(drawer);
        PanelAudit.GlassCheckModalEdges(PopupBackdrop, $"{page} backdrop");
        PanelAudit.CheckRemainingExternalLabels(drawer);
        // Counts active nodes at any depth whose name begins with the page prefix, so an active
        // child named that way would also raise the count above one.
        Require(
            drawer.Descendants(includeInactive: false).Count(node => node.Name.StartsWith(PagePrefix, StringComparison.Ordinal)) == 1,
            $"{page} leaves exactly one popup page active, with no stale actions from a previous drawer.");
        PanelAudit.CheckKeyboardScope(drawer, $"{page} contains keyboard navigation within its active drawer.");
        Require(HasFocusWithin(drawer), $"{page} retains keyboard focus on its own visible controls.");
    }

    /// <summary>
    /// Maps the page name to the audit that knows its content. The names do not match throughout:
    /// Goals is checked by the guild audit and Journal by the help check.
    /// </summary>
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
