/*
 * Settles when a save without the shopOpened flag counts as open. Three cases run in turn: a
 * played shop opens although its tour is unfinished, an untouched shop stays shut unless the tour
 * was completed, and a current save that says it is closed is believed despite its progress. The
 * old cases go through fixtures with the flag cut out and are compared with MigratedByHand; the
 * current one is compared with the very state that was written.
 */
using static Lumenbrook.QA.LegacyFixtures;

namespace Lumenbrook.QA;

/// <summary>That a save from before the opening tour's lock opens its shop exactly when that shop was played.</summary>
internal sealed class OpeningFlagChecks : CheckFamily
{
    private const int SchemaWithoutFlag = 6;
    private const int MidTour = 3;
    private const double IdleSeconds = 1000;
    private const double ClosedSeconds = 600;

    public void CheckOpeningMigration()
    {
        CheckEstablishedShop();
        CheckUntouchedShop();
        CheckExplicitlyClosedShop();
    }

    private static SaveState MigratedByHand(SaveState written, bool opened)
    {
        // A longer catalogue, the current schema number and the flag are the only differences the
        // migration may make.
        var expected = WithFullCatalogue(written);
        (expected.schemaVersion, expected.shopOpened) = (SaveState.CurrentSchema, opened);
        return expected;
    }

    private void CheckEstablishedShop()
    {
        // The tour is set to step 3, unfinished, so the shop can open only because of the play
        // recorded in the save.
        var written = CreateLegacyEightFixture();
        (written.schemaVersion, written.tutorialStep) = (SchemaWithoutFlag, MidTour);
        var fixture = WriteFixture("legacy-v6-save-fixture.json", WithoutOpeningFlag(written));
        Require(!fixture.Text.Contains("shopOpened"), "The v6 fixture uses its actual old shape without the new opening flag.");
        var migrated = fixture.Open().State;
        Require(
            migrated is { shopOpened: true, managers.Length: ManagerCount },
            "An established v6 business remains open even when its previous tutorial marker is incomplete.");
        RequireSerializedState(
            MigratedByHand(written, opened: true),
            migrated,
            "V6 migration preserves all ten managers, timers, lots, gems, themes, orders and workshop choices while adding the open-shop flag.");
        Require(fixture.IsUnchanged, "Opening migration leaves the original v6 source bytes and timestamp unchanged.");
    }

    private void CheckUntouchedShop()
    {
        const string FileName = "legacy-v6-untouched-fixture.json";
        var written = new Economy().State;
        (written.schemaVersion, written.tutorialStep) = (SchemaWithoutFlag, MidTour);
        TrimToLegacyEight(written);
        var shop = WriteFixture(FileName, WithoutOpeningFlag(written)).Open();
        Require(
            shop is { IsShopOpen: false, State.tutorialStep: MidTour },
            "An untouched legacy shop resumes its unfinished tour without opening early.");
        // Nothing is tested straight after this tick; the comparison of the whole state below
        // fails if it moved anything.
        shop.Tick(IdleSeconds);
        Require(shop.AdvanceOffline(IdleSeconds).simulatedSeconds == 0, "An untouched migrated shop cannot accrue offline progress.");
        RequireSerializedState(
            MigratedByHand(written, opened: false),
            shop.State,
            "An untouched v6 fixture preserves all starting fields while waiting for its opening tour.");

        // The same untouched state with one value changed, which isolates the finished tour as the
        // reason for opening.
        written.tutorialStep = TutorialProgress.CompleteStep;
        Require(
            WriteFixture(FileName, WithoutOpeningFlag(written)).Open().IsShopOpen,
            "A legacy shop whose old tutorial was completed remains open even before its first sale.");
    }

    private void CheckExplicitlyClosedShop()
    {
        // Working on a snapshot keeps the closing of the shop out of State itself.
        var written = Snapshot(State);
        (written.shopOpened, written.tutorialStep) = (false, MidTour + 1);
        var shop = WriteFixture("current-v7-closed-fixture.json", SaveJson.Write(written)).Open();
        Require(
            !shop.IsShopOpen && shop.State.tutorialStep == written.tutorialStep,
            "Current-schema saves honor an explicit closed flag even when historical progress exists.");
        shop.Tick(ClosedSeconds);
        shop.AdvanceOffline(ClosedSeconds);
        // WithFullCatalogue is not needed here: the save is already current, so it must come back
        // exactly as written, even after the tick and the offline time.
        RequireSerializedState(
            written, shop.State, "The current explicit closed flag prevents historical data from opening or advancing the shop.");
    }
}
