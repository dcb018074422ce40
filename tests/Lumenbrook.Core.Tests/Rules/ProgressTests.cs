/*
 * Covers what moves a player forward: the opening tour, recipe unlocks, research, goals and
 * renovation. The tour gates the rest, since a closed shop refuses play and stands still. Most
 * checks set up a state just short of a requirement, or at it, and read the refusal, price or
 * reward. The renovation test instead builds the full expected state and compares it with the real
 * one.
 */
namespace Lumenbrook.Core.Tests;

public class ProgressTests
{
    [Fact]
    public void OnlyFinishingTheTourOpensTheShop()
    {
        var game = new Economy();
        var closed = game.Json();
        game.AdvanceOfflineWithSummary(100);
        // Each call in the chain runs only if those before it returned false, so one assertion
        // covers them all, and the JSON below shows that none left a trace.
        Assert.False(game.TapProducer(0) || game.UpgradeCounter(1) || game.HireManager(0) || game.ClaimPreviewReward());
        Assert.False(TutorialProgress.Skip(game.State) || TutorialProgress.Finish(game.State) || TutorialProgress.Advance(game.State));
        Assert.Equal(closed, game.Json());

        Assert.True(TutorialProgress.Start(game.State));
        // Only five of the nine tries move the tour on. The last step has to be ended by Finish.
        Assert.Equal(5, Enumerable.Range(0, 9).Count(_ => TutorialProgress.Advance(game.State)));
        Assert.True(TutorialProgress.Finish(game.State) && game.IsShopOpen && game.OwnsTheme(2));
        Assert.True(TutorialProgress.Replay(game.State) && game.IsShopOpen && TutorialProgress.Skip(game.State));
    }

    [Fact]
    public void ARecipeNeedsTheSalesOfItsNearestOfferedAncestorAndTheMarketsPrice()
    {
        var game = Shops.Open(state =>
        {
            (state.unlockedLocations[1], state.activeLocation, state.gold) = (true, 1, 1_500_000);
            Array.ForEach(state.recipes[..6], recipe => (recipe.unlocked, recipe.totalSold) = (true, 149));
        });

        // Recipe 7 opens while 6 is still locked, so its requirement rests on recipe 5: 149 sales
        // are too few and 150 are enough. The price takes the whole 1,500,000 gold.
        Assert.False(game.UnlockRecipe(6) || game.UnlockRecipe(7));
        game.State.recipes[5].totalSold = 150;
        Assert.True(game.UnlockRecipe(7));
        Assert.Equal(0, game.State.gold);
    }

    [Fact]
    public void ResearchCostsOddAmountsUpToItsLimit()
    {
        var game = Shops.Open(state => state.essence = 200);

        // Ten levels cost 1 + 3 + ... + 19 = 100 essence. The last two tries are refused although
        // 100 is left, and a next multiplier of 1 means no further gain.
        Assert.Equal(10, Enumerable.Range(0, 12).Count(_ => game.ResearchRecipe(0)));
        Assert.Equal((100, 1), (game.State.essence, game.NextResearchMultiplier(0)));
        Assert.Equal(4.55625, Economy.ResearchValueMultiplier(4), 1e-12);
    }

    [Fact]
    public void GoalsShowTheirProgressAndPayOnce()
    {
        var goals = Enumerable.Range(0, Economy.GoalCount).ToList();
        // Sales stop one short of goal 0, while level 12 passes goal 1, whose progress is shown
        // capped at 10 / 10.
        var game = Shops.Open(state => (state.totalSold, state.recipes[0].level, state.renovations) = (24, 12, 2));

        Assert.Equal([1, 7], goals.Where(game.IsGoalReady));
        Assert.True(game.ClaimGoal(7) && !game.ClaimGoal(7));
        Assert.Equal((4540, 10), (game.State.gold, game.State.essence));
        Assert.Equal(
            "24 / 25 sold|10 / 10 levels|Torchcap locked|0 / 1 manager|Stardust locked|0 / 3 research levels|1 / 16 recipes|Claimed",
            string.Join('|', goals.Select(game.GoalProgress)));
    }

    [Fact]
    public void RenovationResetsTheLiveShopAndNothingElse()
    {
        var game = Shops.Grown(30, state =>
        {
            (state.servicesAccountId, state.pendingSpendId, state.pendingSpendKind) = ("account", "spend", "manager");
            (state.pendingSpendIndex, state.pendingSpendLocation, state.servicesWalletRevision, state.servicesOrderOffset) = (3, 4, 5, 6);
            (state.lastSavedUtcTicks, state.recipes[2].researchLevel, state.arcaneMaster.name) = (7, 4, "Mira");
        });
        Assert.False(game.CanRenovate());
        // The trip leaves a stored shop in market 1, which renovation must not touch. The manager,
        // workshop mode, looks, boost and goal set here must survive too.
        Assert.True(game.TravelToLocation(1) && game.TravelToLocation(0) && game.HireManager(2) && game.SetSpecialization(0, 2));
        Assert.True(game.UnlockTheme(3) && game.EquipTheme(3) && game.SetRoomDecor(1, 6) && game.SelectRareRecipe(0, true));
        Assert.True(game.BuyProductionBoost() && game.ClaimPreviewReward() && game.ClaimGoal(2));
        // These 200 seconds earn the gold that was missing when CanRenovate returned false.
        game.AdvanceOfflineWithSummary(200);
        // Later steps overwrite just the fields that renovation resets, so a field reset by
        // mistake shows up as a difference.
        var expected = game.State.DeepCopy();

        Assert.True(game.Renovate());

        var fresh = new SaveState();
        fresh.recipes[2].researchLevel = 4;
        (expected.gold, expected.runGoldEarned, expected.renovations, expected.orderSequence) = (40, 0, 1, expected.orderSequence + 5);
        (expected.recipes, expected.roomProcessors, expected.deliveries) = (fresh.recipes, fresh.roomProcessors, fresh.deliveries);
        (expected.counter, expected.readyLots, expected.shopLots, expected.orders) = (fresh.counter, [], [], game.State.orders);
        SaveFields.AssertAlike(expected, game.State, tolerance: 0);
        Assert.True(game.IsRoomAvailable(4));
        // The 1.5 is the gain from the first renovation, on top of the base 12 times 0.45.
        Assert.Equal((200_000, 12 * 1.5 * 0.45), (game.RenovationRequirement(), game.ProductValue(0)));
    }
}
