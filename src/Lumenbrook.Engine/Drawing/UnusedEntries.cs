namespace Lumenbrook.Engine;

/// <summary>Lets a cache kept in a dictionary forget the entries that it used longest ago, without allocating as it does.</summary>
internal sealed class UnusedEntries<TKey>
    where TKey : notnull
{
    private readonly List<(long LastUsed, int Order, TKey Key)> found = [];

    /// <summary>
    /// Forgets, of the entries not used in the frame given, those used longest ago, and of those last used together the first
    /// kept, until as many are left as given or none of the rest is unused.
    /// </summary>
    public void Forget<TValue>(Dictionary<TKey, TValue> entries, Func<TValue, long> lastUsed, long frame, int left)
    {
        foreach (var (key, value) in entries)
        {
            if (lastUsed(value) < frame)
            {
                found.Add((lastUsed(value), found.Count, key));
            }
        }

        found.Sort(static (a, b) => (a.LastUsed, a.Order).CompareTo((b.LastUsed, b.Order)));
        var forgotten = Math.Min(found.Count, entries.Count - left);
        for (var index = 0; index < forgotten; index++)
        {
            entries.Remove(found[index].Key);
        }

        found.Clear();
    }
}
