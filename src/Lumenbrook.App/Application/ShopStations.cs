namespace Lumenbrook.Runtime;

/// <summary>Maps the stations of the shop floor to the recipes and craft rooms of the simulation; -1 means none.</summary>
public static class ShopStations
{
    public const int StationCount = 26;

    /// <summary>The sales counter, which has neither a recipe nor a craft room.</summary>
    public const int Counter = 7;

    private static readonly int[] ProducerOfRecipe = [0, 1, 2, 3, 4, 5, 10, 12, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25];
    private static readonly int[] WorkshopOfRoom = [6, 8, 9, 11, 13];

    public static int ProducerRecipe(int station) => Array.IndexOf(ProducerOfRecipe, station);

    public static int ProducerStation(int recipe) => At(ProducerOfRecipe, recipe);

    public static int CraftRoom(int station) => Array.IndexOf(WorkshopOfRoom, station);

    public static int WorkshopStation(int craftRoom) => At(WorkshopOfRoom, craftRoom);

    private static int At(int[] stations, int index) => index >= 0 && index < stations.Length ? stations[index] : -1;
}
