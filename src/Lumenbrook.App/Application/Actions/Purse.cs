/*
 * Copies the currencies at one moment, so that two copies can be compared to find what an action
 * gained.
 */
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>The three currencies at one moment.</summary>
internal readonly record struct Purse(double Gold, int Essence, int Gems)
{
    public static Purse Of(SaveState state) => new(state.gold, state.essence, state.gems);

    /// <summary>
    /// Losses count as 0: gold from 50 to 20 with gems from 3 to 8 gives 0 gold and 5 gems.
    /// </summary>
    public Purse GainedSince(Purse before) =>
        new(Math.Max(0, Gold - before.Gold), Math.Max(0, Essence - before.Essence), Math.Max(0, Gems - before.Gems));
}
