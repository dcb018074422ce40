/*
 * Runs single check families on their own, without playing the whole walkthrough. Plain methods
 * are wrapped by AtOnce to become routines, while VerifyCloudClient already returns one. Only the
 * persistence checks need an open shop; the others start from the main menu.
 */
using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Walkthrough;

/// <summary>The stages of the walkthrough that drive no screen.</summary>
public sealed class ScreenlessCheckTests
{
    [Fact]
    public void EverySaveShapeOpensAsItShould() => new Rehearsal().InOpenShop<PlayedShop>(shop => AtOnce(shop.CheckPersistence));

    [Fact]
    public void TheFloorDrawsWhatTheRulesPromise() => new Rehearsal().OnMainMenu<MasterSequence>(master => AtOnce(master.CheckRendering));

    [Fact]
    public void AClosedShopRefusesEverything() => new Rehearsal().OnMainMenu<EconomyChecks>(checks => AtOnce(checks.CheckClosedShop));

    [Fact]
    public void TheServiceSuitesPass() => new Rehearsal().OnMainMenu<ServiceSuites>(suites => suites.VerifyCloudClient());

    private sealed class PlayedShop : CheckFamily
    {
        public void CheckPersistence()
        {
            // Lets the shop run for a while first, so that the snapshot and the saves hold more
            // than a fresh state.
            Game.Tick(600);
            // Taken as a snapshot, so that changes made by the checks below cannot alter it.
            Family<AddedFieldChecks>().PreRegionState = Snapshot(State);
            Family<PersistenceChecks>().CheckPersistence();
        }
    }
}
