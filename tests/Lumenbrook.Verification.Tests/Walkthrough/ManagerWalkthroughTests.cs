/*
 * Checks that buying gems gives up with a failure when a bundle pays too little, instead of
 * clicking on without end. StingyBundle swaps the bundle button's handler in an open shop and then
 * lets ManagerWalkthrough fetch the gems.
 */
namespace Lumenbrook.QA.Tests.Walkthrough;

public sealed class ManagerWalkthroughTests
{
    [Fact]
    public void ABundleThatGivesLessThanItsSizeEndsTheGemPurchasesWithAFailure()
    {
        var error = new Rehearsal().FirstErrorInOpenShop<StingyBundle>(family => family.FetchRosterGems());

        Assert.Contains("The roster's price is reached within 2 previews of the largest gem bundle", error);
    }

    private sealed class StingyBundle : CheckFamily
    {
        private const int RosterPrice = 950;

        public Routine FetchRosterGems()
        {
            yield return OpenPanel("BottomManagersButton");
            var bundle = Stage.All<Button>(includeInactive: true).Single(button => button.Name == "GemBundle2Button");
            // Without this the normal handler would still run beside the new one. With it, two
            // clicks add 2 gems, far from 950.
            bundle.ClearListeners();
            bundle.Clicked += () => State.gems++;
            yield return Family<ManagerWalkthrough>().FetchGems(RosterPrice);
        }
    }
}
