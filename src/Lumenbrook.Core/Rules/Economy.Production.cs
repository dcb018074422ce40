namespace Lumenbrook.Core;

// The sizes, capacities and rates of the production chain, and the ways to move it on.
public sealed partial class Economy
{
    public const double MaxOfflineSeconds = 28_800;
    public const double GoldEarningMultiplier = 0.45;

    internal const double WorkshopCyclesPerSecond = 0.25;
    internal const double DeliveryCyclesPerSecond = 0.5;
    internal const double SaleSeconds = 5;

    private const double SpeedPerLevel = 0.12;
    public const int LevelsPerCounterPerk = 100;
    private const int MaxCounterPerks = 5;
    private const int UnitsPerCounterPerk = 4;
    private const int ValuePercentPerCounterPerk = 10;

    /// <summary>Advances the shop event by event, by at most eight hours. The result does not depend on how time is sliced.</summary>
    public void Tick(double seconds)
    {
        if (IsShopOpen && double.IsFinite(seconds) && seconds > 0)
        {
            chain.Run(Math.Min(seconds, MaxOfflineSeconds));
        }
    }

    public bool TapProducer(int recipe) => IsShopOpen && IsUnlocked(recipe) && chain.TapProducer(recipe);

    /// <summary>Hurries a room's workshop. Waiting batches are started first, even when the tap is then refused.</summary>
    public bool TapRoomProcessor(int room) => IsShopOpen && IsRoomOpen(room) && chain.TapWorkshop(room);

    /// <summary>Hurries the counter. Waiting batches are started first, even when the tap is then refused.</summary>
    public bool TapCounter() => IsShopOpen && chain.TapCounter();

    public bool IsRoomOpen(int room) => IsRoom(room) && CountUnlockedIn(room) > 0;

    /// <summary>Units in one cycle: one at first, doubled at every milestone.</summary>
    public int BatchSize(int level) => 1 << MilestonesReached(level);

    public int CounterBatchSize(int level) => BatchSize(level) + UnitsPerCounterPerk * CounterPerksAt(level);

    public int CounterPerkCount() => CounterPerksAt(State.counter.level);

    public string CounterPerkDescription()
    {
        var perks = CounterPerkCount();
        var next = perks == MaxCounterPerks ? " | All 5 perks unlocked" : $" | Next perk at {LevelsPerCounterPerk * (perks + 1)}";
        return $"+{UnitsPerCounterPerk * perks} retail capacity / +{ValuePercentPerCounterPerk * perks}% new-stock value{next}";
    }

    public int RawCapacity(int recipe) => IsRecipe(recipe) ? State.recipes[recipe].level * 10 + 40 : 0;

    public int ReadyCapacity(int recipe) => IsRecipe(recipe) ? ShelfCapacity(State.roomProcessors[RoomForRecipe(recipe)].level) : 0;

    public int FinishedCapacity(int recipe) => IsRecipe(recipe) ? ShelfCapacity(State.counter.level) : 0;

    public double ProducerProgress(int recipe) => IsRecipe(recipe) ? State.recipes[recipe].progress : 0;

    public double ProcessingProgress(int room) => IsRoom(room) ? State.roomProcessors[room].progress : 0;

    public double DeliveryProgress(int room) => IsRoom(room) ? State.deliveries[room].progress : 0;

    public double SellingProgress() => State.counter.progress;

    public double ProducerRate(int recipe) => ProducerRate(recipe, ManagerSpeed(Department.Production));

    public double ProcessingRate(int room) => ProcessingRate(room, ManagerSpeed(Department.Processing));

    public double DeliveryRate(int room) => DeliveryRate(room, ManagerSpeed(Department.Processing));

    public double SellingRate() => SellingRateAt(State.counter.level);

    /// <summary>The value of one item before its market, workshop and counter have their say.</summary>
    public double ProductValue(int recipe) => IsRecipe(recipe)
        ? Recipes[recipe].basePrice * ResearchValueMultiplier(State.recipes[recipe].researchLevel) * RenovationMultiplier()
            * GoldEarningMultiplier
        : 0;

    internal static double LevelSpeed(int level) => 1 + SpeedPerLevel * (level - 1);

    /// <summary>The space for each recipe's items at a workshop or counter of this level.</summary>
    internal static int ShelfCapacity(int level) => level * 5 + 30;

    private static int CounterPerksAt(int level) => ClampInt(level / LevelsPerCounterPerk, 0, MaxCounterPerks);

    // The rates below take their department's manager speed, so that a figure over the whole chain reads each speed once.
    private double ProducerRate(int recipe, double managerSpeed) =>
        IsUnlocked(recipe) ? ProducerRateAt(recipe, State.recipes[recipe].level, managerSpeed) : 0;

    private double ProcessingRate(int room, double managerSpeed) =>
        IsRoomOpen(room) ? ProcessingRateAt(room, State.roomProcessors[room].level, managerSpeed) : 0;

    private double DeliveryRate(int room, double managerSpeed)
    {
        if (!IsRoomOpen(room))
        {
            return 0;
        }

        var level = State.roomProcessors[room].level;
        var cycles = LevelSpeed(level) * managerSpeed * DeliveryCyclesPerSecond;
        return cycles * WorkshopBatchSize(room, level) * DispatchModeSpeed(room);
    }

    private double ProducerRateAt(int recipe, int level) => ProducerRateAt(recipe, level, ManagerSpeed(Department.Production));

    private double ProducerRateAt(int recipe, int level, double managerSpeed) =>
        LevelSpeed(level) * BatchSize(level) * managerSpeed * ProductionBoostMultiplier() / Recipes[recipe].growSeconds;

    private double ProcessingRateAt(int room, int level) => ProcessingRateAt(room, level, ManagerSpeed(Department.Processing));

    private double ProcessingRateAt(int room, int level, double managerSpeed) =>
        LocationCraftSpeed()
        * (LevelSpeed(level) * WorkshopBatchSize(room, level) * managerSpeed * ModeAt(room, level).ModeSpeed * RareSpeed(room))
        * WorkshopCyclesPerSecond;

    private double SellingRateAt(int level) => LevelSpeed(level) * CounterBatchSize(level) * ManagerSpeed(Department.Retail) / SaleSeconds;

    private int CountUnlockedIn(int room)
    {
        var count = 0;
        foreach (var recipe in RoomRecipes[room])
        {
            count += State.recipes[recipe].unlocked ? 1 : 0;
        }

        return count;
    }
}
