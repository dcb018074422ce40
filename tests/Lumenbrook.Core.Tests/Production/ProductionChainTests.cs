/*
 * Tests the production chain over simulated time, from growing through crafting and delivery to
 * the sale at the counter. Two tests run Economy.Tick beside ReferenceChain from copies of one
 * state and expect saves alike within 1e-9. The others pin down single rules: sliced or invalid
 * time, allocation, timers, taps, stock without parcels and time away.
 */
using CsCheck;

namespace Lumenbrook.Core.Tests;

public class ProductionChainTests
{
    /// <summary>
    /// Must match the number of cases in Timer, whose default branch serves the last index, 7.
    /// </summary>
    private const int TimerCount = 8;

    [Fact]
    public void MatchesTheUnitByUnitReference() => Gen.Select(Gen.Int[1, 300].Array[26], Play.Moves, Gen.Double[0.01, 100]).Sample(
        (levels, moves, seconds) =>
        {
            var game = Shops.Grown(1, state => SetLevels(state, levels));
            game.Tick(40);
            game.Apply(moves);
            // Copied only after the moves, so both chains start from the same half-run cycles and
            // stock.
            var reference = new Economy(game.State.DeepCopy());

            game.Tick(seconds);
            new ReferenceChain(reference).Tick(seconds);

            SaveFields.AssertAlike(reference.State, game.State, 1e-9);
        },
        iter: 40);

    [Fact]
    public void ADeliveryThatFilledTheShelvesCarriesAgainOnceTheCounterSellsAndTheWorkshopCrafts()
    {
        // The delivery fills the shelf at 0.2 s and the counter sells at 0.25 s, when nothing is ready;
        // the workshop crafts at 2 s, and the delivery must set off then rather than at the next sale.
        var game = Shops.Open(state =>
        {
            // Each time is the share left over the rate: 0.1 / 0.5 for the delivery, 0.05 / 0.2
            // for the counter and 0.5 / 0.25 for the workshop. One unit short of capacity, the
            // shelf is filled by the single delivered unit.
            state.recipes[0].finished = Economy.ShelfCapacity(1) - 1;
            (state.deliveries[0].batch[0], state.deliveries[0].progress) = (1, 0.9);
            (state.counter.batch[0], state.counter.progress) = (1, 0.95);
            (state.roomProcessors[0].batch[0], state.roomProcessors[0].progress) = (1, 0.5);
        });
        var reference = new Economy(game.State.DeepCopy());

        game.Tick(4.5);
        new ReferenceChain(reference).Tick(4.5);

        SaveFields.AssertAlike(reference.State, game.State, 1e-9);
        Assert.Equal(Economy.ShelfCapacity(1), game.State.recipes[0].finished);
    }

    [Fact]
    public void FirstItemIsGrownCraftedDeliveredAndSoldInFifteenSeconds()
    {
        var game = Shops.Open();
        game.Tick(14.9);
        // Growing takes 4 s, crafting 4, delivery 2 and the sale 5. Harvests fall at 4, 8 and 12 s
        // and crafts end at 8 and 12 s, while the first unit is delivered at 10 s and sold at 15
        // s.
        Assert.Equal((3, 2, 0), (game.State.recipes[0].totalProduced, game.State.recipes[0].totalCrafted, game.State.totalSold));

        game.Tick(0.1);
        Assert.Equal(1, game.State.totalSold);
        Assert.Equal(40 + 12 * 0.45, game.State.gold, 1e-9);
    }

