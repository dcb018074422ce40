/*
 * Checks two kinds of station query on an Economy: the next price of each station against the full
 * quote for one level, and the stock and batch totals over all recipes.
 */
using Lumenbrook.Core;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class StationQueriesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(120, 4)]
    [InlineData(300, 1)]
    public void EveryTabsPriceIsItsQuotesNextPrice(int level, int market)
    {
        var state = ShopFixture.OpenShop(gold: 1e9);
        // Level 0 keeps the freshly opened shop with whatever it has locked.
        if (level > 0)
        {
            Array.ForEach(state.recipes, recipe => (recipe.unlocked, recipe.level) = (true, level));
            Array.ForEach(state.roomProcessors, workshop => workshop.level = level);
            Array.Fill(state.unlockedLocations, true);
            (state.counter.level, state.activeLocation) = (level + 1, market);
        }

        var game = new Economy(state);
        Assert.All(Enumerable.Range(0, ShopHud.StationCount), station =>
            Assert.Equal(game.StationQuote(station, 1).nextCost, game.NextUpgradeCost(station)));
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 7 }, 7)]
    [InlineData(new[] { 2, 0, 5 }, 7)]
    public void StockAndBatchesCountEveryRecipe(int[] counts, int total)
    {
        var game = new Economy(ShopFixture.OpenShop(gold: 0));
        var recipes = game.State.recipes;
        Array.ForEach(recipes, recipe => recipe.finished = 0);
        for (var recipe = 0; recipe < counts.Length; recipe++)
        {
            // Counts are laid from the last recipe backwards, so { 2, 0, 5 } puts 2 on the last
            // and 5 on the third from last, and a total that stops short of the end misses them.
            recipes[^(recipe + 1)].finished = counts[recipe];
        }

        Assert.Equal((total, total), (game.ShopStock(), StationQueries.BatchTotal(counts)));
        Assert.Equal(0, StationQueries.BatchTotal(null));
    }
}
