/*
 * Runs the verification as one long session in which later stages build on the shop that earlier
 * ones leave. Verify first has VerifyStartUp find the running ShopApp and store it in Smoke.App,
 * then takes either the short services route or the full game. The full route goes from the
 * untouched launch through menu, tour, growth, established shop and polish to a confirmed reset,
 * and then enters scenes directly with new sessions. The stages cannot be reordered freely, since
 * their checks assume the progress made so far.
 */
namespace Lumenbrook.QA;

/// <summary>The whole walkthrough, from the fresh main menu to a confirmed reset. Each stage inherits the shop of the last.</summary>
internal sealed class MasterSequence : CheckFamily
{
    private bool IsAtCounter => Hud is { ActiveRoom: ShopfrontRoom, SelectedStation: CounterStation };

    public Routine Verify()
    {
        yield return VerifyStartUp();
        yield return Smoke.Run.Options.ServicesOnly ? VerifyServicesOnly() : VerifyWholeGame();
    }

    /// <summary>Finds the game, which every other routine relies on.</summary>
    public Routine VerifyStartUp()
    {
        Require(!Smoke.Run.HasErrors, "Verification output initialized.");
        Report.HeadlessRendering = Smoke.HeadlessRendering;
        if (!Smoke.HeadlessRendering)
        {
            // A window shows its first frame only once the frame has been drawn.
            yield return Wait.EndOfFrame;
        }

        // Headless runs must have no window and must show through DrawingProbe that the off-screen
        // path draws. Windowed runs need a surface and at least one shown frame.
        Require(
            Smoke.HeadlessRendering ? Host.Window == null && DrawsScreenOffScreen() : Host.Window is { HasSurface: true, FramesShown: > 0 },
            Smoke.HeadlessRendering
                ? "Player runs headlessly with a graphics device and explicit off-screen captures."
                : "Player runs with graphics enabled outside batch mode.");
        yield return Frame();
        yield return Frame();
        Smoke.App = Stage.Find<ShopApp>();
        yield return Frame();
        // Smoke.App, its Game and its Hud are tested for null here, before later checks read
        // through App.
        Require(Smoke.App is { Game: not null, Hud: not null }, "App, shared economy and HUD initialized.");
        Require(
            App is { IsVerification: true, SaveStatus: VerificationSaveStatus },
            "Verification starts fresh with user saves and wall-clock progression disabled.");
    }

    private bool DrawsScreenOffScreen() => DrawingProbe.CaptureDraws(Stage, Smoke.RenderScreen);

    /// <summary>
    /// Shares both of its routines with the full route, where the client is checked early and the
    /// unavailable screens come last.
    /// </summary>
    private Routine VerifyServicesOnly()
    {
        yield return Family<ServiceSuites>().VerifyCloudClient();
        yield return Family<ServiceScreens>().VerifyServicesUnavailableUi();
    }

    private Routine VerifyWholeGame()
    {
        CheckFreshLaunch();
        yield return VerifyFirstScreens();
        yield return VerifyFirstLook();
        yield return VerifyGrowingShop();
        yield return VerifyEstablishedShop();
        yield return VerifyPolish();
        // The reset throws away the shop built so far, so the stages that inherit it come before.
        // Direct entry replaces the session itself and therefore comes after.
        yield return VerifyConfirmedReset();
        yield return Family<DirectSceneEntry>().VerifyDirectSceneEntry();
        yield return Family<ServiceScreens>().VerifyServicesUnavailableUi();
        // Errors are asked for again at the end, so one recorded during the stages fails the run
        // even if their own checks passed.
        Require(!Smoke.Run.HasErrors, "The verification completes without errors or exceptions of the engine.");
    }

    /// <summary>
    /// Must run before anything is clicked or advanced: it demands 40 gold, one unlocked producer
    /// and no sales, and a single sale would already break it.
    /// </summary>
    private void CheckFreshLaunch()
    {
        Require(
            App.SavePath.EndsWith("shop-save-v7.json", StringComparison.Ordinal),
            "The shop-opening gate uses its current versioned save file.");
        Require(Family<SceneChecks>().HasOneSessionAndCanvas, "Exactly one game app and HUD canvas exist.");
        Family<SceneChecks>().CheckInputAndCamera();
        Require(!App.SoundOn, "A fresh verification launch starts muted without reading user preferences.");
        Require(IsAtCounter, "A fresh game starts at the main shop counter.");
        Require(
            State is { gold: StartingGold, totalSold: 0 } && Game.CountUnlocked() == 1 && Game.CountManagers() == 0,
            "Fresh shop starts with 40 gold, one producer, no managers and no sales.");
        Require(Game.Flow().bottleneck == "Retail", "The starting flow identifies retail as its capacity bottleneck.");
    }

