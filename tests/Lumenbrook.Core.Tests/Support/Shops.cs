namespace Lumenbrook.Core.Tests;

/// <summary>Shops to start a test from. Each is arranged before it is repaired, as a loaded save would be.</summary>
internal static class Shops
{
    public static Economy Open(Action<SaveState>? arrange = null)
    {
        var state = new Economy().State;
        state.shopOpened = true;
        state.tutorialStep = TutorialProgress.CompleteStep;
        arrange?.Invoke(state);
        return new Economy(state);
    }

    /// <summary>A rich shop with every recipe and market, and all its stations at one level.</summary>
    public static Economy Grown(int level, Action<SaveState>? arrange = null) => Open(state =>
    {
        state.gold = 1e12;
        state.gems = 10_000;
        state.essence = 500;
        state.completedOrders = 21;
        state.counter.level = level;
        Array.Fill(state.unlockedLocations, true);
        Array.ForEach(state.recipes, recipe => (recipe.unlocked, recipe.level) = (true, level));
        Array.ForEach(state.roomProcessors, workshop => workshop.level = level);
        arrange?.Invoke(state);
    });

    public static string Json(this Economy game) => SaveJson.Write(game.State);

    public static Economy Reloaded(this Economy game) => new(SaveJson.Read(game.Json()));

    public static (int Recipe, int Quantity, double UnitValue)[] Contents(this List<ProductLot> lots) =>
        [.. lots.Select(lot => (lot.recipe, lot.quantity, lot.unitValue))];
}
