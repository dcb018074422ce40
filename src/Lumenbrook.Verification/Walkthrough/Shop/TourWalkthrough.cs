/*
 * Takes a closed shop through its opening tour with real clicks, then replays the tour in the open
 * shop and runs it once more after a reset. The tutorialStep marker carries the progress: 0 is the
 * welcome, 1 to 5 are lessons left with Next, 6 waits for Finish and 7 means complete. Expected
 * states are built with AtStep, which changes the marker in a copy, and are compared with the live
 * state so that other changes show up. VerifyTutorial fixes the order, since each stage starts
 * where the one before it stops.
 */
namespace Lumenbrook.QA;

/// <summary>The opening tour: a new shop stays closed until its last action, and an open shop can replay it at no cost.</summary>
internal sealed class TourWalkthrough : CheckFamily
{
    private const string Start = "StartTutorialButton";
    private const string Next = "NextTutorialButton";
    private const string Skip = "SkipTutorialButton";
    private const string Finish = "FinishTutorialButton";
    private const int ReloadStep = 3;
    private const int CounterStep = 4;
    private const int ExpansionStep = 5;
    private const int FinalStep = 6;
    private const int CompleteStep = 7;
    private const int StaffRoom = 2;
    private const double SecondsAway = 600;
    private const double ReplaySeconds = 15;

    /// <summary>
    /// Indexed by step - 1, as the welcome has no entry: step 3 reads entry 2, station 6, and step
    /// 5 reads entry 4, station 4.
    /// </summary>
    private static readonly int[] StationOfStepFromOne = [0, 6, 6, 7, 4];

    private ModalChecks Modals => Family<ModalChecks>();

    /// <summary>Starts on a new shop's welcome, and leaves a reset shop that has just finished its tour.</summary>
    public Routine VerifyTutorial()
    {
        Require(State.tutorialStep == 0 && !Game.IsShopOpen, "A new shop is closed until its opening tour is finished.");
        Require(!HasActiveButton(Skip), "The fresh welcome offers no shortcut around opening the shop.");
        Family<EconomyChecks>().CheckClosedShop();
        yield return CaptureAndSettle("tutorial.png");
        yield return Click(Start);
        for (var step = 1; step < FinalStep; step++)
        {
            yield return TakeLesson(step);
        }

        yield return OpenShop();
        var beforeReplay = Snapshot(State);
        yield return StartReplay(beforeReplay);
        yield return SellDuringReplay(beforeReplay);
        yield return TourAfterReset();
    }

    /// <summary>
    /// Works on a copy, so neither the live shop nor a snapshot kept for later comparison is
    /// altered.
    /// </summary>
    private static SaveState AtStep(SaveState state, int step)
    {
        var copy = Snapshot(state);
        copy.tutorialStep = step;
        return copy;
    }

    private Routine TakeLesson(int step)
    {
        Require(
            State.tutorialStep == step && !Game.IsShopOpen && Hud.SelectedStation == StationOfStepFromOne[step - 1],
            $"Tour step {step} explains its station without opening the business.");
        Require(!HasActiveButton(Skip), $"A fresh tour cannot be skipped at step {step}.");
        Modals.CheckFrontmostButton(Next, "The tour's Next control remains reachable above the paused shop.");
        switch (step)
        {
            case ReloadStep:
                yield return ReloadMidTour();
                break;
            case CounterStep:
                yield return CaptureAndSettle("tutorial-upgrade.png");
                break;
            case ExpansionStep:
                CheckArrowHighlight();
                break;
        }

        // Built after the switch, because step 3 replaces the running shop with a restored one,
        // and before the click, so that the marker is the one permitted difference.
        var expected = AtStep(State, step + 1);
        yield return Click(Next);
        RequireSameState(expected, $"Next advances only the tutorial marker at step {step}.");
    }

    /// <summary>
    /// An absent or inactive arrow or frame fails the pattern, so the check passes when both are
    /// showing and the frame covers the arrow's centre.
    /// </summary>
    private void CheckArrowHighlight() => Require(
        Hud.GetRoomNavigationTarget(StaffRoom) is { ActiveInHierarchy: true } arrow
            && Hud.Tutorial?.FocusRect is { ActiveInHierarchy: true } frame
            && frame.ContainsScreenPoint(ScreenCenter(arrow)),
        "The expansion tour highlights the visible next-room arrow instead of an inactive legacy tab.");