    private Routine VerifyFirstScreens()
    {
        var scenes = Family<SceneChecks>();
        scenes.CheckSceneComposition(ShopSceneKind.MainMenu);
        scenes.CheckAuthoredBindingPreservation();
        // This ends back on the menu, which VerifyMainMenu requires. That one ends on the welcome
        // of the tour, where VerifyTutorial later picks up.
        yield return Family<MainMenuWalkthrough>().VerifyRepeatedSceneNavigation();
        yield return Family<MainMenuWalkthrough>().VerifyMainMenu();

        // Checked a second time because the menu stage has since moved between scenes and opened
        // its drawers; what held at launch must still hold.
        scenes.CheckAuthoredBindingPreservation();
        Family<ArtChecks>().CheckAssets();
        scenes.CheckLayout();
        CheckRendering();
        yield return Family<ServiceSuites>().VerifyCloudClient();
        yield return Family<TourWalkthrough>().VerifyTutorial();
    }

    /// <summary>
    /// None of these checks yields, so they run one after another within a single step of the
    /// routine.
    /// </summary>
    private void CheckRendering()
    {
        Family<PatrolChecks>().CheckWorkerPatrol();
        Family<WorkshopRenderingChecks>().CheckCraftingVisualTiers();
        Family<WorkshopRenderingChecks>().CheckWorkshopStyles();
        Family<ManagerRenderingChecks>().CheckManagerRendering();
        Family<CustomizationRenderingChecks>().CheckCustomizationRendering();
    }

    private Routine VerifyFirstLook()
    {
        yield return Family<OrdersFirstLook>().VerifyOrdersRecipesFirstLook();
        yield return Family<StationFirstLook>().VerifyWorkshopUpgradeFirstLook();
        yield return Family<DrawersFirstLook>().VerifyRemainingGlassFirstLook();
        yield return CaptureAndSettle("fresh.png");
        Family<ArtChecks>().CheckVisibleBrand();
        yield return Family<RoomWalkthrough>().VerifyFreshRooms();
        yield return Family<RoomCustomization>().VerifyLockedCustomization();
    }

    private Routine VerifyGrowingShop()
    {
        yield return Family<OpeningProduction>().VerifyOpeningProduction();
        yield return Family<ManagerWalkthrough>().VerifyFreeManagers();
        // Claims the goals that are ready at this point; VerifyEstablishedShop calls the same
        // routine again for those reached later.
        yield return Family<GoalClaims>().ClaimReadyGoals();
        yield return Family<CustomerOrders>().VerifyCustomerOrders();
        yield return Family<WorkshopWalkthrough>().VerifyWorkshops();
        yield return Family<CommerceWalkthrough>().VerifyCommerce();
        yield return Family<RoomCustomization>().VerifyCustomizationRewards();
        yield return Family<RoomCustomization>().VerifyRoomCustomization();
        yield return Family<ManagerWalkthrough>().VerifyPremiumManagers();
        yield return Family<LocationWalkthrough>().VerifyLocations();
        // Needs a shop that has opened, because its tour replay requires IsShopOpen, and it ends
        // back in the shop.
        yield return Family<MainMenuWalkthrough>().VerifyMainMenuResume();
    }

    private Routine VerifyEstablishedShop()
    {
        Family<PersistenceChecks>().CheckPersistence();
        yield return Family<MatureShop>().CaptureMatureShop();
        yield return Family<MatureShop>().VerifyRenovation();
        yield return Family<GoalClaims>().ClaimReadyGoals();
        yield return Family<ShopSettingsVisit>().VerifyShopSettings();
    }

    private Routine VerifyPolish()
    {
        yield return Family<GameplayShortcutWalkthrough>().VerifyMoonlitGameplayShortcuts();
        yield return Family<ExperiencePolish>().VerifyExperiencePolish();
        yield return Family<PresentationPolish>().VerifyV015Polish();
        yield return Family<StationSelectionWalkthrough>().VerifyV016NavigationAndSelection();
        yield return Family<ProgressionAndMenus>().VerifyV017ProgressionAndMenus();
    }

    private Routine VerifyConfirmedReset()
    {
        yield return OpenPanel("BottomOptionsButton");
        // The first button only asks for confirmation and the second carries out the reset, where
        // the menu walkthroughs cancel instead.
        yield return ClickInTurn("ResetButton", "ConfirmActionButton");
        // The state is compared with that of a newly built economy, so leftovers other than gold
        // or levels fail here too.
        RequireSameState(new Economy().State, "Confirmed reset restores the complete initial economy.");
        Require(IsAtCounter, "Reset returns to the main shop counter.");
    }
}
