/*
 * Checks the main menu in two conditions, before the shop has opened and after it has grown, and
 * shows that moving between menu and shop leaves progress alone. VerifyRepeatedSceneNavigation and
 * VerifyMainMenu serve the fresh launch and run in that order, from the open menu to the welcome
 * of the tour. VerifyMainMenuResume serves an established shop: it goes to the menu, makes its
 * visits against one shared snapshot and resumes play.
 */
namespace Lumenbrook.QA;

/// <summary>The main menu, of a fresh launch and of an established shop, and the ways between it and the shop.</summary>
internal sealed class MainMenuWalkthrough : CheckFamily
{
    /// <summary>
    /// A second trip catches what the first leaves behind.
    /// </summary>
    private const int Trips = 2;

    private ModalChecks Modals => Family<ModalChecks>();

    public Routine VerifyRepeatedSceneNavigation()
    {
        var before = Snapshot(State);
        for (var visit = 0; visit < Trips; visit++)
        {
            yield return Click("MainMenuPlayButton");
            Require(
                !Game.IsShopOpen && HasActiveButton("TutorialMenuButton"), "A repeated menu entry resumes the unopened shop's welcome.");
            // Goes back to the menu, where the next trip's Play click and later VerifyMainMenu
            // begin.
            yield return Click("TutorialMenuButton");
            RequireSameState(before, "Repeated authored-scene navigation does not reload, advance or reset any shop field.");
        }
    }

    /// <summary>Ends on the welcome of the opening tour.</summary>
    public Routine VerifyMainMenu()
    {
        Require(
            Hud is { IsMainMenuOpen: true, MainMenuRoot.ActiveInHierarchy: true },
            "A fresh launch presents the main menu before entering the shop.");
        Modals.CheckMainMenuGates();
        yield return CaptureAndSettle("mainmenu.png");
        yield return Family<MainMenuAudit>().VerifyGlassMainMenu(fresh: true);
        yield return Family<MenuShortcutWalkthrough>().VerifyMoonlitMenuShortcuts();
        yield return Family<MenuSettingsWalkthrough>().VerifyMenuSettings();
        yield return Family<WorldMapWalkthrough>().VerifyFreshWorldMap();
        yield return Family<CreatorWalkthrough>().VerifyMasterCustomization(fromMenu: true);

        // Taken anew after the menu visits, so the comparison covers the Play click alone. The
        // visits above must return to the menu for that click to work.
        var before = Snapshot(State);
        yield return Click("MainMenuPlayButton");
        Require(!Hud.IsMainMenuOpen && State.tutorialStep == 0, "Play enters the shop and presents the existing new-player tutorial.");
        PanelAudit.GlassCheckNavigationHidden("the unopened welcome screen");
        RequireSameState(before, "Entering the shop from the main menu preserves every starting state field.");
    }

    public Routine VerifyMainMenuResume()
    {
        yield return ClosePopup();
        // One baseline for the whole method: it is handed to each visit, so a change made by one
        // cannot become the accepted state of the next.
        var before = Snapshot(State);
        yield return Click("MainMenuButton");
        Require(Hud.IsMainMenuOpen, "The shop's menu button returns to the main menu.");
        Modals.CheckMainMenuGates();
        yield return CaptureAndSettle("mainmenu-resume.png");
        yield return Family<MainMenuAudit>().VerifyGlassMainMenu(fresh: false);
        yield return CancelReset(before);
        yield return VisitCrew(before);
        yield return VisitBoutique(before);
        yield return ReplayTour(before);

        // The replay ended inside the shop, unlike the other visits, so the menu has to be opened
        // again before Play can resume.
        yield return ClickInTurn("MainMenuButton", "MainMenuPlayButton");
        Require(!Hud.IsMainMenuOpen && !App.SoundOn, "Resume returns to the shop and keeps the muted setting.");
        RequireSameState(before, "Returning to the menu and resuming preserves all progress, manager ownership, lots and timers.");
    }

    private Routine CancelReset(SaveState before)
    {
        // Cancel goes back to Settings and not to the menu, so one more click closes Settings
        // before the menu is checked.
        yield return ClickInTurn("MainMenuSettingsButton", "ResetButton", "CancelActionButton", "CloseSettingsButton");
        Require(Hud is { IsMainMenuOpen: true, IsPopupOpen: false }, "Canceling reset of an established shop returns to its main menu.");
        RequireSameState(before, "Canceling reset from the menu preserves all established upgrades, orders, lots and manager ownership.");
    }

    private Routine VisitCrew(SaveState before)
    {
        yield return Click("MainMenuManagersButton");
        // Both flags must hold: the roster lies over the menu, and a shortcut that left the menu
        // for the shop would fail.
        Require(
            Hud is { IsMainMenuOpen: true, IsPopupOpen: true }, "The main-menu crew shortcut opens its roster above the existing menu.");
        Modals.CheckMenuPopupScope();
        yield return Family<RosterPages>().VerifyCommerceGlassPages("mainmenu-established");
        RequireSameState(before, "Opening the crew from the menu preserves every save field.");
        yield return ClosePopup();
        Require(Hud.IsMainMenuOpen, "Closing the menu's crew roster returns to the same main menu.");
    }

    private Routine VisitBoutique(SaveState before)
    {
        yield return Click("MainMenuBoutiqueButton");
        yield return Family<PageDrivers>().ReviewBoutiqueTab(0, "glass-boutique-mainmenu-established-offers.png");
        yield return Family<PageDrivers>().ReviewBoutiqueTab(1, "glass-boutique-mainmenu-established-owned.png");
        yield return ClosePopup();
        Require(Hud.IsMainMenuOpen, "Closing the established menu's boutique returns to that same menu.");
        RequireSameState(before, "Browsing both boutique tabs from the established menu preserves all progress.");
    }

    private Routine ReplayTour(SaveState before)
    {
        yield return Click("MainMenuHelpButton");
        Modals.CheckMenuPopupScope();
        yield return Click("ReplayTutorialButton");
        Require(
            Hud is { IsMainMenuOpen: false, IsPopupOpen: false } && State.tutorialStep == 0 && Game.IsShopOpen,
            "Choosing Replay explicitly leaves the menu and enters the established shop's tutorial.");
        // During the replay tutorialStep is 0, so the state is compared after Skip has ended the
        // tour, when the established progress must be back.
        yield return Click("SkipTutorialButton");
        RequireSameState(before, "Returning from the menu to replay instructions preserves all established progress.");
    }
}
