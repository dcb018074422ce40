/*
 * Prices and sells levels for producers, room workshops and the counter, all through the same
 * three steps. Quote adds up level costs against the gold in State, Buy takes the sum, and a
 * callback writes the new level to the right station. Producers and workshops stop at 300, the
 * counter at 500. Rates before and after come from the production formulas, so a quote shows the
 * effect of milestones without changing State.
 */
namespace Lumenbrook.Core;

// Levels bought with gold. Every purchase is priced as a quote first and then applies exactly that quote.
public sealed partial class Economy
{
    public const int MaxLevel = 300;
    public const int MaxCounterLevel = 500;

    /// <summary>The number of levels to request for as many as the gold allows.</summary>
    public const int MaxAffordable = -1;

    private const double UpgradeGrowth = 1.135;
    private const double LateUpgradeGrowth = 1.035;
    private const int LateUpgradeLevel = 100;
    private const double MaxPrice = 1e13;
    private const double WorkshopUpgradeBase = 25;
    private const double CounterUpgradeBase = 30;

    /// <summary>
    /// Ascending, as MilestonesReached stops at the first one not reached. The last is 300, so
    /// counter levels beyond it add speed and perks but no doubling.
    /// </summary>
    private static readonly int[] Milestones = [10, 25, 50, 100, 200, MaxLevel];

    /// <summary>
    /// A locked recipe gets an empty quote, whose count of zero makes Buy refuse.
    /// </summary>
    public UpgradeQuote QuoteProducer(int recipe, int requested) => IsUnlocked(recipe)
        ? Quote(State.recipes[recipe].level, Recipes[recipe].upgradeBase, requested, MaxLevel, level => ProducerRateAt(recipe, level))
        : new UpgradeQuote();

    public UpgradeQuote QuoteRoomProcessor(int room, int requested) => IsRoomOpen(room)
        ? Quote(State.roomProcessors[room].level, WorkshopUpgradeBase, requested, MaxLevel, level => ProcessingRateAt(room, level))
        : new UpgradeQuote();

    public UpgradeQuote QuoteCounter(int requested) =>
        Quote(State.counter.level, CounterUpgradeBase, requested, MaxCounterLevel, SellingRateAt);

    /// <summary>The <see cref="UpgradeQuote.nextCost"/> of a producer's quote alone, without the rates and the levels the gold buys.</summary>
    public double NextProducerCost(int recipe) =>
        IsUnlocked(recipe) ? NextLevelCost(State.recipes[recipe].level, Recipes[recipe].upgradeBase, MaxLevel) : 0;

    public double NextRoomProcessorCost(int room) =>
        IsRoomOpen(room) ? NextLevelCost(State.roomProcessors[room].level, WorkshopUpgradeBase, MaxLevel) : 0;

    public double NextCounterCost() => NextLevelCost(State.counter.level, CounterUpgradeBase, MaxCounterLevel);

    public bool UpgradeProducer(int recipe, int requested) =>
        Buy(QuoteProducer(recipe, requested), level => State.recipes[recipe].level = level);

    public bool UpgradeRoomProcessor(int room, int requested) =>
        Buy(QuoteRoomProcessor(room, requested), level => SetRoomLevel(room, level));

    public bool UpgradeCounter(int requested) => Buy(QuoteCounter(requested), level => State.counter.level = level);

    /// <summary>The next level at which the batch of a producer or workshop doubles.</summary>
    public int NextMilestone(int level) => At(Milestones, MilestonesReached(level), MaxLevel);

    /// <summary>
    /// Below 100 the milestones lead, from there the perks at each hundred: 60 gives 100, 150 gives
    /// 200, and 500 stays 500.
    /// </summary>
    public int NextCounterMilestone(int level) => level < LevelsPerCounterPerk
        ? NextMilestone(level)
        : Math.Min(MaxCounterLevel, (CounterPerksAt(level) + 1) * LevelsPerCounterPerk);

    /// <summary>
    /// Level 60 has passed 10, 25 and 50, so it returns 3 and BatchSize makes that 8 units.
    /// </summary>
    private static int MilestonesReached(int level)
    {
        var reached = 0;
        while (reached < Milestones.Length && level >= Milestones[reached])
        {
            reached++;
        }

        return reached;
    }

    /// <summary>
    /// Adds one level at a time until the request, the maximum level or the gold runs out. A
    /// request for 10 with gold for 4 yields a quote for 4, not a refusal. The next cost is filled
    /// in even when it cannot be paid.
    /// </summary>
    private UpgradeQuote Quote(int level, double basis, int requested, int maxLevel, Func<int, double> rateAt)
    {
        var quote = new UpgradeQuote
        {
            levelAfter = level,
            nextCost = NextLevelCost(level, basis, maxLevel),
            rateBefore = rateAt(level),
        };
        // Levels start at 1, so the maximum level is more than can still be bought and never ends
        // the loop early.
        var wanted = requested == MaxAffordable ? maxLevel : requested;
        while (IsShopOpen && quote.count < wanted && quote.levelAfter < maxLevel)
        {
            var total = quote.cost + LevelCost(basis, quote.levelAfter);
            if (total > State.gold)
            {
                break;
            }

            quote.cost = total;
            quote.count++;
            quote.levelAfter++;
        }

        quote.rateAfter = rateAt(quote.levelAfter);
        return quote;
    }

    private double NextLevelCost(int level, double basis, int maxLevel) => level < maxLevel ? LevelCost(basis, level) : 0;

    /// <summary>
    /// The price of going from this level to the next, in whole gold. Growth is 13.5% a level up to
    /// 100 and 3.5% after it. With a base of 25 and a location multiplier of 1, level 1 costs 25
    /// and level 2 costs 28.375, rounded up to 29.
    /// </summary>
    private double LevelCost(double basis, int level)
    {
        var early = Math.Pow(UpgradeGrowth, Math.Min(LateUpgradeLevel, level) - 1);
        var late = Math.Pow(LateUpgradeGrowth, Math.Max(0, level - LateUpgradeLevel));
        return Math.Min(MaxPrice, Math.Ceiling(LocationUpgradeMultiplier() * basis * early * late));
    }

    /// <summary>
    /// Does not check the gold again, so the quote must come from the present State; the callers
    /// make it in the same expression.
    /// </summary>
    private bool Buy(UpgradeQuote quote, Action<int> setLevel)
    {
        if (quote.count == 0)
        {
            return false;
        }

        State.gold -= quote.cost;
        setLevel(quote.levelAfter);
        return true;
    }

    /// <summary>
    /// The only way to set a room's level, so that workshop and delivery stay equal: DeliveryRate
    /// reads the workshop's level for both.
    /// </summary>
    private void SetRoomLevel(int room, int level)
    {
        State.roomProcessors[room].level = level;
        State.deliveries[room].level = level;
    }
}
