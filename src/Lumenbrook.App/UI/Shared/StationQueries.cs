/*
 * Lets callers treat all stations alike by sorting each one into its kind and reading the matching
 * part of the economy. A ProducerRecipe of 0 or more marks a producer and doubles as its recipe
 * index; otherwise the station is the counter, or else a workshop found through CraftRoom.
 */
using Lumenbrook.Core;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>Answers the same questions for a producer, a workshop and the counter.</summary>
internal static class StationQueries
{
    /// <summary>The recipe whose unlocking opens the station: a producer's own, a workshop's first.</summary>
    public static int UnlockRecipeForStation(int station) => station switch
    {
        8 => 4,
        9 => 5,
        11 => 6,
        13 => 7,
        _ => Math.Max(0, ShopStations.ProducerRecipe(station)),
    };

    public static int StationMaxLevel(int station) => station == ShopStations.Counter ? Economy.MaxCounterLevel : Economy.MaxLevel;

    public static int BatchTotal(int[]? batch) => batch?.Sum() ?? 0;

    /// <summary>
    /// Looks for a positive entry and stops at the first, where BatchTotal adds up the entries; a
    /// null batch counts as empty in both.
    /// </summary>
    public static bool HasBatch(int[]? batch) => batch != null && Array.Exists(batch, static count => count > 0);

    /// <summary>
    /// A producer opens with its recipe and a workshop with its room, while the counter is open
    /// from the start.
    /// </summary>
    public static bool StationOpen(this Economy game, int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe
            ? game.State.recipes[recipe].unlocked
            : station == ShopStations.Counter || game.IsRoomOpen(ShopStations.CraftRoom(station));

    /// <summary>
    /// The counter has to be ruled out before the last branch, which uses the craft room as an
    /// array index.
    /// </summary>
    public static int StationLevel(this Economy game, int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? game.State.recipes[recipe].level
        : station == ShopStations.Counter ? game.State.counter.level
        : game.State.roomProcessors[ShopStations.CraftRoom(station)].level;

    public static UpgradeQuote StationQuote(this Economy game, int station, int amount) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? game.QuoteProducer(recipe, amount)
        : station == ShopStations.Counter ? game.QuoteCounter(amount)
        : game.QuoteRoomProcessor(ShopStations.CraftRoom(station), amount);

    /// <summary>
    /// Quotes a single level, whatever bulk amount the player has chosen.
    /// </summary>
    public static double NextUpgradeCost(this Economy game, int station) => game.StationQuote(station, 1).nextCost;

    /// <summary>How far the sales that a recipe's unlocking asks for have come.</summary>
    public static string UnlockProgress(this Economy game, int recipe) =>
        game.PrerequisiteForLocation(recipe) is >= 0 and var before
            ? $"{game.ProductName(before, -1)}: {game.State.recipes[before].totalSold} / {Economy.Recipes[recipe].unlockSalesRequired} sold"
            : "Ready to begin";
}