    /// <summary>
    /// Sends the paused shop through a save file, then lets 600 seconds pass on the restored copy
    /// by Tick and again by AdvanceOffline. The restored shop is installed after both, so the rest
    /// of the tour runs on it.
    /// </summary>
    private Routine ReloadMidTour()
    {
        Family<EconomyChecks>().CheckClosedShop();
        yield return Family<WorldMapWalkthrough>().VerifyMapOverTour();
        var fixture = WriteFixture("mid-tour-save-fixture.json", SaveJson.Write(State, indented: false));
        var read = fixture.Read();
        Require(read is { tutorialStep: ReloadStep, shopOpened: false }, "The actual save reader can restore a mid-tour fixture.");
        var restored = new Economy(read);
        RequireSerializedState(State, restored.State, "A mid-tour save restores its exact closed state without simulating missed time.");

        // A separate snapshot is needed, because comparing restored.State with itself after the
        // two calls would prove nothing.
        var saved = Snapshot(restored.State);
        restored.Tick(SecondsAway);
        var offline = restored.AdvanceOffline(SecondsAway);
        Require(offline.simulatedSeconds == 0 && !restored.IsShopOpen, "Reloading a paused tour cannot collect offline production.");
        RequireSameState(saved, restored.State, "Time spent outside an unfinished tour leaves all progress unchanged.");

        Require(App.IsVerification, "Replacing the restored model is restricted to the isolated test session.");
        App.Game = restored;
        // The HUD has to catch up with the new model before its buttons are read.
        yield return RefreshAndSettle();
        Require(State.tutorialStep == ReloadStep && HasActiveButton(Next), "The real HUD resumes the restored tour at its saved step.");
        yield return VisitMenuMidTour(saved);
    }

    private Routine VisitMenuMidTour(SaveState saved)
    {
        yield return Click("MainMenuButton");
        Modals.CheckMainMenuGates();
        yield return Click("MainMenuPlayButton");
        Require(
            Hud.SelectedStation == StationOfStepFromOne[ReloadStep - 1] && State.tutorialStep == ReloadStep && HasActiveButton(Next),
            "Resuming a mid-tour shop from the menu restores its saved lesson and matching room.");
        RequireSameState(saved, "Returning to the menu during the opening tour cannot change or open the business.");
    }

    private Routine OpenShop()
    {
        Require(
            State.tutorialStep == FinalStep && !Game.IsShopOpen && !HasActiveButton(Next) && !HasActiveButton(Skip),
            "The final tour lesson waits for the explicit Open My Shop action.");
        Modals.CheckFrontmostButton(Finish, "Open My Shop is the frontmost final tour action.");
        Family<EconomyChecks>().CheckClosedShop();

        var opened = AtStep(State, CompleteStep);
        // Along with the marker at 7, these two flags are the whole permitted change.
        opened.shopOpened = opened.ownedThemes[CozyTheme] = true;
        yield return Click(Finish);
        yield return WaitForRoomTransition();
        RequireSameState(opened, "Finishing the tour opens the shop and earns Cozy, without giving goods, money, hires or upgrades.");
        Require(
            Game.IsShopOpen && Hud is { ActiveRoom: ShopfrontRoom, SelectedStation: CounterStation, IsPopupOpen: false },
            "The opened shop starts at its counter with the complete floor available.");
    }

    /// <summary>
    /// The shop stays open while the marker returns to 0, which is why Skip is now offered, unlike
    /// on the first tour.
    /// </summary>
    private Routine StartReplay(SaveState beforeReplay)
    {
        yield return OpenPanel("HelpButton");
        yield return Click("ReplayTutorialButton");
        RequireSameState(AtStep(beforeReplay, 0), "Replaying instructions preserves the already-open business and every economic field.");
        Require(Game.IsShopOpen && HasActiveButton(Skip), "Established shops may skip a replay without closing production.");
        yield return Click(Start);
        RequireSameState(AtStep(beforeReplay, 1), "An opened shop replays the same explanatory tour without resetting progression.");
        yield return Family<WorldMapWalkthrough>().VerifyMapOverTour();
    }

    /// <summary>
    /// The twin starts from the same state and runs the same 15 seconds, so it supplies the
    /// expected stock and gold without figures written here. Fifteen seconds is also just enough
    /// for a starting shop's first sale, as OpeningProduction traces it.
    /// </summary>
    private Routine SellDuringReplay(SaveState beforeReplay)
    {
        var twin = TwinOf(State);
        twin.Tick(ReplaySeconds);
        Game.Tick(ReplaySeconds);
        Require(
            beforeReplay.totalSold < State.totalSold && Game.IsShopOpen,
            "An established shop continues actual sales while replaying the tour.");
        yield return Click(Skip);
        RequireSameState(AtStep(twin.State, CompleteStep), "Skipping a replay preserves all sales and restores the completed tour marker.");
    }

    private Routine TourAfterReset()
    {
        App.ResetShop();
        yield return Frame();
        Require(!Game.IsShopOpen && State.tutorialStep == 0, "Reset closes the new shop until its fresh opening tour finishes.");
        // Seven clicks move the marker from 0 to 7: Start, five times Next, then Finish.
        yield return ClickInTurn([Start, .. Enumerable.Repeat(Next, FinalStep - 1), Finish]);
        yield return WaitForRoomTransition();
        RequireSameState(NewOpenEconomy().State, "Completing the fresh tour leaves the exact starting economy ready for real production.");
    }
}
