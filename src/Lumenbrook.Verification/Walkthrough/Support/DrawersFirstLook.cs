/*
 * Opens the support drawers of a fresh shop one after another, captures them and checks that
 * leaving them has no lasting effect. VerifyRemainingGlassFirstLook goes to the shopfront first,
 * runs the visits, returns to the station selected at the start and compares the whole state with
 * its first snapshot. Each visit ends with its popup closed, so the next one can start from the
 * room. The visits keep hold of a page before leaving it, so that the page can be checked once it
 * is closed.
 */
namespace Lumenbrook.QA;

/// <summary>
/// Browses the decoration, guild, flow, help and cloud drawers of a fresh shop; every click has them audited as they open.
/// </summary>
internal sealed class DrawersFirstLook : CheckFamily
{
    private const int PremiumDecor = 7;

    private DrawerAudit Drawers => Family<DrawerAudit>();

    public Routine VerifyRemainingGlassFirstLook()
    {
        var (before, station) = (Snapshot(State), Hud.SelectedStation);
        yield return SwitchRoom(ShopfrontRoom);
        yield return VisitDecorate();
        yield return VisitGuild();
        yield return VisitFlow();
        yield return VisitHelp();
        yield return VisitCloud();
        yield return ReturnToStation(station);
        RequireSameState(
            before,
            "Browsing and canceling Decorate, Guild, Help, Flow and unavailable Cloud preserves every saved field and wallet.");
    }

    private Routine VisitDecorate()
    {
        yield return Click("DecorateRoomButton");
        yield return CaptureAndSettle("glass-decorate-themes.png");
        // The click only previews the theme. Apply is never pressed, and Back has to drop the
        // draft for the final state comparison to hold.
        yield return Click("RoomTheme3Button");
        Require(
            !FindButton("ApplyRoomStyleButton").IsInteractable,
            "Previewing a premium theme does not make it equippable before ownership.");
        yield return CaptureAndSettle("glass-decorate-premium-preview.png");
        yield return Leave("Decorate", Back());

        yield return ClickInTurn("DecorateRoomButton", "DecorateTab1Button");
        yield return CaptureAndSettle("glass-decorate-order-rewards.png");
        // The decor is chosen as a draft, and the popup is closed without applying it.
        yield return Family<PageDrivers>().SelectDecorDraft(PremiumDecor);
        yield return CaptureAndSettle("glass-decorate-premium-decor.png");
        yield return Leave("Decorate", ClosePopup());
    }

    private Routine VisitGuild()
    {
        yield return OpenPanel("GoalsButton");
        Require(
            !FindButton("RenovateButton").IsInteractable,
            "A fresh shop cannot renovate before its real products and earnings requirements.");
        yield return CaptureAndSettle("glass-guild-fresh.png");
        yield return Leave("Goals", Back());
    }

    private Routine VisitFlow()
    {
        yield return OpenPanel("FlowButton");
        yield return CaptureAndSettle("glass-production-flow.png");
        // The page is looked up before the click, because the station drawer then takes its place.
        // CheckRemainingClosedPage runs while that drawer is still open.
        var page = PopupPage("Flow");
        yield return Click("FlowStation0Button");
        Require(
            Hud.IsStationPopupOpen && Hud.SelectedStation == CraftStationIds[0],
            "Production flow opens the actual selected crafting team's Upgrade drawer.");
        Drawers.CheckRemainingClosedPage(page);
        yield return ClosePopup();
    }

    private Routine VisitHelp()
    {
        yield return OpenPanel("HelpButton");
        yield return CaptureAndSettle("glass-help.png");
        yield return Leave("Journal", Click("CloseHelpButton"));
    }

    private Routine VisitCloud()
    {
        yield return OpenPanel("BottomOptionsButton");
        yield return Click("CloudSettingsButton");
        yield return CaptureAndSettle("glass-cloud-unavailable.png");
        // Closing the cloud page leads back to Settings and not to the room, so the popup still
        // has to be closed after the page check.
        var page = PopupPage("Cloud");
        yield return Click("CloseCloudButton");
        Require(HasActiveButton("SoundButton"), "Cloud's back icon returns to Settings without starting gameplay or changing accounts.");
        Drawers.CheckRemainingClosedPage(page);
        yield return ClosePopup();
    }

    /// <summary>
    /// The page is found by name while it is still open, then the dismissal runs and the same page
    /// is checked as closed. The dismissal must therefore do nothing until it is yielded: one that
    /// acted as soon as it was created would remove the page before the lookup.
    /// </summary>
    private Routine Leave(string pageName, Routine dismissal)
    {
        var page = PopupPage(pageName);
        yield return dismissal;
        Drawers.CheckRemainingClosedPage(page);
    }
}
