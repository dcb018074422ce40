/*
 * Simulates an absence, then follows the resulting receipt from opening to acknowledgement, and
 * repeats this in brief from the main menu. Snapshots and a twin economy supply the expected
 * state, so any payment beyond the simulated earnings shows up as a difference. The steps share
 * one live shop and depend on order: the arrow is found before the receipt hides it, the ownership
 * checks need the receipt open, and the main menu pass starts after the first receipt has been
 * collected.
 */
namespace Lumenbrook.QA;

/// <summary>The welcome-back window: what it reports, what it blocks, and that collecting it never pays twice.</summary>
internal sealed class OfflineReceipt : CheckFamily
{
    private const string Collect = "CollectOfflineButton";
    private const double AbsenceSeconds = 600;

    public Routine VerifyOfflineReceipt()
    {
        var arrow = FindUsableArrow();
        yield return VerifyEarnings();
        CheckOwnsKeyboard();
        CheckOwnsPointer(arrow);
        yield return VerifyOnlyCollectCloses();
        yield return VerifySurvivesMainMenu();
    }

    private Node FindUsableArrow()
    {
        var rooms = V017AvailableRoomOrder;
        var position = Array.IndexOf(rooms, Hud.ActiveRoom);
        Require(position >= 0, "The offline blocking fixture begins in a navigable room.");
        // Picks the next room, or the previous one when the active room is last: with six rooms,
        // position 2 gives 3 and position 5 gives 4. The list therefore needs at least two rooms.
        var arrow = Hud.GetRoomNavigationTarget(rooms[position + 1 < rooms.Length ? position + 1 : position - 1]);
        Require(
            arrow is { ActiveInHierarchy: true } && arrow.Get<Button>() is { IsInteractable: true },
            "Offline blocking targets the actual usable arrow to an adjacent room before the receipt opens.");
        return arrow;
    }

    private Routine VerifyEarnings()
    {
        // The twin must be taken before the live shop advances, so that both start from the same
        // state and simulate the same 600 seconds.
        var expected = TwinOf(State);
        expected.AdvanceOffline(AbsenceSeconds);
        var receipt = App.AdvanceOfflineForVerification(AbsenceSeconds);
        yield return RefreshAndSettle();

        Require(receipt is { GoldEarned: > 0 } && Hud.IsOfflineSummaryOpen, "Real offline simulation presents the saved earnings summary.");
        // The live summary is copied onto the twin, so the comparison that follows is decided by
        // all the other fields.
        expected.State.offlineSummary = Snapshot(State).offlineSummary;
        RequireSameState(expected.State, "Offline receipt records the same production and earnings as the original simulator.");
        var restored = RestoreThroughJson(State);
        RequireSerializedState(
            State, restored.State, "Save serialization preserves the pending offline receipt without crediting it again.");
        // If the restored shop had no pending summary, the left side would be null and the
        // comparison would fail instead of throwing.
        Require(
            restored.PendingOfflineSummary?.GoodsSold == receipt.GoodsSold,
            "A restored pending receipt keeps its actual offline sales for the welcome screen.");
    }

    private void CheckOwnsKeyboard()
    {
        var collect = FindButton(Collect);
        Require(collect.IsSelected, "Offline welcome gives keyboard focus to its only Collect action.");
        // Inactive buttons are included too, so a hidden control that is still navigable also
        // fails.
        foreach (var button in Hud.Root.All<Button>(includeInactive: true).Where(button => button != collect))
        {
            Require(!button.Navigable, $"Offline welcome excludes {button.Name} from keyboard navigation.");
        }
    }

    private void CheckOwnsPointer(Node arrow)
    {
        var overlay = Hud.Experience?.offlineOverlay;
        Require(!arrow.ActiveInHierarchy, "The offline receipt hides its previously usable directional room control.");
        // The arrow is inactive by now, but its centre still marks the spot to probe: a pointer
        // there must land on the overlay.
        Require(PointerReaches(overlay, ScreenCenter(arrow)), "Offline welcome blocks pointer input to the shop beneath it.");
        PanelAudit.GlassCheckModalEdges(overlay, "The offline receipt");
    }

    private Routine VerifyOnlyCollectCloses()
    {
        var expected = Snapshot(State);
        Hud.HandleBack();
        Hud.ToggleSettings();
        Require(Hud.IsOfflineSummaryOpen, "Escape and settings cannot dismiss unacknowledged offline earnings.");
        Family<ModalCardAudit>().CheckRemainingGlassOffline();
        yield return CaptureAndSettle("offline-welcome.png");

        // The save is made to fail first, while the receipt is still pending; the same snapshot
        // then serves as the expected state for both the failed and the successful click.
        yield return Click(Collect, failSave: true);
        Require(
            Hud.IsOfflineSummaryOpen && App.PendingOfflineSummary != null,
            "Failed acknowledgement keeps the offline summary available to retry.");
        RequireSameState(expected, "Failed Collect preserves the exact wallet, receipt and all production state.");

        yield return Click(Collect);
        // Clearing this one field in the snapshot describes the whole permitted change, so gold
        // that moved on Collect would fail the comparison.
        expected.offlineSummary = null;
        RequireSameState(expected, "Collect clears only the receipt; earnings are never added a second time.");
        Require(
            !App.AcknowledgeOfflineSummary() && !Hud.IsOfflineSummaryOpen,
            "Repeated Collect cannot credit or reopen an acknowledged receipt.");
        Require(Hud.Feedback is { IsPlaying: true }, "Offline Collect starts the authored reward coin effect.");
        yield return CaptureAndSettle("offline-collected.png");
    }

    private Routine VerifySurvivesMainMenu()
    {
        // A second, shorter absence is needed because the receipt from the first has already been
        // acknowledged.
        App.AdvanceOfflineForVerification(120);
        yield return RefreshAndSettle();
        App.ShowMainMenu();
        yield return Frame();
        yield return Frame();
        Require(
            Hud is { IsMainMenuOpen: true, IsOfflineSummaryOpen: true },
            "Pending offline earnings survive the view changing to the main menu.");
        Family<ModalCardAudit>().CheckRemainingGlassOffline();
        yield return CaptureAndSettle("mainmenu-offline-welcome.png");

        yield return ClickInTurn(Collect, "MainMenuPlayButton");
        Require(!Hud.IsMainMenuOpen && App.PendingOfflineSummary == null, "Acknowledgement remains cleared when returning to the shop.");
    }
}
