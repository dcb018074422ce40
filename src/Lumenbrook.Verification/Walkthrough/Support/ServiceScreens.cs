/*
 * Checks that the boutique, wallet and cloud screens stay honest and harmless when no provider is
 * configured. VerifyServicesUnavailableUi swaps in a temporary economy, starts the test services,
 * browses the screens, runs the account notice walkthrough and the reset checks, and then puts the
 * previous economy back. VerifyUnconfiguredCloud is a separate entry that works on the current
 * game from an open Settings page. Both compare snapshots to show that browsing leaves the save
 * alone.
 */
using Lumenbrook.Services;

namespace Lumenbrook.QA;

/// <summary>The boutique and the cloud page as a player finds them when no store, advert or account provider is set up.</summary>
internal sealed class ServiceScreens : CheckFamily
{
    private const double SceneSeconds = 20;
    private const string ConnectWallet = "Connect account wallet";

    /// <summary>
    /// Any one of these is accepted, but the status label must match it exactly, so a change of
    /// wording in the interface has to be repeated here.
    /// </summary>
    private static readonly string[] UnconfiguredStatuses =
    [
        "Cloud saves need setup. Local saving stays on.",
        "Cloud account setup is not available in this build.",
        "Cloud sign-in and transfers are disabled in this preview.",
    ];

    private DrawerAudit Drawers => Family<DrawerAudit>();

    /// <summary>Leaves the session in the gameplay view, with its account services switched on.</summary>
    public Routine VerifyServicesUnavailableUi()
    {
        // Without the service test configuration the routine ends here, before it has touched the
        // running game.
        if (!ServiceTestConfiguration.Enabled)
        {
            yield break;
        }

        Require(App.IsVerification, "Service UI rendering is isolated from user accounts, saves and native ad/store traffic.");
        // The previous economy is kept outside the try block so that the finally block can restore
        // it.
        var previous = Game;
        try
        {
            // The temporary save is marked as opened and past the tutorial, so the service screens
            // are tested in a shop that has finished its introduction.
            App.Game = new Economy(new SaveState { shopOpened = true, tutorialStep = TutorialProgress.CompleteStep });
            yield return StartServices();
            yield return BrowseWithoutProviders();
            yield return Family<AccountNoticeWalkthrough>().VerifyAccountNoticeUi();
            Family<ServiceStateChecks>().VerifyServiceResetSafety();
        }
        finally
        {
            // In an iterator this block runs when the body ends or throws, or when the routine is
            // disposed of, which is the way a failure inside a nested routine reaches it. Popups
            // are closed first, and the refresh comes last so that the screen shows the restored
            // economy. The Hud may be null here, hence the conditional calls.
            App.Hud?.CloseTransientUi();
            App.Game = previous;
            App.Hud?.Refresh();
        }
    }

    /// <summary>Starts and ends on the Settings page.</summary>
    public Routine VerifyUnconfiguredCloud(bool fromMenu)
    {
        var baseline = Snapshot(State);
        Require(
            App.Cloud is { IsConfigured: false, IsSignedIn: false, IsBusy: false, PlayerId: "" },
            "Verification uses a disconnected cloud adapter with no authenticated player or pending operation.");
        yield return Click("CloudSettingsButton");
        // Settings can be opened over the main menu or over the shop. The argument states which,
        // and the menu flag must match it both on entering the cloud page and after leaving it.
        Require(Hud.IsMainMenuOpen == fromMenu && Hud.IsPopupOpen, "Cloud settings preserve the screen from which Settings was opened.");
        if (fromMenu)
        {
            Family<ModalChecks>().CheckMenuPopupScope();
        }

        CheckNothingCanBeTransferred();
        yield return CaptureAndSettle(fromMenu ? "mainmenu-cloud-unconfigured.png" : "shop-cloud-unconfigured.png");
        yield return Click("CloseCloudButton");
        Require(
            Hud.IsPopupOpen && Hud.IsMainMenuOpen == fromMenu && AllActive("SoundButton", "SaveButton"),
            "Back from cloud settings returns to dedicated Settings with its original menu or shop context.");
        Family<SettingsAudit>().CheckPreferencesSettings();
        RequireSameState(
            baseline,
            "Inspecting unconfigured cloud controls never authenticates, claims rewards or changes saved progression.");
    }

