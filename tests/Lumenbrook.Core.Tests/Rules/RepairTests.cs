/*
 * Covers the repair of saved state as a game loads it. Tests put inconsistent values into a state,
 * or spoil a running game and reload it, then read what was kept, cut, rebuilt or reset. Repair
 * holds on to progress where it can: research stays on a relocked recipe, and a shop with a
 * damaged market index is kept if its market can be worked out. Invariants.AssertSound closes the
 * tests where whole shops are moved about.
 */
namespace Lumenbrook.Core.Tests;

public class RepairTests
{
    [Fact]
    public void TheSlowestBatchOfPlaySurvivesLoading()
    {
        var game = Shops.Grown(10, state =>
        {
            state.activeLocation = 4;
            state.workshops[0] = new WorkshopState { specialization = WorkshopSpecialization.Quality, rareRecipeSelected = true };
        });
        game.Tick(3);

        // The speed is 0.75 for Quality, 0.5 for the rare recipe and 0.65 for market 4 multiplied
        // together. A repair that took so low a speed for damage would change the reloaded JSON.
        Assert.Equal(0.24375, game.State.roomProcessors[0].cycleSpeed, 1e-12);
        Assert.Equal(game.Json(), game.Reloaded().Json());
    }

    [Fact]
    public void AnOversizedBatchIsCutToItsShelf()
    {
        var state = Shops.Open(state =>
        {
            (state.recipes[0].ready, state.recipes[0].finished) = (10, 10);
            (state.roomProcessors[0].batchCapacity, state.roomProcessors[0].batch[0]) = (128, 100);
            (state.deliveries[0].batchCapacity, state.deliveries[0].batch[0]) = (128, 100);
            state.counter.batch[0] = 50;
        }).State;

        // The batches of 100 are cut to 35, and the finished and ready stock drops to 0 beside
        // them. The counter's 50 become 1, the batch of a level 1 counter.
        Assert.Equal((35, 35, 1), (state.roomProcessors[0].batch[0], state.deliveries[0].batch[0], state.counter.batch[0]));
        Assert.Equal((0, 0), (state.recipes[0].ready, state.recipes[0].finished));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void ADamagedLiveMarketFallsBackToTheStoredHomeShop(int damaged)
    {
        // Travelling first puts the grown home shop into storage, so its level 40 and 20 recipes
        // can be told from the fresh shop that was live in market 1.
        var game = Shops.Grown(40);
        game.TravelToLocation(1);
        game.State.unlockedLocations[2] = false;
        game.State.activeLocation = damaged;

        var loaded = game.Reloaded();

        // Markets open in order, so with market 2 closed, 3 and 4 are closed as well. That makes
        // the index 3 as invalid as -1 or 99.
        Assert.Equal([true, true, false, false, false], loaded.State.unlockedLocations);
        Assert.Equal((0, 40, 20), (loaded.State.activeLocation, loaded.State.counter.level, loaded.CountUnlocked()));
        Invariants.AssertSound(loaded);
    }

    /// <summary>
    /// Market 1 can be told when it is the only open one besides home, or when trade has left its
    /// mark. With five markets open and no trade the shop is given up, and market 1 counts as fresh
    /// with one recipe instead of its full 16.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(5, 60, true)]
    [InlineData(5, 0, false)]
    public void TheShopOfADamagedLiveMarketIsKeptWhenItsMarketCanBeTold(int openMarkets, double secondsTraded, bool kept)
    {
        var game = Shops.Grown(40, state => state.unlockedLocations.AsSpan(openMarkets).Clear());
        game.TravelToLocation(1);
        Array.ForEach(game.State.recipes, recipe => recipe.unlocked = true);

        // Without charms, the crystals' prerequisite is locked in any market but this one.
        Array.ForEach(Economy.RecipesInRoom(3), recipe => game.State.recipes[recipe].unlocked = false);
        game.Tick(secondsTraded);
        game.State.activeLocation = 99;

        var loaded = game.Reloaded();

        Assert.Equal((0, 40), (loaded.State.activeLocation, loaded.State.counter.level));
        Assert.Equal(kept ? [1] : [], Enumerable.Range(0, Economy.LocationCount).Where(loaded.HasStoredLocationShop));
        Assert.Equal(kept ? 16 : 1, loaded.LocationRecipeCount(1));
        Invariants.AssertSound(loaded);
    }

    [Fact]
    public void ARecipeBehindALockedOneIsLockedButKeepsItsResearch()
    {
        var game = Shops.Open(state =>
        {
            state.recipes[2] = new RecipeState { unlocked = true, level = 9, raw = 5, researchLevel = 4 };
            state.orders[1].recipe = 2;
        });

        // Recipe 1 is locked, so recipe 2 loses its level and stock along with its unlock. The
        // order that asked for it is replaced by number 6, and the other four stay.
        Assert.Equivalent(new RecipeState { researchLevel = 4 }, game.State.recipes[2]);
        Assert.Equal([1, 6, 3, 4, 5], game.State.orders.Select(order => order.id));
    }

    [Fact]
    public void ParcelsAreCutOrMadeUpToMatchTheCounts()
    {
        var state = Shops.Grown(50, state =>
        {
            (state.recipes[0].ready, state.recipes[0].researchLevel, state.recipes[2].finished) = (3, 2, 3);
            state.shopLots = [new() { recipe = 2, quantity = 2, unitValue = 7 }, new() { recipe = 2, quantity = 3, unitValue = 9 }];
            (state.counter.batch[1], state.counter.reservedValue) = (6, 100);
            state.counter.cargo = [new() { recipe = 1, quantity = 2, unitValue = 30 }];
        }).State;

        // Three ready units had no parcel, so one is made at the recipe's current value: 12,
        // raised by 1.5 for each of two research levels.
        Assert.Equal([(0, 3, 12 * 1.5 * 1.5)], state.readyLots.Contents());
        // The parcels hold 5 units but only 3 are finished. They are kept from the front, so the
        // second is cut to 1.
        Assert.Equal([(2, 2, 7), (2, 1, 9)], state.shopLots.Contents());
        // Two of the six units are known to be worth 30 each. The other four share what is left of
        // the reserved 100: (100 - 60) / 4 = 10.
        Assert.Equal([(1, 2, 30), (1, 4, 10)], state.counter.cargo.Contents());
    }
}
