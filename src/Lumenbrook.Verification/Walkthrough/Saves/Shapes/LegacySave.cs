/*
 * Supplies the schema-2 shop from which the ladder of migration checks starts. A new instance
 * already holds every value, so writing it as JSON gives the fixture, and the checks repeat some
 * of these numbers in their expectations.
 */
namespace Lumenbrook.QA;

/// <summary>A well-played shop as schema 2 wrote it: six recipes that share one workshop.</summary>
internal sealed class LegacySave
{
    public const int RecipeSlots = 6;
    public const long SavedAt = 638_900_000_000_000_000;

    public int schemaVersion = 2;
    public double gold = 12345;
    public double lifetimeGold = 45678;
    public double runGoldEarned = 2345;
    public int essence = 17;
    public int totalSold = 1500;
    public int renovations = 2;
    public int tutorialStep = 7;
    public long lastSavedUtcTicks = SavedAt;
    public LegacyRecipe[] recipes = [.. Enumerable.Range(0, RecipeSlots).Select(PlayedRecipe)];
    /// <summary>
    /// Units of recipes 0, 4 and 5 are under way, 2, 3 and 1 of them, so that a split into three
    /// rooms gives each room one product.
    /// </summary>
    public LegacyStation processor = new() { level = 50, cursor = 4, progress = 0.375, tapCooldown = 0.125, batch = [2, 0, 0, 0, 3, 1] };
    /// <summary>
    /// Two units are reserved for 123 together, so the lots made from them must be worth 61.5 each
    /// on average.
    /// </summary>
    public LegacyStation counter = new() { level = 10, cursor = 2, progress = 0.25, reservedValue = 123, batch = [0, 0, 2, 0, 0, 0] };
    /// <summary>
    /// The first manager has both timers running, and the third is hired with none.
    /// </summary>
    public ManagerState[] managers = [new() { hired = true, activeRemaining = 13, cooldownRemaining = 73 }, new(), new() { hired = true }];
    public bool[] claimedGoals = [true, false, false, true, false, false, false, false];

    /// <summary>No two fields or recipes share a count, so that a mix-up shows.</summary>
    private static LegacyRecipe PlayedRecipe(int index) => new()
    {
        unlocked = true,
        level = index + 2,
        researchLevel = index,
        raw = index + 5,
        finished = index + 7,
        totalProduced = index + 100,
        totalCrafted = index + 80,
        totalSold = index + 60,
        progress = index * 0.125,
        tapCooldown = 0.125,
    };
}