    [Fact]
    public void SlicingTimeDoesNotChangeTheResult()
    {
        // The boost runs out in the middle of a one-second slice, so both runs have to change
        // speed inside a tick.
        var whole = Shops.Grown(30, state => state.boostRemaining = 20.5);
        var sliced = whole.Reloaded();

        whole.Tick(60);
        Array.ForEach(new int[60], _ => sliced.Tick(1));

        SaveFields.AssertAlike(whole.State, sliced.State, 1e-9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void TimeThatIsNotPositiveAndFiniteChangesNothing(double seconds)
    {
        // Raw goods lie waiting, so a tick that merely started jobs would already show in the
        // JSON.
        var game = Shops.Open(state => state.recipes[0].raw = 5);
        var before = game.Json();
        game.Tick(seconds);
        Assert.False(game.AdvanceOfflineWithSummary(seconds).capped);
        Assert.Equal(before, game.Json());
    }

    [Fact]
    public void FramesOfARunningShopAllocateNothing()
    {
        var game = Shops.Grown(300);
        // Running the shop for a while, boost included, gets one-time allocations over with before
        // the count is taken.
        game.Tick(600);
        game.BuyProductionBoost();
        game.Tick(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            game.Tick(1.0 / 60);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    public static TheoryData<int, double> TimersNotAtZero()
    {
        var cases = new TheoryData<int, double>();
        foreach (var timer in Enumerable.Range(0, TimerCount))
        {
            foreach (var start in (double[])[0.5, -1, -0.0])
            {
                cases.Add(timer, start);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(TimersNotAtZero))]
    public void ATimerThatIsNotAtZeroRunsDownWhileAllTheOthersStand(int timer, double start)
    {
        var game = Shops.Grown(40);
        game.Tick(30);
        // Timer returns a reference, so this writes into the save itself.
        Timer(game.State, timer) = start;

        game.Tick(0.1);

        var left = Timer(game.State, timer);
        if (start > 0)
        {
            Assert.Equal(start - 0.1, left, 1e-9);
        }
        else
        {
            // Compared bit by bit because -0.0 equals 0.0 in an ordinary comparison, and the timer
            // must end at positive zero.
            Assert.Equal(0L, BitConverter.DoubleToInt64Bits(left));
        }
    }

    [Fact]
    public void TapCompletesANearlyDoneCycleAndThenCoolsDown()
    {
        var game = Shops.Open(state => state.recipes[0].progress = 0.8);

        Assert.True(game.TapProducer(0));
        // The harvested unit goes straight on into the workshop's batch within the same tap.
        Assert.Equal(1, game.State.roomProcessors[0].batch[0]);
        Assert.False(game.TapProducer(0));
        game.Tick(0.25);
        Assert.True(game.TapProducer(0));
    }

    [Fact]
    public void TapsStartWaitingBatchesEvenWhenRefused()
    {
        var refused = Shops.Open(state => state.recipes[0].raw = 1);
        // The counter has nothing to sell and refuses, yet the raw unit still starts in the
        // workshop.
        Assert.False(refused.TapCounter());
        Assert.Equal(1, refused.State.roomProcessors[0].batch[0]);

        var accepted = Shops.Open(state => state.recipes[0].raw = 1);
        Assert.True(accepted.TapRoomProcessor(0));
        Assert.Equal(0.25, accepted.ProcessingProgress(0));
    }

    [Fact]
    public void StockWithoutParcelsSellsAtItsPlainValue()
    {
        var game = Shops.Open();
        // Only the count is raised and no parcel is added, so the sale has no stored unit value to
        // go by. Five seconds are one counter cycle.
        game.State.recipes[0].finished = 1;
        game.Tick(5);
        Assert.Equal(game.ProductValue(0), game.State.lifetimeGold);
    }

    [Fact]
    public void AbsencesAddUpInOneSummaryAndShortGapsAreSilent()
    {
        var game = Shops.Open();
        game.AdvanceOfflineWithSummary(10);
        Assert.Null(game.PendingOfflineSummary);

        var first = game.AdvanceOfflineWithSummary(36_000);
        var second = game.AdvanceOfflineWithSummary(100);

        var summary = game.Reloaded().PendingOfflineSummary!;
        // The absence is cut to 28,800 s, and at one sale every five seconds that makes 5760
        // goods.
        Assert.Equal((28_800, true, 5760), (first.simulatedSeconds, first.capped, first.goodsSold));
        // The second absence adds 100 s and 20 goods, the capped mark stays, and the ten silent
        // seconds are left out.
        Assert.Equal((28_900, true, 5780), (summary.SimulatedSeconds, summary.Capped, summary.GoodsSold));
        Assert.Equal(first.goldEarned + second.goldEarned, summary.GoldEarned, 1e-6);
        // Whole-number division: 5780 / 25 gives 231.
        Assert.Equal(5780 / 25, summary.EssenceEarned);
    }

    /// <summary>
    /// Gives a reference to one timer in the save, so the caller can both set and read it. For
    /// lists it picks the last entry, which a loop that stops early would miss.
    /// </summary>
    private static ref double Timer(SaveState state, int timer)
    {
        switch (timer)
        {
            case 0:
                return ref state.boostRemaining;
            case 1:
                return ref state.rewardCooldown;
            case 2:
                return ref state.counter.tapCooldown;
            case 3:
                return ref state.recipes[Economy.RecipeCount - 1].tapCooldown;
            case 4:
                return ref state.roomProcessors[Economy.RoomCount - 1].tapCooldown;
            case 5:
                return ref state.deliveries[Economy.RoomCount - 1].tapCooldown;
            case 6:
                return ref state.managers[Economy.ManagerCount - 1].activeRemaining;
            default:
                return ref state.managers[Economy.ManagerCount - 1].cooldownRemaining;
        }
    }

    /// <summary>
    /// Expects the recipe levels first, then one level per room, and the counter's level at the
    /// very end. Recipes with the same remainder write the same room level again, which does no
    /// harm.
    /// </summary>
    private static void SetLevels(SaveState state, int[] levels)
    {
        foreach (var (index, recipe) in state.recipes.Index())
        {
            recipe.level = levels[index];
            state.roomProcessors[index % Economy.RoomCount].level = levels[Economy.RecipeCount + index % Economy.RoomCount];
        }

        state.counter.level = levels[^1];
    }
}
