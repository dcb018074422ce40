/*
 * Checks which goal the advisor recommends as a shop progresses, and how it words and measures it.
 * The tests edit the state of one Economy directly and read the goal again after each change.
 * Together they pin the priority: tutorial, finished orders, products, markets, renovation, then
 * nothing.
 */
using Lumenbrook.Core;
using Lumenbrook.Runtime;

namespace Lumenbrook.App.Tests.Application;

public sealed class NextGoalAdvisorTests
{
    private readonly Economy game = new(ShopFixture.OpenShop());

    /// <summary>
    /// Evaluated anew on each read, so an assertion sees the state as just edited.
    /// </summary>
    private NextGoalRecommendation Goal => NextGoalAdvisor.Evaluate(game);

    /// <summary>
    /// Below ten thousand the fraction is dropped, not rounded: 42.9 gives 42.
    /// </summary>
    [Theory]
    [InlineData(42.9, "42")]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(3e9, "3B")]
    [InlineData(2.5e12, "2.5T")]
    public void AmountsAreShortenedFromTenThousand(double value, string text) => Assert.Equal(text, NextGoalAdvisor.Amount(value));

    [Fact]
    public void TheTourComesFirstThenTheLowestCompletedOrder()
    {
        // Filled with slot 3 first, so that slot 1 must win by its number.
        foreach (var order in new[] { game.State.orders[3], game.State.orders[1] })
        {
            order.delivered = order.quantity;
        }

        Assert.Equal((NextGoalKind.Orders, 1, true), (Goal.Kind, Goal.TargetId, Goal.Ready));

        (game.State.shopOpened, game.State.tutorialStep) = (false, 3);
        Assert.Equal((NextGoalKind.Tutorial, 3.0 / 7), (Goal.Kind, Goal.Progress));
    }

    [Fact]
    public void AProductShowsItsSlowerRequirement()
    {
        (game.State.gold, game.State.recipes[0].totalSold) = (175, 5);

        // Gold stands at 175/350 = 0.5 and sales at 5/25 = 0.2; the smaller share is the progress
        // shown.
        Assert.Equal(("Unlock Torchcap Draught", 1, 0.2, false), (Goal.Title, Goal.StationId, Goal.Progress, Goal.Ready));
        Assert.Equal("Gold 175/350 · Sales 5/25", Goal.Requirement);
        Assert.Equal("Moonleaf Tonic sold: 5 / 25\nGold: 175 / 350", Goal.Detail);
    }

    [Fact]
    public void MarketsFollowProductsAndRenovationFollowsMarkets()
    {
        var state = game.State;
        Array.ForEach(state.recipes, recipe => recipe.unlocked = true);
        state.unlockedLocations[1] = true;
        Assert.Equal(("Visit Emberfall Bazaar", "Counter level 1 / 75"), (Goal.Title, Goal.Requirement));

        (state.counter.level, state.locationSales[1]) = (75, 400);
        Assert.Equal("Previous market sales 400 / 1,000", Goal.Requirement);

        (state.locationSales[1], state.completedOrders, state.gold) = (1000, 4, 2.5e8);
        // Conditions are named one at a time: counter level, sales, orders, then gold. Orders at
        // 4/10 come before gold at half.
        Assert.Equal(("Orders claimed 4 / 10", 0.4), (Goal.Requirement, Goal.Progress));

        state.completedOrders = 10;
        Assert.Equal(("Gold 250M / 500M", 0.5, false), (Goal.Requirement, Goal.Progress, Goal.Ready));

        Array.Fill(state.unlockedLocations, true);
        Assert.Equal((NextGoalKind.Renovation, "Run earnings 0 / 50K g"), (Goal.Kind, Goal.Requirement));

        state.renovations = 1000;
        Assert.Equal((NextGoalKind.None, 1, true), (Goal.Kind, Goal.Progress, Goal.Ready));
    }

    [Fact]
    public void EveryStationIsExactlyOneOfProducerWorkshopAndCounter()
    {
        var producers = Enumerable.Range(0, Economy.RecipeCount).Select(ShopStations.ProducerStation);
        var workshops = Enumerable.Range(0, Economy.RoomCount).Select(ShopStations.WorkshopStation);

        // Sorting the combined numbers and comparing them with the full range catches both a gap
        // and a station claimed twice.
        Assert.Equal(Enumerable.Range(0, ShopStations.StationCount), producers.Concat(workshops).Append(ShopStations.Counter).Order());
        Assert.Equal((7, 4, -1), (ShopStations.ProducerRecipe(12), ShopStations.CraftRoom(13), ShopStations.ProducerStation(20)));
    }
}
