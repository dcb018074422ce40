/*
 * Covers the numbers behind upgrades: quotes, prices, batch milestones, manager speed, workshop
 * modes and the income forecast. The tests set levels and a market, then compare a query with a
 * figure worked out by hand or with another path to the same figure. Sell gives the units each
 * recipe sells per second, CraftedValue prices them, and IncomePerSecond and Flow must agree with
 * their product. One test also runs the shop for a long time to check the forecast against real
 * play.
 */
namespace Lumenbrook.Core.Tests;

public class UpgradeTests
{
    /// <summary>
    /// With 100 gold, -1 buys as many levels as can be paid for, and a request for 10 is cut to the
    /// same 4 levels for 99. Two levels cost 20 + 23 = 43. Zero and -2 buy nothing, yet the next
    /// price is still quoted.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 99)]
    [InlineData(10, 4, 99)]
    [InlineData(2, 2, 43)]
    [InlineData(0, 0, 0)]
    [InlineData(-2, 0, 0)]
    public void APurchaseAppliesItsQuote(int requested, int levels, double cost)
    {
        var game = Shops.Open(state => state.gold = 100);
        var quote = game.QuoteProducer(0, requested);

        Assert.Equal((levels, cost, 20), (quote.count, quote.cost, quote.nextCost));
        Assert.Equal(levels > 0, game.UpgradeProducer(0, requested));
        // The quote is taken before the purchase, so its rateAfter has to match the rate measured
        // afterwards.
        Assert.Equal((1 + levels, 100 - cost, quote.rateAfter), (game.State.recipes[0].level, game.State.gold, game.ProducerRate(0)));
    }

    /// <summary>
    /// From level 100 to 101 the price rises by about 3.5 percent. Market 4 asks 2000 for the first
    /// upgrade that costs 20 at home, and at level 300 the price is 0 because there is nothing more
    /// to buy.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 5_566_989)]
    [InlineData(0, 0, 101, 5_761_833)]
    [InlineData(4, 0, 1, 2000)]
    [InlineData(4, 19, 299, 1e13)]
    [InlineData(0, 0, 300, 0)]
    public void PricesFollowTheLevelAndTheMarket(int market, int recipe, int level, double price) =>
        Assert.Equal(price, Shops.Grown(level, state => state.activeLocation = market).QuoteProducer(recipe, 1).nextCost);

    /// <summary>
    /// The counter's batch is the common one plus its perks: 32 + 8 = 40 at level 250 and 64 + 20 =
    /// 84 at level 500. Past the last milestone the query repeats it, which is 300 for workshops
    /// and 500 for the counter.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 1, 10, 10)]
    [InlineData(10, 2, 2, 25, 25)]
    [InlineData(99, 8, 8, 100, 100)]
    [InlineData(250, 32, 40, 300, 300)]
    [InlineData(300, 64, 76, 300, 400)]
    [InlineData(500, 64, 84, 300, 500)]
    public void MilestonesGrowTheBatches(int level, int batch, int counterBatch, int next, int nextCounter)
    {
        var game = new Economy();
        Assert.Equal((batch, counterBatch), (game.BatchSize(level), game.CounterBatchSize(level)));
        Assert.Equal((next, nextCounter), (game.NextMilestone(level), game.NextCounterMilestone(level)));
    }

    [Theory]
    [InlineData(250, "+8 retail capacity / +20% new-stock value | Next perk at 300")]
    [InlineData(500, "+20 retail capacity / +50% new-stock value | All 5 perks unlocked")]
    public void CounterPerksAreDescribed(int level, string text) => Assert.Equal(text, Shops.Grown(level).CounterPerkDescription());

    [Fact]
    public void OnlyTheStrongestBoostMultipliesADepartmentsBonuses()
    {
        var game = Shops.Grown(1);
        Assert.True(game.HireManager(0) && game.HireManager(3) && game.HireManager(6) && !game.HireManager(6));
        Assert.True(game.ActivateManager(0) && game.ActivateManager(6));
        Assert.Equal(10_000 - 180, game.State.gems);
        // The lasting bonuses give 1.65, and only the stronger of the two active boosts is
        // applied, times 5. If both counted, the speed would be higher.
        Assert.Equal(8.25, game.ManagerSpeed(Department.Production), 1e-12);
        Assert.Equal(1, game.ManagerSpeed(Department.Retail));

        game.Tick(30);
        // After 30 seconds the boosts are over and only the lasting bonuses remain. Manager 0
        // still has to rest, and is ready by second 90.
        Assert.Equal(1.65, game.ManagerSpeed(Department.Production), 1e-12);
        Assert.False(game.CanActivateManager(0));
        game.Tick(60);
        Assert.True(game.CanActivateManager(0));
    }

