namespace Lumenbrook.Engine;

/// <summary>
/// The rule by which a cache kept in a dictionary lets entries go once it passes a limit: it forgets those used longest ago
/// until it is down to three quarters of each limit, so that a cache that has just filled up is not looked over and sorted
/// again the very next frame. What the current frame used always stays, even past a limit. It allocates nothing as it forgets.
/// </summary>
internal sealed class UnusedEntries<TKey>
    where TKey : notnull
{
    private readonly List<(long LastUsed, int Order, TKey Key)> found = [];

    /// <summary>What a limit, once passed, is brought down to.</summary>
    private static long Within(long limit) => limit * 3 / 4;

    /// <summary>Keeps no more entries than the most given, by the rule.</summary>
    public void Forget<TValue>(Dictionary<TKey, TValue> entries, Func<TValue, long> lastUsed, long frame, int mostKept) =>
        Forget(entries, lastUsed, frame, mostKept, held: 0, mostHeld: 0, static _ => 0);

    /// <summary>
    /// Keeps no more entries than the most given, and no more memory held by them than the most given, by the rule. Returns the
    /// memory that those left hold.
    /// </summary>
    /// <param name="held">The memory that all the entries hold, in whatever the cache counts its memory in.</param>
    /// <param name="letGo">Lets go of an entry that is forgotten, and returns the memory that it held.</param>
    public long Forget<TValue>(
        Dictionary<TKey, TValue> entries,
        Func<TValue, long> lastUsed,
        long frame,
        int mostKept,
        long held,
        long mostHeld,
        Func<TValue, long> letGo)
    {
        if (entries.Count <= mostKept && held <= mostHeld)
        {
            return held;
        }

        FindUnused(entries, lastUsed, frame);
        var (keep, hold) = (Within(mostKept), Within(mostHeld));
        for (var index = 0; index < found.Count && (entries.Count > keep || held > hold); index++)
        {
            entries.Remove(found[index].Key, out var value);
            held -= letGo(value!);
        }

        found.Clear();
        return held;
    }

    /// <summary>
    /// Lists the entries not used in the frame given: those used longest ago first, and of those last used together the first
    /// kept.
    /// </summary>
    private void FindUnused<TValue>(Dictionary<TKey, TValue> entries, Func<TValue, long> lastUsed, long frame)
    {
        foreach (var (key, value) in entries)
        {
            if (lastUsed(value) < frame)
            {
                found.Add((lastUsed(value), found.Count, key));
            }
        }

        found.Sort(static (a, b) => (a.LastUsed, a.Order).CompareTo((b.LastUsed, b.Order)));
    }
}