    private void CheckNothingCanBeTransferred()
    {
        // The account action and the transfer buttons are checked apart: the first must not be
        // offered, while the others must exist but be disabled.
        Require(
            !Family<SupportPageAudit>().OffersAccountAction,
            "Unconfigured verification cannot sign in or access a remembered cloud account.");
        foreach (var name in SupportPageAudit.CloudActions)
        {
            Require(!FindButton(name).IsInteractable, $"{name} is unavailable without a configured cloud provider and reviewed backups.");
        }

        Require(
            FindActive<Label>("Cloud status") is { Enabled: true } status && UnconfiguredStatuses.Contains(status.Text),
            "Cloud settings honestly describe unavailable setup while preserving local saving.");
    }

    private Routine StartServices()
    {
        if (Hud.IsMainMenuOpen)
        {
            App.EnterShop();
            yield return WaitWhile(
                () => App.IsTransitioning || App.CurrentScene != ShopSceneKind.Gameplay,
                SceneSeconds,
                "Service UI scene did not open.",
                Frame);
        }

        // The test services are switched on and the screen refreshed before the status is read, so
        // the checks below see the state of the new services.
        App.EnableServicesUiVerification();
        yield return RefreshAndSettle();
        Require(
            App is { UsesTestServices: true, Store: null, Ads: null, WalletConnected: false, SandboxCheckoutEnabled: false },
            "The service UI fixture has no initialized store/ad provider, connected wallet or enabled checkout.");
        Require(
            CommerceContains(App.ServicesStatus, "not configured") && CommerceContains(App.ServicesStatus, "offline"),
            "Initial service status explains missing setup and continued offline play.");
    }

    private Routine BrowseWithoutProviders()
    {
        yield return OpenBoutique();
        yield return Click("BoutiqueTab0Button");
        yield return CaptureAndSettle("services-boutique-unavailable.png");
        Family<ServiceStateChecks>().CheckServicesUnavailableBoutique();

        // This snapshot serves twice: right after the failed advert, and again once the wallet,
        // cloud and boutique visits are over.
        var baseline = Snapshot(State);
        yield return Click("PreviewRewardButton");
        // The busy flag must be clear again after the failure, not just the message shown.
        Require(
            !App.ServicesBusy && CommerceContains(App.ServicesStatus, "unavailable"),
            "Preparing an absent ad provider returns an honest unavailable message and releases the busy gate.");
        RequireSameState(baseline, "An unavailable test ad cannot grant gems, consume cooldown or change saved progress.");

        // The boutique page is looked up while it is open. Both helpers receive this same node and
        // check it after it has closed, the second time after a reopening.
        var boutique = PopupPage("Boutique");
        yield return FollowWalletToCloud(boutique);
        yield return ReopenBoutique(boutique);
        RequireSameState(baseline, "Service menu opening, failure, navigation and dismissal preserve every save field.");
    }

    private Routine FollowWalletToCloud(Node boutique)
    {
        yield return Click(ConnectWallet);
        Require(
            HasActiveButton("CloseCloudButton") && !App.Cloud.IsSignedIn,
            "The disconnected wallet action opens the real Cloud screen without pretending to sign in.");
        Drawers.CheckRemainingClosedPage(boutique);
        Family<SupportPageAudit>().CheckRemainingCloud();
        yield return CaptureAndSettle("services-cloud-unavailable.png");

        var cloud = PopupPage("Cloud");
        // Leaving the cloud page lands on Settings, although it was entered from the boutique. One
        // more Back is then needed to close the last popup.
        yield return Click("CloseCloudButton");
        Drawers.CheckRemainingClosedPage(cloud);
        Family<SettingsAudit>().CheckPreferencesSettings();
        Require(
            !HasActiveButton("Settings ad privacy choices"),
            "An unavailable consent provider does not claim that native privacy choices are ready.");
        yield return Back();
        Require(
            !Hud.IsPopupOpen && !HasActiveButton(ConnectWallet) && !HasActiveButton("Restore eligible purchases"),
            "Back navigation dismisses every service control and leaves no stale active button.");
    }

    private Routine ReopenBoutique(Node boutique)
    {
        yield return OpenBoutique();
        Family<ServiceStateChecks>().CheckServicesUnavailableBoutique();
        // One label per gem pack is expected. If reopening added new labels to the old ones, three
        // packs would give six. With no active popup the count is null, which also fails the
        // check.
        Require(
            Hud.ActivePopup?.All<Label>()
                .Count(label => label.Name.StartsWith("Localized store price ", StringComparison.Ordinal)) == GemPackCount,
            "Reopening the boutique reuses three price labels without duplicating controls.");
        yield return Back();
        Drawers.CheckRemainingClosedPage(boutique);
    }

    /// <summary>
    /// The button that opens the boutique has a different name in each layout.
    /// </summary>
    private Routine OpenBoutique() => OpenPanel(UsesMoonlitGlassLayout ? "MoonlitBoutiqueButton" : "BoutiqueButton");
}
