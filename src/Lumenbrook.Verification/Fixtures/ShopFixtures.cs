namespace Lumenbrook.QA;

/// <summary>The shops that routines start from or compare with, and small readings of a save.</summary>
internal static class ShopFixtures
{
    private const int TourLessons = 5;

    /// <summary>A shop in its starting state, with the opening tour behind it.</summary>
    public static Economy NewOpenEconomy()
    {
        var shop = new Economy();
        TutorialProgress.Start(shop.State);
        for (var lesson = 0; lesson < TourLessons; lesson++)
        {
            TutorialProgress.Advance(shop.State);
        }

        TutorialProgress.Finish(shop.State);
        return shop;
    }

    /// <summary>An independent shop in the same state, on which to work out what an action should do.</summary>
    public static Economy TwinOf(SaveState state) => new(Snapshot(state));

    /// <summary>The shop that a later launch would make of this state.</summary>
    public static Economy RestoreThroughJson(SaveState state) => new(ParseSave(SaveJson.Write(state)));

    /// <summary>The state as written, neither migrated nor repaired.</summary>
    public static SaveState ParseSave(string json) => SaveJson.Read(json) ?? throw new InvalidDataException("The text holds no save.");

    public static int BatchTotal(StationState station) => station.batch.Sum();

    public static bool[] ManagerOwnership(SaveState state) => [.. state.managers.Select(manager => manager.hired)];

    /// <summary>Lengthens the recipes and batches of an older state to today's catalogue.</summary>
    public static void ExpandExpectedCatalogue(SaveState state)
    {
        state.recipes = Lengthened(state.recipes, RecipeCount);
        foreach (var station in StationsOf(state))
        {
            station.batch = Lengthened(station.batch, RecipeCount);
        }
    }

    /// <summary>Every station that holds a batch: the workshops, the deliveries and the counter.</summary>
    public static IEnumerable<StationState> StationsOf(SaveState state) => [.. state.roomProcessors, .. state.deliveries, state.counter];

    public static T[] Lengthened<T>(T[] entries, int length)
        where T : new() => [.. entries, .. Enumerable.Range(entries.Length, length - entries.Length).Select(_ => new T())];
}
