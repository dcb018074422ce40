/*
 * Brings the live shop's fields back within the ranges that the rest of the economy relies on,
 * creating missing stations and arrays on the way. Sanitize runs the steps in order of dependence:
 * levels set the capacities, capacities and unlocks bound the stock, and all of these bound the
 * batches in progress. EnterShop calls it whenever a shop becomes live, so stored shops pass
 * through it too. Values are clamped rather than rejected, so a damaged field costs as little
 * progress as possible.
 */
namespace Lumenbrook.Core;

// The repair of the production chain. It runs before the other repairs, so what it calls must bear their fields being damaged.
public sealed partial class Economy
{
    /// <summary>
    /// Above the largest plain batch, which is the counter's: 64 from six milestones plus 4 × 5
    /// from perks, or 84.
    /// </summary>
    private const int MaxBatchCapacity = 128;

    /// <summary>The slowest batch that play can start: a rare recipe of Quality in the last market.</summary>
    private const double MinCycleSpeed = 0.24375;
    private const double MaxCycleSpeed = 1.5;

    /// <summary>
    /// The order matters. Station levels come before recipes because shelf capacities read them,
    /// and batches come last because they need repaired levels, unlocks and stock.
    /// </summary>
    private void Sanitize()
    {
        SanitizeTotals();
        SanitizeStationLevels();
        State.recipes = Filled(State.recipes, RecipeCount);
        for (var recipe = 0; recipe < RecipeCount; recipe++)
        {
            SanitizeRecipe(recipe);
        }

        SanitizeManagers();
        for (var room = 0; room < RoomCount; room++)
        {
            SanitizeRoomBatches(room);
        }

        SanitizeCounterBatch();
    }

    private void SanitizeTotals()
    {
        State.processor = null;
        State.schemaVersion = SaveState.CurrentSchema;
        State.gold = BoundGold(State.gold);
        State.lifetimeGold = BoundGold(State.lifetimeGold);
        State.runGoldEarned = BoundGold(State.runGoldEarned);
        State.tutorialStep = ClampInt(State.tutorialStep, 0, TutorialProgress.CompleteStep);
        // A finished tutorial contradicts a shop that is not open, so the tutorial starts again.
        if (!IsShopOpen && State.tutorialStep == TutorialProgress.CompleteStep)
        {
            State.tutorialStep = 0;
        }

        State.completedOrders = BoundCount(State.completedOrders);
        State.orderSequence = BoundCount(State.orderSequence);
        State.orderCreditCursor = ClampInt(State.orderCreditCursor, 0, OrderSlotCount - 1);
        State.essence = BoundCount(State.essence);
        State.totalSold = BoundCount(State.totalSold);
        State.renovations = ClampInt(State.renovations, 0, MaxRenovations);
        State.lastSavedUtcTicks = Math.Clamp(State.lastSavedUtcTicks, 0, DateTime.MaxValue.Ticks);
        State.claimedGoals = Resize(State.claimedGoals, GoalCount);
    }

    private void SanitizeStationLevels()
    {
        State.counter ??= new StationState();
        State.counter.level = ClampInt(State.counter.level, 1, MaxCounterLevel);
        State.roomProcessors = Filled(State.roomProcessors, RoomCount);
        State.deliveries = Filled(State.deliveries, RoomCount);
        for (var room = 0; room < RoomCount; room++)
        {
            // The delivery takes the workshop's level whatever its own was, since the two must
            // stay equal.
            SetRoomLevel(room, ClampInt(State.roomProcessors[room].level, 1, MaxLevel));
        }
    }

    private void SanitizeRecipe(int index)
    {
        var recipe = State.recipes[index];
        // Recipe 0 is open whatever was stored. Any other needs its prerequisite open as well; one
        // with a lower index has been repaired by now, so closing it closes its dependents in
        // turn.
        var open = index == 0 || (recipe.unlocked && IsUnlocked(PrerequisiteForLocation(index)));
        recipe.unlocked = open;
        recipe.level = open ? ClampInt(recipe.level, 1, MaxLevel) : 1;
        recipe.researchLevel = ClampInt(recipe.researchLevel, 0, MaxResearchLevel);
        // RawCapacity reads the level, which must therefore be clamped first: level 5 allows 5 ×
        // 10 + 40 = 90. A closed recipe keeps no stock.
        recipe.raw = open ? ClampInt(recipe.raw, 0, RawCapacity(index)) : 0;
        recipe.ready = open ? ClampInt(recipe.ready, 0, ReadyCapacity(index)) : 0;
        recipe.finished = open ? ClampInt(recipe.finished, 0, FinishedCapacity(index)) : 0;
        recipe.progress = open ? Clamp(recipe.progress, 0, 1) : 0;
        recipe.tapCooldown = Clamp(recipe.tapCooldown, 0, Cycle.TapCooldownSeconds);
        recipe.totalProduced = BoundCount(recipe.totalProduced);
        recipe.totalCrafted = BoundCount(recipe.totalCrafted);
        recipe.totalSold = BoundCount(recipe.totalSold);
    }

