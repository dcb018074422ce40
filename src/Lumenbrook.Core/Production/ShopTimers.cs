namespace Lumenbrook.Core;

/// <summary>The countdowns of the live shop: boosts, the reward's wait, managers' cooldowns and tap cooldowns.</summary>
internal static class ShopTimers
{
    /// <summary>Seconds until the next timer ends that a step must not run past; infinite when there is none.</summary>
    public static double NextEvent(SaveState state)
    {
        var next = CommerceNextEvent(state);
        foreach (var manager in state.managers)
        {
            next = Math.Min(next, Ending(manager.activeRemaining));
        }

        return next;
    }

    /// <summary>Whether running the timers down could change any of them, as it can unless all are at zero.</summary>
    public static bool AnyRunning(SaveState state)
    {
        var running = IsRunning(state.boostRemaining) || IsRunning(state.rewardCooldown) || IsRunning(state.counter.tapCooldown);
        foreach (var recipe in state.recipes)
        {
            running |= IsRunning(recipe.tapCooldown);
        }

        for (var room = 0; room < Economy.RoomCount; room++)
        {
            running |= IsRunning(state.roomProcessors[room].tapCooldown) || IsRunning(state.deliveries[room].tapCooldown);
        }

        foreach (var manager in state.managers)
        {
            running |= IsRunning(manager.activeRemaining) || IsRunning(manager.cooldownRemaining);
        }

        return running;
    }

    /// <summary>Runs every timer down and returns whether any is still running.</summary>
    public static bool Decay(SaveState state, double seconds)
    {
        var running = AdvanceCommerceTimers(state, seconds);
        running |= RunDown(ref state.counter.tapCooldown, seconds);
        foreach (var recipe in state.recipes)
        {
            running |= RunDown(ref recipe.tapCooldown, seconds);
        }

        for (var room = 0; room < Economy.RoomCount; room++)
        {
            running |= RunDown(ref state.roomProcessors[room].tapCooldown, seconds);
            running |= RunDown(ref state.deliveries[room].tapCooldown, seconds);
        }

        foreach (var manager in state.managers)
        {
            running |= RunDown(ref manager.activeRemaining, seconds);
            running |= RunDown(ref manager.cooldownRemaining, seconds);
        }

        return running;
    }

    private static double CommerceNextEvent(SaveState state) => Math.Min(Ending(state.boostRemaining), Ending(state.rewardCooldown));

    private static bool AdvanceCommerceTimers(SaveState state, double seconds) =>
        RunDown(ref state.boostRemaining, seconds) | RunDown(ref state.rewardCooldown, seconds);

    private static double Ending(double timer) => timer > Epsilon ? timer : double.PositiveInfinity;

    // Running down leaves only a timer at zero as it was: it writes a negative one, and -0 too, as zero.
    private static bool IsRunning(double timer) => BitConverter.DoubleToInt64Bits(timer) != 0;

    private static bool RunDown(ref double timer, double seconds)
    {
        timer = Math.Max(0, timer - seconds);
        return timer > 0;
    }
}
