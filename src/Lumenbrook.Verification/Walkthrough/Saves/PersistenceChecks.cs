/*
 * Checks saving and loading in one pass that starts at CheckPersistence. The comparer and the save
 * reader are tested first, because the later checks rest on them. Other check families then
 * migrate old saves, and the live State goes through a JSON round trip. The offline simulations
 * run on copies restored from JSON, not on the running economy itself.
 */
namespace Lumenbrook.QA;

/// <summary>That the running shop, and every shape of save that the game ever wrote, opens again as it should.</summary>
/// <remarks>Every file is a fixture in the output folder; the player's save is never read.</remarks>
internal sealed class PersistenceChecks : CheckFamily
{
    private const double AbsenceSeconds = 120;
    private const double EightHours = 28_800;

    public void CheckPersistence()
    {
        CheckComparer();
        CheckReaderValidates();
        Family<SchemaLadderChecks>().CheckLegacyMigration();
        Family<AddedFieldChecks>().CheckCatalogueMigration();
        Family<AddedFieldChecks>().CheckCustomizationMigration();
        Family<AddedFieldChecks>().CheckLocationMigration();
        CheckRoundTrip();
        CheckOfflineTime();

        // The stamp is read after CheckRoundTrip, which sets it, so that only the save call stands
        // between the two readings.
        var stamp = State.lastSavedUtcTicks;
        App.Save();
        Require(
            State.lastSavedUtcTicks == stamp && App.SaveStatus == VerificationSaveStatus,
            "Verification save calls do not touch the saved timestamp or user save status.");
    }

    /// <summary>
    /// Difference gives null for equal values, so any other result counts. The serialized mode is
    /// the default here and forgives one double step.
    /// </summary>
    private static bool Differs(object expected, object actual, bool serialized = true) =>
        Difference(expected, actual, "probe", serialized) != null;

    private void CheckComparer()
    {
        var oneStep = Math.BitIncrement(1.0);
        Require(Differs(1.0, oneStep, serialized: false), "Exact action comparison rejects even one representable double step.");
        // One step above 1.0 passes and two steps fail, which pins the tolerance from both sides.
        Require(
            !Differs(1.0, oneStep) && Differs(1.0, Math.BitIncrement(oneStep)),
            "Serialization comparison permits exactly one representable step, not a broad numeric tolerance.");
        // NaN must differ even from itself, or a broken number on both sides would pass as equal.
        Require(
            Differs(1, 2) && Differs(false, true) && Differs("same", "changed") && Differs(double.NaN, double.NaN),
            "Serialization comparison still rejects changed integers, booleans, strings and nonfinite doubles.");
    }

    private void CheckReaderValidates()
    {
        var empty = WriteFixture("empty-save-fixture.json", "{}");
        Require(
            Difference(State, ShopApp.ReadSaveJson(SaveJson.Write(State)), serialized: true) == null,
            "Actual save-reader validation is available.");
        Require(empty.IsRefused(), "Actual save reader rejects an empty JSON object.");
    }

    private void CheckRoundTrip()
    {
        State.lastSavedUtcTicks = Host.Clock.UtcNow.Ticks;
        var json = SaveJson.Write(State);
        // Each stage is written out before the comparison, so the three files are there to inspect
        // when it fails.
        File.WriteAllText(OutputPath("before.json"), json);
        var parsed = ParseSave(json);
        File.WriteAllText(OutputPath("parsed.json"), SaveJson.Write(parsed));
        var restored = new Economy(parsed).State;
        File.WriteAllText(OutputPath("restored.json"), SaveJson.Write(restored));
        RequireSerializedState(
            State,
            restored,
            "The JSON round trip through the game's serializer preserves every field; finite doubles differ by at most one representable step.");
    }

    private void CheckOfflineTime()
    {
        // Two separate copies of one state spend the same 120 seconds, one by AdvanceOffline and
        // one by Tick.
        var (away, watched) = (RestoreThroughJson(State), RestoreThroughJson(State));
        var result = away.AdvanceOffline(AbsenceSeconds);
        watched.Tick(AbsenceSeconds);
        Require(result is { goldEarned: > 0, goodsSold: > 0 }, "Offline time completes real shared-chain sales and earnings.");
        RequireSameState(watched.State, away.State, "Offline and live simulation produce the same full restored state.");
        Report.OfflineGold = result.goldEarned;
        // A fresh copy is asked for 28,900 seconds and must report exactly 28,800 as simulated.
        Require(
            RestoreThroughJson(State).AdvanceOffline(EightHours + 100) is { capped: true, simulatedSeconds: EightHours },
            "Offline time is capped at eight hours.");
    }
}
