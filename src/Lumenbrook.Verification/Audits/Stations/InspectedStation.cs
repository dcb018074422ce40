/*
 * Turns a station id into a producer, the counter or a crafting team, and reads level, cap, rate
 * and quotes from the economy according to that kind. The recipe index is fixed at construction,
 * while figures such as Level and Rate are read on each access and follow the game.
 */
namespace Lumenbrook.QA;

/// <summary>What the simulation says of a station, worked out without the interface's own queries. -1 means no recipe or no room.</summary>
internal sealed class InspectedStation(Economy game, int station)
{
    public int Recipe { get; } = Array.IndexOf(ProducerStationIds, station);

    public bool IsProducer => Recipe >= 0;

    public bool IsCounter => station == CounterStation;

    public bool IsCraftingTeam => !IsProducer && !IsCounter;

    /// <summary>
    /// Any id that is no producer is looked up among the crafting stations, so an unlisted id gives
    /// -1. Callers rule that out before reading Level, which uses the room as an index.
    /// </summary>
    public int Room => IsProducer ? Economy.RoomForRecipe(Recipe) : Array.IndexOf(CraftStationIds, station);

    /// <summary>
    /// The counter is tested before the room, so it counts as operating without a room being asked
    /// for.
    /// </summary>
    public bool IsOperating => IsProducer ? game.State.recipes[Recipe].unlocked : IsCounter || game.IsRoomOpen(Room);

    public int Level =>
        IsProducer ? game.State.recipes[Recipe].level : IsCounter ? game.State.counter.level : game.State.roomProcessors[Room].level;

    public int Cap => IsCounter ? CounterCap : ProductionCap;

    public double Rate => IsProducer ? game.ProducerRate(Recipe) : IsCounter ? game.SellingRate() : game.ProcessingRate(Room);

    public string RateUnit => IsProducer ? "materials" : IsCounter ? "sales" : "crafts";

    public int NextMilestone => IsCounter ? game.NextCounterMilestone(Level) : game.NextMilestone(Level);

    public static int FirstRecipeInRoom(int room) =>
        Array.FindIndex(Economy.Recipes, recipe => recipe.room == room) is >= 0 and var first
            ? first
            : throw new InvalidOperationException($"No product in room {room}");

    public UpgradeQuote Quote(int amount) =>
        IsProducer ? game.QuoteProducer(Recipe, amount) : IsCounter ? game.QuoteCounter(amount) : game.QuoteRoomProcessor(Room, amount);
}
