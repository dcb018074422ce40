/*
 * Defines the recipes and groups them by craft room. A recipe's id is its position in Recipes, and
 * prerequisites and the regional names refer to that position, so new rows belong at the end.
 * Recipes 0 to 7 form one chain through the rooms; rooms 1 to 4 then branch off it, as with 4, 8,
 * 9 and 10 in room 1. Row 8 reads: Ember Scroll, made in room 1, needs 40 sales of recipe 4 and
 * costs 45,000 to unlock.
 */
namespace Lumenbrook.Core;

// The recipes, and the craft rooms that make them.
public sealed partial class Economy
{
    /// <summary>
    /// RecipesInRoom counts up to this number and not to the table's length: a row beyond it would
    /// be left out, and a missing row would make the type's initialization throw.
    /// </summary>
    public const int RecipeCount = 20;
    public const int RoomCount = 5;

    // Id, name, ingredient, category, room, prerequisite, its sales required, unlock cost, price, seconds to grow, upgrade basis.
    public static readonly RecipeDefinition[] Recipes =
    [
        new("moonleaf", "Moonleaf Tonic", "Moonleaf", "Potion", 0, -1, 0, 0, 12, 4, 20),
        new("torchcap", "Torchcap Draught", "Torchcap", "Potion", 0, 0, 25, 350, 30, 6, 80),
        new("frostbloom", "Frostbloom Potion", "Frostbloom", "Potion", 0, 1, 40, 2000, 72, 8, 200),
        new("stardust", "Stardust Elixir", "Stardust", "Potion", 0, 2, 60, 7500, 160, 10, 600),
        new("aether", "Aether Scroll", "Aether", "Spell", 1, 3, 80, 20_000, 400, 12, 1600),
        new("starwood", "Starwood Staff", "Starwood", "Staff", 2, 4, 100, 65_000, 1000, 16, 4500),
        new("moonstone", "Enchanted Charm", "Moonstone Shard", "Charm", 3, 5, 125, 180_000, 2400, 20, 9000),
        new("prismatic", "Prismatic Crystal", "Crystal Shard", "Crystal", 4, 6, 150, 500_000, 6000, 24, 18_000),
        new("ember_scroll", "Ember Scroll", "Ember Ink", "Spell", 1, 4, 40, 45_000, 800, 14, 3000),
        new("ward_scroll", "Ward Scroll", "Warding Ink", "Spell", 1, 8, 60, 125_000, 1400, 16, 6000),
        new("astral_scroll", "Astral Scroll", "Astral Ink", "Spell", 1, 9, 80, 350_000, 2600, 18, 12_000),
        new("willow_staff", "Willow Staff", "Willow Branch", "Staff", 2, 5, 40, 140_000, 1800, 18, 7500),
        new("runestone_staff", "Runestone Staff", "Runestone Core", "Staff", 2, 11, 60, 380_000, 3200, 20, 14_000),
        new("celestial_staff", "Celestial Staff", "Celestial Wood", "Staff", 2, 12, 80, 950_000, 5600, 22, 26_000),
        new("warding_charm", "Warding Charm", "Silver Thread", "Charm", 3, 6, 40, 360_000, 4200, 22, 16_000),
        new("fortune_charm", "Fortune Charm", "Sunstone", "Charm", 3, 14, 60, 900_000, 7000, 24, 28_000),
        new("celestial_charm", "Celestial Charm", "Star Opal", "Charm", 3, 15, 80, 2_200_000, 11_000, 26, 46_000),
        new("resonant_crystal", "Resonant Crystal", "Resonant Shard", "Crystal", 4, 7, 50, 5_000_000, 18_000, 26, 70_000),
        new("runic_crystal", "Runic Crystal", "Runic Shard", "Crystal", 4, 17, 75, 12_000_000, 28_000, 28, 110_000),
        new("sovereign_crystal", "Sovereign Crystal", "Sovereign Shard", "Crystal", 4, 18, 100, 30_000_000, 45_000, 30, 180_000),
    ];

    /// <summary>
    /// Must stay below Recipes in the same file: static fields are set in the order of the text,
    /// and RecipesInRoom reads that table. Entry 1 becomes [4, 8, 9, 10].
    /// </summary>
    private static readonly int[][] RoomRecipes = [.. Enumerable.Range(0, RoomCount).Select(RecipesInRoom)];

    /// <summary>The completed orders that discover each room's rare recipe.</summary>
    private static readonly int[] DiscoveryTargets = [3, 6, 10, 15, 21];

    /// <summary>
    /// Indexed by room like DiscoveryTargets, so room 0 pairs Invisible Potion with 3 completed
    /// orders.
    /// </summary>
    private static readonly string[] RareNames = ["Invisible Potion", "Teleport Scroll", "Storm Staff", "Lucky Charm", "Prismatic Heart"];

    /// <summary>Standard, Speed, Quality and Bulk.</summary>
    private static readonly WorkshopMode[] WorkshopModes =
    [
        new(Batch: 1, ModeSpeed: 1, DispatchSpeed: 1, Value: 1),
        new(Batch: 1, ModeSpeed: 1.5, DispatchSpeed: 1.5, Value: 1),
        new(Batch: 1, ModeSpeed: 0.75, DispatchSpeed: 1, Value: 2),
        new(Batch: 2, ModeSpeed: 0.8, DispatchSpeed: 0.8, Value: 1),
    ];

    /// <summary>
    /// An id that IsRecipe rejects gives -1, which is no room, so check the result before using it
    /// as an index.
    /// </summary>
    public static int RoomForRecipe(int recipe) => IsRecipe(recipe) ? Recipes[recipe].room : -1;

    /// <summary>
    /// Here -1 has two meanings: an id that is not a recipe, or a recipe with no prerequisite, such
    /// as recipe 0. Recipe 8 gives 4.
    /// </summary>
    public static int PrerequisiteForRecipe(int recipe) => IsRecipe(recipe) ? Recipes[recipe].prerequisiteRecipe : -1;

    /// <summary>The recipes of a craft room, ascending.</summary>
    public static int[] RecipesInRoom(int room) => [.. Enumerable.Range(0, RecipeCount).Where(recipe => Recipes[recipe].room == room)];
}
