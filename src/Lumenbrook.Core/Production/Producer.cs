/*
 * Turns elapsed time and taps into raw stock for one recipe. ProductionChain calls Bind and then
 * RefreshRate before using a producer, and steps no further than the nearest SecondsLeft. Advance
 * and Tap both end in TryComplete, which stores a finished harvest and wakes the workshop.
 */
namespace Lumenbrook.Core;

/// <summary>Grows one recipe's ingredient for its room's workshop, and rests while its store is full.</summary>
internal sealed class Producer(Economy game, int recipe, WorkshopStation workshop)
{
    private RecipeState state = new();
    private int capacity;
    private int harvest;
    private double rate;

    public double SecondsLeft => IsGrowing ? Cycle.SecondsLeft(state.progress, rate) : double.PositiveInfinity;

    private bool IsGrowing => state.raw < capacity;

    public void Bind()
    {
        state = game.State.recipes[recipe];
        // A locked recipe gets capacity 0, so it does not grow, ignores taps and reports an
        // infinite wait.
        capacity = state.unlocked ? game.RawCapacity(recipe) : 0;
        harvest = game.BatchSize(state.level);
    }

    public void RefreshRate(double managerSpeed) =>
        rate = Economy.LevelSpeed(state.level) * managerSpeed * game.ProductionBoostMultiplier() / Economy.Recipes[recipe].growSeconds;

    public void Advance(double seconds)
    {
        if (IsGrowing)
        {
            state.progress = Cycle.Advanced(state.progress, rate, seconds);
            TryComplete();
        }
    }

    /// <summary>Hurries the cycle and returns whether the tap counted.</summary>
    public bool Tap()
    {
        if (!IsGrowing || !Cycle.Tap(ref state.progress, ref state.tapCooldown))
        {
            return false;
        }

        TryComplete();
        return true;
    }

    private void TryComplete()
    {
        if (Cycle.IsComplete(state.progress))
        {
            // Only what fits is stored: with capacity 100, raw 95 and a harvest of 10, 5 units are
            // added and counted.
            var amount = Math.Min(harvest, capacity - state.raw);
            state.raw += amount;
            state.totalProduced = Add(state.totalProduced, amount);
            state.progress = 0;
            workshop.Wake();
        }
    }
}
