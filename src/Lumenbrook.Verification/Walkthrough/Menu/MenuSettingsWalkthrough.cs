/*
 * Goes through the menu's drawers while the shop is still closed and checks that each way out
 * leads back to the same state, room and station. VerifyMenuSettings takes one snapshot, then
 * opens Settings and leaves it open for the sound and reset checks that follow. After that it runs
 * a list of visits, the first of which closes that drawer, and calls CheckReturn after each. It
 * ends by requiring that the tour has neither started nor been skipped.
 */
namespace Lumenbrook.QA;

/// <summary>
/// Visits Settings and the other drawers of the main menu before the shop has opened, and leaves each in every way there is.
/// </summary>
internal sealed class MenuSettingsWalkthrough : CheckFamily
{
    private const string Gear = "MainMenuSettingsButton";

    private ModalChecks Modal => Family<ModalChecks>();

    private SettingsAudit Audit => Family<SettingsAudit>();

    public Routine VerifyMenuSettings()
    {
        var (before, room, station) = (Snapshot(State), Hud.ActiveRoom, Hud.SelectedStation);
        // Carries the values captured at the start, so the visits are measured against the first
        // state and not against one another.
        void CheckReturn() => Modal.CheckMenuReturn(before, room, station);

        // Leaves Settings open. VerifySoundAndSave and VerifyCancelledReset click inside it
        // without opening it, so a routine placed between them must leave it open as well.
        yield return VerifyDedicatedPage();
        yield return Family<ServiceScreens>().VerifyUnconfiguredCloud(fromMenu: true);
        Family<ServiceStateChecks>().CheckCloudPayloadBoundary();
        yield return VerifySoundAndSave();
        yield return VerifyCancelledReset(before);
        // Iterator methods run none of their body when called, so ReviewManagers(), for one,
        // begins when Visit yields it, after its destination has been clicked. The order matters
        // too: the first entry closes the Settings drawer left open above, and the lone Back() is
        // pressed on the bare menu, which must stay as it is.
        Routine[] visits =
        [
            Click("CloseSettingsButton"),
            ClickInTurn(Gear, "ClosePopupButton"),
            LeaveByBackdrop(),
            LeaveByToggle(),
            LeaveByBackKey(),
            Back(),
            Visit("MainMenuManagersButton", ReviewManagers()),
            Visit("MainMenuBoutiqueButton", ReviewBoutique()),
            Visit("MainMenuHelpButton", ReviewHelp()),
        ];
        foreach (var visit in visits)
        {
            yield return visit;
            CheckReturn();
        }

        Require(
            !Game.IsShopOpen && State.tutorialStep == 0,
            "Browsing menu settings and other modal shortcuts never starts or skips the opening tour.");
    }

    private Routine VerifyDedicatedPage()
    {
        Require(
            !HasActiveButton("MainMenuSoundButton") && !HasActiveButton("QuickSoundButton"),
            "Sound preferences are inside Settings rather than independent menu or shop controls.");
        yield return Click(Gear);
        Modal.CheckMenuPopupScope();
        Audit.CheckPreferencesSettings();
        // Settings and help divide the controls: SoundButton must be here and missing from help,
        // and ReplayTutorialButton and RecipesButton the reverse, as ReviewHelp checks.
        Require(
            AllActive("SoundButton", "SaveButton", "ResetButton")
                && !HasActiveButton("ReplayTutorialButton") && !HasActiveButton("RecipesButton"),
            "The menu gear opens dedicated settings controls, separate from the help journal.");
        Require(SettingsReturnReads("BACK TO MAIN MENU", "main menu"), "Settings names its actual main-menu return destination.");
        yield return Family<PolicyLinkWalkthrough>().VerifyPolicyLinks();
        yield return CaptureAndSettle("mainmenu-settings.png");
    }

