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

    /// <summary>A producer goes by its ingredient.</summary>
    public static string StationTitle(int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? Economy.Recipes[recipe].ingredient.ToUpperInvariant()
        : station == ShopStations.Counter ? "SHOP COUNTER"
        : ShopRooms.CraftNames[ShopStations.CraftRoom(station)];

    /// <summary>A producer goes by its product, as the active market calls it.</summary>
    public static string StationName(this Economy game, int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? game.ProductName(recipe) : StationTitle(station);

    public static int StationMaxLevel(int station) => station == ShopStations.Counter ? Economy.MaxCounterLevel : Economy.MaxLevel;

    /// <summary>Added up with a plain loop, and checked like a sum of the whole array, since station lines ask in every frame.</summary>
    public static int BatchTotal(int[]? batch)
    {
        var total = 0;
        foreach (var count in batch ?? [])
        {
            total = checked(total + count);
        }

        return total;
    }

    public static bool HasBatch(int[]? batch) => batch != null && Array.Exists(batch, static count => count > 0);

    public static bool StationOpen(this Economy game, int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe
            ? game.State.recipes[recipe].unlocked
            : station == ShopStations.Counter || game.IsRoomOpen(ShopStations.CraftRoom(station));

    public static int StationLevel(this Economy game, int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? game.State.recipes[recipe].level
        : station == ShopStations.Counter ? game.State.counter.level
        : game.State.roomProcessors[ShopStations.CraftRoom(station)].level;

    public static UpgradeQuote StationQuote(this Economy game, int station, int amount) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? game.QuoteProducer(recipe, amount)
        : station == ShopStations.Counter ? game.QuoteCounter(amount)
        : game.QuoteRoomProcessor(ShopStations.CraftRoom(station), amount);

    /// <summary>The price of the station's next level, as its quote gives it, for a tab that shows only that.</summary>
    public static double NextUpgradeCost(this Economy game, int station) =>
        ShopStations.ProducerRecipe(station) is >= 0 and var recipe ? game.NextProducerCost(recipe)
        : station == ShopStations.Counter ? game.NextCounterCost()
        : game.NextRoomProcessorCost(ShopStations.CraftRoom(station));

    /// <summary>The crafted goods that wait in a craft room for their courier.</summary>
    public static long ReadyInRoom(this Economy game, int room) =>
        Economy.RecipesInRoom(room).Sum(recipe => (long)game.State.recipes[recipe].ready);

    /// <summary>Added up with a plain loop, and checked like a sum of the whole array, since the counter's line asks in every frame.</summary>
    public static long ShopStock(this Economy game)
    {
        var stock = 0L;
        foreach (var goods in game.State.recipes)
        {
            stock = checked(stock + goods.finished);
        }

        return stock;
    }

    /// <summary>How far the discovery of a craft room's rare recipe has come, from 0 to 1.</summary>
    public static double DiscoveryShare(this Economy game, int room) =>
        game.IsRareRecipeUnlocked(room) ? 1 : Math.Min(1, (double)game.State.completedOrders / Math.Max(1, game.RareDiscoveryTarget(room)));

    /// <summary>How far the sales that a recipe's unlocking asks for have come.</summary>
    public static string UnlockProgress(this Economy game, int recipe) =>
        game.PrerequisiteForLocation(recipe) is >= 0 and var before
            ? $"{game.ProductName(before, -1)}: {game.State.recipes[before].totalSold} / {Economy.Recipes[recipe].unlockSalesRequired} sold"
            : "Ready to begin";
}