    [Theory]
    [InlineData(WorkshopSpecialization.Standard, 2, 1, 1, 1)]
    [InlineData(WorkshopSpecialization.Speed, 2, 1.5, 1.5, 1)]
    [InlineData(WorkshopSpecialization.Quality, 2, 0.75, 1, 2)]
    [InlineData(WorkshopSpecialization.Bulk, 4, 0.8, 0.8, 1)]
    public void ModeRareRecipeMarketAndPerksCombine(WorkshopSpecialization mode, int batch, double craft, double dispatch, double value)
    {
        var game = Shops.Grown(10, state => (state.activeLocation, state.counter.level) = (1, 200));
        game.SetSpecialization(0, (int)mode);
        game.SelectRareRecipe(0, true);

        // The factors after the batch are the mode, the rare recipe and the market, over a 4
        // second cycle. Quality gives 2.08 * 2 * 0.75 * 0.5 * 0.9 / 4 = 0.351.
        Assert.Equal(2.08 * batch * craft * 0.5 * 0.9 / 4, game.ProcessingRate(0), 1e-9);
        // Delivery is not slowed by the rare recipe or the market, only changed by the mode, and
        // its cycle is 2 seconds.
        Assert.Equal(2.08 * batch * dispatch / 2, game.DeliveryRate(0), 1e-9);
        // After the mode come 3 for the rare recipe, 1.6 for market 1 and 1.2 for the counter
        // perks at level 200.
        Assert.Equal(12 * 0.45 * value * 3 * 1.6 * 1.2, game.CraftedValue(0), 1e-9);
    }

    [Theory]
    [InlineData(1, 1, 1, "Retail")]
    [InlineData(1, 30, 30, "Production")]
    [InlineData(30, 1, 30, "Processing")]
    public void FlowNamesTheBottleneckAndPredictsTheIncome(int producers, int workshop, int counter, string bottleneck)
    {
        var game = Shops.Open(state =>
        {
            (state.recipes[0].level, state.roomProcessors[0].level, state.counter.level) = (producers, workshop, counter);
            state.recipes[1].unlocked = true;
        });
        var flow = game.Flow();

        Assert.Equal(bottleneck, flow.bottleneck);
        // Real income over 20,000 seconds must come within 1 percent of the forecast. The long run
        // makes the time spent filling an empty shop too small to matter.
        Assert.Equal(1, game.AdvanceOffline(20_000).goldEarned / 20_000 / flow.incomePerSecond, 0.01);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 250)]
    public void TheIncomePricesEachRecipeAtItsOwnRoomsTerms(int market, int level)
    {
        var game = Shops.Grown(level, state => state.activeLocation = market);
        // Different terms in rooms 1, 2 and 3 make the sum wrong if one room's value is used for
        // another's recipes.
        game.SetSpecialization(1, (int)WorkshopSpecialization.Quality);
        game.SetSpecialization(2, (int)WorkshopSpecialization.Bulk);
        game.SelectRareRecipe(3, true);
        var sold = new double[Economy.RecipeCount];
        game.Sell(sold);
        var income = 0.0;
        for (var recipe = 0; recipe < sold.Length; recipe++)
        {
            income += sold[recipe] * game.CraftedValue(recipe);
        }

        // No tolerance is given, so the sum must match to the last bit. Adding the recipes in
        // another order could already break this.
        Assert.Equal(income, game.IncomePerSecond());
        Assert.Equal(income, game.Flow().incomePerSecond);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(150, 4)]
    [InlineData(300, 2)]
    [InlineData(500, 1)]
    public void TheNextLevelsPriceAloneIsTheQuotesPrice(int level, int market)
    {
        // The opening shop adds recipes that are still locked, which must show the same price both
        // ways.
        foreach (var game in new[] { Shops.Open(), Shops.Grown(level, state => state.activeLocation = market) })
        {
            Assert.All(Enumerable.Range(0, Economy.RecipeCount), recipe =>
                Assert.Equal(game.QuoteProducer(recipe, 1).nextCost, game.NextProducerCost(recipe)));
            Assert.All(Enumerable.Range(0, Economy.RoomCount), room =>
                Assert.Equal(game.QuoteRoomProcessor(room, 1).nextCost, game.NextRoomProcessorCost(room)));
            Assert.Equal(game.QuoteCounter(1).nextCost, game.NextCounterCost());
        }
    }

    [Theory]
    [InlineData(300, 1)]
    [InlineData(1, 300)]
    public void EachRoomSellsWhatItsSlowerStageAllowsAtItsDepartmentsSpeed(int producers, int workshops)
    {
        int[] sellers = [0, 4, 5, 6, 7];
        var game = Shops.Grown(producers, state =>
        {
            Array.ForEach(state.recipes, recipe => recipe.unlocked = false);
            Array.ForEach(sellers, recipe => state.recipes[recipe].unlocked = true);
            Array.ForEach(state.roomProcessors, workshop => workshop.level = workshops);
            // At its highest level the counter does not hold sales back, so only the producer and
            // the room decide.
            state.counter.level = Economy.MaxCounterLevel;
        });
        Assert.True(game.HireManager(0) && game.HireManager(1) && game.HireManager(7) && game.ActivateManager(0) && game.ActivateManager(7));
        var sold = new double[Economy.RecipeCount];
        game.Sell(sold);

        Assert.All(Enumerable.Range(0, Economy.RecipeCount), recipe =>
        {
            var room = Economy.RoomForRecipe(recipe);
            // Each recipe is measured against the full rate of its room, not a share of it. The
            // two rows swap which side is slower.
            var workshop = Math.Min(game.ProcessingRate(room), game.DeliveryRate(room));
            Assert.Equal(sellers.Contains(recipe) ? Math.Min(game.ProducerRate(recipe), workshop) : 0, sold[recipe]);
        });
    }
}