    private void SanitizeManagers()
    {
        State.managers = Filled(State.managers, ManagerCount);
        foreach (var (manager, definition) in State.managers.Zip(ManagerDefinitions))
        {
            // Timers run only for a hired manager, so a dismissed one loses both.
            manager.activeRemaining = manager.hired ? Clamp(manager.activeRemaining, 0, definition.duration) : 0;
            manager.cooldownRemaining = manager.hired ? Clamp(manager.cooldownRemaining, 0, definition.cooldown) : 0;
        }
    }

    private void SanitizeRoomBatches(int room)
    {
        var workshop = State.roomProcessors[room];
        var delivery = State.deliveries[room];
        var size = BatchSize(workshop.level);
        // A limit of 0 for recipes of other rooms empties them from this room's batch.
        SanitizeStation(workshop, size, recipe => RoomForRecipe(recipe) == room ? ReadyCapacity(recipe) : 0);
        SanitizeStation(delivery, size, recipe => RoomForRecipe(recipe) == room ? FinishedCapacity(recipe) : 0);
        workshop.reservedValue = 0;
        delivery.reservedValue = 0;

        // The shelves must have space for the batches on their way to them.
        foreach (var index in RoomRecipes[room])
        {
            var recipe = State.recipes[index];
            // Cannot fall below zero, as SanitizeStation has held the batch to the same capacity.
            // At level 10 the shelf holds 80, so a batch of 2 leaves at most 78 on it.
            recipe.ready = Math.Min(recipe.ready, ReadyCapacity(index) - workshop.batch[index]);
            recipe.finished = Math.Min(recipe.finished, FinishedCapacity(index) - delivery.batch[index]);
        }
    }

    private void SanitizeCounterBatch()
    {
        var counter = State.counter;
        // No shelf awaits this batch, so the budget alone bounds it: neither the stored capacity
        // nor the plain size exceeds 128.
        SanitizeStation(counter, CounterBatchSize(counter.level), _ => MaxBatchCapacity);
        counter.reservedValue = counter.batch.Sum() > 0 ? BoundGold(counter.reservedValue) : 0;
    }

    /// <summary>
    /// Repairs one station, whose level must already be valid. The recipe limit gives the most
    /// units of a recipe that the batch may hold, and locked recipes get none.
    /// </summary>
    private void SanitizeStation(StationState station, int plainBatchSize, Func<int, int> recipeLimit)
    {
        station.cursor = ClampInt(station.cursor, 0, RecipeCount - 1);
        station.tapCooldown = Clamp(station.tapCooldown, 0, Cycle.TapCooldownSeconds);
        // A speed that is zero, negative or not finite becomes 1, not the minimum. Only a usable
        // one is clamped, so 0.1 becomes 0.24375 and 3 becomes 1.5.
        var hasSpeed = double.IsFinite(station.cycleSpeed) && station.cycleSpeed > 0;
        station.cycleSpeed = hasSpeed ? Clamp(station.cycleSpeed, MinCycleSpeed, MaxCycleSpeed) : 1;
        station.batchCapacity = ClampInt(station.batchCapacity, 0, MaxBatchCapacity);
        station.batch = Resize(station.batch, RecipeCount);

        // A batch started in Bulk mode is larger than the plain size, and says so in its capacity.
        var budget = Math.Max(station.batchCapacity, plainBatchSize);
        // The recipes share one budget in index order, so an excess is cut from the later ones:
        // with a budget of 4, units of 3 and 3 become 3 and 1. The limit never exceeds what is
        // left, so the budget stays at zero or above.
        for (var recipe = 0; recipe < RecipeCount; recipe++)
        {
            var limit = IsUnlocked(recipe) ? Math.Min(budget, recipeLimit(recipe)) : 0;
            station.batch[recipe] = ClampInt(station.batch[recipe], 0, limit);
            budget -= station.batch[recipe];
        }

        // Progress belongs to a batch; without units there is nothing to finish.
        station.progress = station.batch.Sum() > 0 ? Clamp(station.progress, 0, 1) : 0;
    }
}
