/*
 * Covers opening markets, travelling between them and earning their badges. One shop is live at a
 * time: travelling stores the shop being left and brings in the one at the destination, while
 * sales and earnings are kept per market. The tests therefore look at both the live State and the
 * stored shops.
 */
namespace Lumenbrook.Core.Tests;

public class MarketTests
{
    [Fact]
    public void MarketsOpenInOrderOnceTheirRequirementsAreMet()
    {
        var game = Shops.Open(state =>
            (state.counter.level, state.locationSales[0], state.completedOrders, state.gold) = (25, 249, 3, 6e7));

        Assert.Equal(
            "Counter level 25 / 75\nMoonharbor Docks goods sold: 0 / 1,000\nOrders claimed: 3 / 10\nUnlock: 500,000,000 gold"
            + "\nOpen Moonharbor Docks first",
            game.LocationRequirements(2));
        Assert.False(game.UnlockLocation(1) || game.TravelToLocation(1));
        // This one sale was the last thing missing. Unlocking then takes 50,000,000 of the
        // 60,000,000 gold and leaves the player at home, because travelling is a separate call.
        game.State.locationSales[0] = 250;
        Assert.True(game.UnlockLocation(1) && !game.UnlockLocation(1));
        Assert.Equal((1e7, 0), (game.State.gold, game.State.activeLocation));
    }

    [Fact]
    public void AShopPausesWhileThePlayerTradesElsewhere()
    {
        var game = Shops.Grown(30);
        Assert.True(game.HireManager(2) && game.ActivateManager(2));
        game.Tick(12.3);
        // The copy is taken in the middle of running batches. It has to be deep, since the game
        // goes on changing the same state.
        var home = game.State.DeepCopy();

        Assert.True(game.TravelToLocation(2));
        Assert.Equal((1, 0, "Cinderleaf Tonic"), (game.CountUnlocked(), game.CountManagers(), game.ProductName(0)));
        game.Tick(18);
        // The one unit sold is worth the base 12 times 0.45, times 2.8 for market 2.
        Assert.Equal((1, 12 * 0.45 * 2.8), (game.State.locationSales[2], game.State.locationEarnings[2]));
        game = game.Reloaded();
        Assert.True(game.TravelToLocation(0));

        Assert.Equivalent(
            new { home.recipes, home.roomProcessors, home.deliveries, home.counter, home.managers, home.orders, home.shopLots },
            game.State);
        Assert.Equal([2], Enumerable.Range(0, Economy.LocationCount).Where(game.HasStoredLocationShop));
    }

    [Fact]
    public void ABadgeLooksAtItsOwnMarketsShopAndPaysOnce()
    {
        var game = Shops.Grown(100, state => (state.locationSales[0], state.unlockedLocations[4]) = (1000, false));
        game.TravelToLocation(1);

        // Market 0 is read from its stored shop. Market 2 is open but unvisited and counts as a
        // fresh shop, while market 4 is locked and shows zeros.
        Assert.Equal("Counter 100/100 | Products 16/16 | Sold 1000/1000", game.LocationAchievementProgress(0));
        Assert.Equal("Counter 1/100 | Products 1/16 | Sold 0/1000", game.LocationAchievementProgress(2));
        Assert.Equal("Counter 0/100 | Products 0/16 | Sold 0/1000", game.LocationAchievementProgress(4));
        Assert.True(game.ClaimLocationAchievement(0) && !game.ClaimLocationAchievement(0) && !game.ClaimLocationAchievement(1));
        Assert.Equal(10_005, game.State.gems);
    }
}