    private Routine VerifySoundAndSave()
    {
        Require(!App.SoundOn, "The main-menu settings initially show the muted preference.");
        yield return Click("SoundButton");
        Require(App.SoundOn, "Sound can be enabled directly in the main-menu settings.");
        // Icon and hint are checked separately, since the speaker could change while its
        // description still reported the old state.
        Require(
            SettingsAudit.ShowsSpeaker(Hud.Node.Get<PreferencesGlassLayout>()?.soundIcon, enabled: true)
                && FindButton("SoundButton").Node.Get<ShopIconHint>() is { } hint && CommerceContains(hint.Description, "ON"),
            "The sound switch shows its enabled speaker icon and reports ON in its hint.");
        Audit.CheckPreferencesSettings();
        yield return CaptureAndSettle("glass-settings-sound-on.png");
        // Mute has to be restored, because VerifyMainMenuResume later requires sound to be off.
        yield return Click("SoundButton");
        Require(!App.SoundOn, "The same settings switch restores mute.");
        yield return Click("SaveButton");
        Require(App.SaveStatus == VerificationSaveStatus, "Saving from main-menu settings remains isolated from normal persistence.");
    }

    private Routine VerifyCancelledReset(SaveState before)
    {
        yield return Click("ResetButton");
        Modal.CheckMenuPopupScope();
        Audit.CheckPreferencesResetShield();
        yield return CaptureAndSettle("glass-settings-reset-confirmation.png");
        yield return Click("CancelActionButton");
        Require(
            Hud is { IsMainMenuOpen: true, IsPopupOpen: true } && HasActiveButton("SoundButton"),
            "Canceling reset returns to settings above the same menu.");
        // The snapshot predates the drawer, so this one comparison covers the sound switch, the
        // save and the cancelled reset together.
        RequireSameState(before, "Opening settings, changing sound, saving and canceling reset cannot mutate the fresh closed economy.");
    }

    private Routine LeaveByBackdrop()
    {
        yield return Click(Gear);
        Modal.CheckMenuPopupScope();
        // No click below closes the drawer, so this check must do so; LeaveByToggle comes next,
        // and its first toggle would otherwise shut Settings instead of opening it.
        Modal.CheckPopupBlocking(Gear, "main-menu settings icon");
        yield return Frame();
    }

    private Routine LeaveByToggle()
    {
        Hud.ToggleSettings();
        yield return Frame();
        Modal.CheckMenuPopupScope();
        Require(HasActiveButton("SoundButton"), "The settings toggle opens the dedicated settings page while retaining menu context.");
        Hud.ToggleSettings();
        yield return Frame();
    }

    private Routine LeaveByBackKey()
    {
        yield return ClickInTurn(Gear, "ResetButton");
        // Two layers are open, the confirmation over Settings, and a back press removes one: the
        // first leaves Settings showing, the second returns to the menu.
        yield return Back();
        Modal.CheckMenuPopupScope();
        Require(
            HasActiveButton("SoundButton") && !HasActiveButton("ConfirmActionButton"),
            "Escape's back handler dismisses reset confirmation before its settings panel.");
        yield return Back();
    }

    private Routine Visit(string destination, Routine review)
    {
        yield return Click(destination);
        Modal.CheckMenuPopupScope();
        yield return review;
        yield return ClosePopup();
    }

    private Routine ReviewManagers()
    {
        yield return Family<RosterPages>().VerifyCommerceGlassPages("tutorial-locked");
        yield return CaptureAndSettle("mainmenu-managers.png");
    }

    private Routine ReviewBoutique()
    {
        yield return Family<PageDrivers>().ReviewBoutiqueTab(0, "mainmenu-boutique.png");
        yield return Family<PageDrivers>().ReviewBoutiqueTab(1, "glass-boutique-tutorial-locked-cosmetics.png");
    }

    private Routine ReviewHelp()
    {
        Require(
            HasActiveButton("ReplayTutorialButton") && HasActiveButton("RecipesButton") && !HasActiveButton("SoundButton"),
            "Help keeps its tutorial and recipe controls separate from Settings.");
        yield return Click("RecipesButton");
        Family<RecipeAudit>().CheckGlassRecipeMenu();
        yield return CaptureAndSettle("glass-recipes-mainmenu.png");
    }
}
