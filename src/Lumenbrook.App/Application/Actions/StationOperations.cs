/*
 * Sends an operation on a station number to its producer, workshop or counter form. ByKind alone
 * makes the choice, and the other methods only supply the three branches, so they agree on what
 * each station is.
 */
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>The simulation's operations by station: producer, room workshop or counter. An unknown station refuses.</summary>
internal static class StationOperations
{
    public static double Rate(Economy game, int station) =>
        ByKind(station, game.ProducerRate, game.ProcessingRate, game.SellingRate);

    public static bool Tap(Economy game, int station) => ByKind(station, game.TapProducer, game.TapRoomProcessor, game.TapCounter);

    public static bool Upgrade(Economy game, int station, int levels) => ByKind(
        station,
        recipe => game.UpgradeProducer(recipe, levels),
        room => game.UpgradeRoomProcessor(room, levels),
        () => game.UpgradeCounter(levels));

    public static string DepartmentName(int station) => ByKind(station, _ => "Production", _ => "Crafting", () => "Sales");

    private static T ByKind<T>(int station, Func<int, T> producer, Func<int, T> workshop, Func<T> counter)
    {
        if (station == ShopStations.Counter)
        {
            return counter();
        }

        // The counter is ruled out first. A recipe of 0 or more means a producer; every other
        // number goes to the workshop branch, so refusing an unknown station is left to the game's
        // own method.
        var recipe = ShopStations.ProducerRecipe(station);
        return recipe >= 0 ? producer(recipe) : workshop(ShopStations.CraftRoom(station));
    }
}
