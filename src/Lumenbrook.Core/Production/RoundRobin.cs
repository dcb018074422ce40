namespace Lumenbrook.Core;

/// <summary>Fills a batch as if recipes gave one unit each in turn, but deals whole rounds at once.</summary>
internal static class RoundRobin
{
    /// <summary>For every position of a station's cursor, the order in which its recipes take their turns.</summary>
    public static int[][] Turns(int[] recipes) =>
        [.. Enumerable.Range(0, Economy.RecipeCount).Select(cursor => recipes.OrderBy(recipe => recipe < cursor).ToArray())];

    /// <summary>Deals up to <paramref name="size"/> units and returns the recipe that gives the last one.</summary>
    /// <param name="shares">At least one recipe, each with units available, in the order of their turns.</param>
    public static int Deal(Span<Share> shares, int size)
    {
        var giving = shares.Length;
        var last = default(Share);
        while (size > 0 && giving > 0)
        {
            var rounds = Math.Max(1, size / giving);
            giving = 0;
            foreach (ref var share in shares)
            {
                var units = Math.Min(Math.Min(rounds, size), share.Available - share.Units);
                share.Units += units;
                size -= units;
                giving += share.Units < share.Available ? 1 : 0;

                // Whoever gives most is in the final round, and the latest of those ends it.
                if (units > 0 && share.Units >= last.Units)
                {
                    last = share;
                }
            }
        }

        return last.Recipe;
    }
}
