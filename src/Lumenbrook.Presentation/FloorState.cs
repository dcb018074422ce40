/*
 * Stands between the painters and the raw FloorInput, and also holds the tint, the customization
 * and the counter level. Answers are worked out from Input on each call and not cached, so
 * refilling or replacing it takes effect at once. Array lookups go through Entry and Has, which
 * make a missing array or an index out of range harmless, and fractions also pass through Unit.
 */
namespace Lumenbrook.Presentation;

/// <summary>Answers the painters' questions about the shop's look and the current input, whatever that input lacks.</summary>
internal sealed class FloorState
{
    private const int RecipeCount = 20;
    private const int SpecializationCount = 4;

    private static readonly int[] TierLevels = [10, 25, 50, 100];

    public FloorInput Input { get; set; } = new();

    public FloorTint Tint { get; } = new();

    public FloorCustomization Customization { get; } = new();

    public int CounterLevel { get; set; } = 1;

    public int Chosen => Input.selected;

    public bool Trading => Input.selling;

    public double Stock => Unit(Input.stockFill);

    /// <summary>
    /// Counts the thresholds that the level has reached, so the result is 0 to 4: level 30 passes
    /// 10 and 25 but not 50, which gives 2. TierLevels must stay in ascending order, since the loop
    /// stops at the first one not reached.
    /// </summary>
    public static int CraftingVisualTier(int level)
    {
        var tier = 0;
        while (tier < TierLevels.Length && level >= TierLevels[tier])
        {
            tier++;
        }

        return tier;
    }

    /// <summary>The entry of an optional array, or the default value when there is none.</summary>
    public static T Entry<T>(T[]? values, int index)
        where T : struct => Has(values, index) ? values![index] : default;

    /// <summary>
    /// When the flags are given they decide alone, and recipes past their end are closed. Otherwise
    /// the first recipes up to the count are open, and the clamp keeps recipe 0 open even when the
    /// count is 0.
    /// </summary>
    public bool RecipeOpen(int recipe) =>
        Input.unlockedRecipes is { } flags ? Entry(flags, recipe) : recipe >= 0 && recipe < Math.Clamp(Input.unlocked, 1, RecipeCount);

    public double Progress(int recipe) => Unit(Entry(Input.producerProgress, recipe));

    public bool Producing(int recipe) => RecipeOpen(recipe) && Progress(recipe) > 0;

    public double CraftProgress(CraftRoom room) => Unit(Entry(Input.craftingProgress, (int)room));

    /// <summary>
    /// An entry that exists wins even when it is 0; the shared processing flag speaks only for
    /// rooms without one.
    /// </summary>
    public bool Crafting(CraftRoom room) => Has(Input.craftingProgress, (int)room) ? CraftProgress(room) > 0 : Input.processing;

    public int RoomReady(CraftRoom room) => Math.Max(0, Entry(Input.roomStock, (int)room));

    public bool IsDelivering(CraftRoom room) => Entry(Input.delivering, (int)room);

    public double DeliveryFraction(CraftRoom room) => Unit(Entry(Input.deliveryProgress, (int)room));

    public int VisualTier(CraftRoom room) => CraftingVisualTier(Entry(Input.craftingLevels, (int)room));

    public int Specialization(CraftRoom room) => Math.Clamp(Entry(Input.specializations, (int)room), 0, SpecializationCount - 1);

    public bool RareEnabled(CraftRoom room) => Entry(Input.rareRecipes, (int)room);

    public bool IsHired(int manager) => Entry(Input.managerHired, manager);

    /// <summary>
    /// The upper bound rejects infinity, and NaN fails both comparisons, so neither counts as a
    /// running ability.
    /// </summary>
    public bool IsCasting(int manager) => Entry(Input.managerBoostRemaining, manager) is > 0 and < double.PositiveInfinity;

    private static bool Has<T>(T[]? values, int index) => values is not null && index >= 0 && index < values.Length;
}
