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
        var (total, least) = TotalAndLeast(shares);
        if (total <= size)
        {
            return GiveAll(shares);
        }

        return (long)least * shares.Length >= size ? DealEvenly(shares, size) : DealInRounds(shares, size);
    }

    private static (long Total, int Least) TotalAndLeast(ReadOnlySpan<Share> shares)
    {
        var total = 0L;
        var least = int.MaxValue;
        foreach (var share in shares)
        {
            total += share.Available;
            least = Math.Min(least, share.Available);
        }

        return (total, least);
    }

    /// <summary>Deals everything when it all fits, as most batches of a busy shop do, and spares the rounds their division.</summary>
    private static int GiveAll(Span<Share> shares)
    {
        var last = shares[0];
        foreach (ref var share in shares)
        {
            share.Units = share.Available;

            // The final round is that of whoever gives most, and the latest of those ends it.
            if (share.Units >= last.Units)
            {
                last = share;
            }
        }

        return last.Recipe;
    }

    /// <summary>Deals when every recipe has units for all the rounds, as at a well-stocked counter: the first few give one more.</summary>
    private static int DealEvenly(Span<Share> shares, int size)
    {
        var rounds = size / shares.Length;
        var extra = size - rounds * shares.Length;
        for (var turn = 0; turn < shares.Length; turn++)
        {
            shares[turn].Units = rounds + (turn < extra ? 1 : 0);
        }

        return shares[extra > 0 ? extra - 1 : ^1].Recipe;
    }

    private static int DealInRounds(Span<Share> shares, int size)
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
