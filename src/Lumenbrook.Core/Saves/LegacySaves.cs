/*
 * Infers from traces of play whether an older save's shop was open and, for schema 2, divides its
 * single crafting station among the rooms. The Economy constructor calls Migrate before its own
 * repairs, so missing arrays and records are handled here. The schema number itself is left
 * unchanged.
 */
namespace Lumenbrook.Core;

/// <summary>Brings the saves of schemas 2 to 6 up to date. It runs before any repair, so anything in the state may be null.</summary>
internal static class LegacySaves
{
    private const int SingleWorkshopSchema = 2;
    private const int RoomsOfSingleWorkshop = 3;

    public static void Migrate(SaveState state)
    {
        if (state.schemaVersion is >= SingleWorkshopSchema and < SaveState.CurrentSchema)
        {
            // These saves predate the opening tour's lock, so a shop that was played is open.
            state.shopOpened = LegacyShopEstablished(state);
        }

        if (state.schemaVersion == SingleWorkshopSchema)
        {
            var source = state.processor ?? new StationState();
            state.roomProcessors = [.. Enumerable.Range(0, Economy.RoomCount).Select(room => WorkshopFrom(source, room))];
            state.deliveries = Filled<StationState>(null, Economy.RoomCount);
        }
    }

    /// <summary>
    /// Rooms 0 to 2 inherit the old level, cursor and cooldown; later rooms start at level 1 but
    /// still receive their recipes' units. With progress 0.6 and units only for a recipe of room 1,
    /// room 1 gets 0.6 and the others 0.
    /// </summary>
    private static StationState WorkshopFrom(StationState source, int room)
    {
        var workshop = room < RoomsOfSingleWorkshop
            ? new StationState { level = source.level, cursor = source.cursor, tapCooldown = source.tapCooldown }
            : new StationState();
        // A missing or short batch reads as zero units.
        var batch = Resize(source.batch, Economy.RecipeCount);
        foreach (var recipe in Economy.RecipesInRoom(room))
        {
            workshop.batch[recipe] = batch[recipe];
        }

        workshop.progress = Any(workshop.batch, units => units > 0) ? source.progress : 0;
        return workshop;
    }

    /// <summary>
    /// One trace is enough. What a new game already has is discounted: starting gold is subtracted,
    /// and the first recipe and theme are skipped. Gold of 25 gives -15, which proves nothing by
    /// itself.
    /// </summary>
    private static bool LegacyShopEstablished(SaveState state) =>
        state.tutorialStep == TutorialProgress.CompleteStep
        || AnyPositive(state.totalSold, state.completedOrders, state.renovations, state.essence, state.gems)
        || AnyPositive(state.gold - SaveState.StartingGold, state.lifetimeGold, state.runGoldEarned)
        || AnyPositive(state.boostRemaining, state.rewardCooldown)
        || Any(state.recipes?.Skip(1), recipe => recipe is { unlocked: true })
        || Any(state.recipes, RecipeEstablished)
        || Any([state.processor, state.counter], StationEstablished)
        || Any(state.roomProcessors, StationEstablished)
        || Any(state.deliveries, StationEstablished)
        || Any(state.managers, manager => manager is { hired: true })
        || Any(state.claimedGoals, claimed => claimed)
        || Any(state.rareRecipes, discovered => discovered)
        || Any(state.ownedThemes?.Skip(1), owned => owned);

    private static bool RecipeEstablished(RecipeState? recipe) =>
        recipe is not null
        && (recipe.level > 1
            || AnyPositive(recipe.researchLevel, recipe.raw, recipe.ready, recipe.finished, recipe.progress)
            || AnyPositive(recipe.totalProduced, recipe.totalCrafted, recipe.totalSold));

    private static bool StationEstablished(StationState? station) =>
        station is not null
        && (station.level > 1 || AnyPositive(station.progress, station.reservedValue) || Any(station.batch, units => units > 0));

    /// <summary>
    /// NaN and infinity, which the save format can carry, do not count as evidence.
    /// </summary>
    private static bool AnyPositive(params double[] values) => values.Any(value => double.IsFinite(value) && value > 0);

    /// <summary>
    /// A missing collection passes no test, but a null element does reach the test, which must
    /// accept it.
    /// </summary>
    private static bool Any<T>(IEnumerable<T>? items, Func<T, bool> test) => items is not null && items.Any(test);
}
