using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumenbrook.Presentation;

/// <summary>
/// The fills of one repaint, in order, each already clipped to the picture. Since a fill only ever overwrites, a pixel shows the
/// last fill that covers it: two repaints can differ only where a fill of one has no partner in the other.
/// </summary>
internal sealed class FillRecord
{
    /// <summary>How far ahead to look for the place where two repaints agree again, past fills added, left out or changed.</summary>
    private const int LookAhead = 1024;

    private readonly List<Fill> fills = [];

    /// <summary>For each fill, a number that equal fills share, so that a search can compare many at once.</summary>
    private readonly List<long> keys = [];

    public ReadOnlySpan<Fill> Fills => CollectionsMarshal.AsSpan(fills);

    private ReadOnlySpan<long> Keys => CollectionsMarshal.AsSpan(keys);

    public void Add(in Fill fill)
    {
        fills.Add(fill);
        keys.Add(fill.Key);
    }

    public void Clear()
    {
        fills.Clear();
        keys.Clear();
    }

    /// <summary>
    /// Widens each row, from the top, to hold every pixel that may differ between this repaint and the one before: pairs equal
    /// fills off in order, and takes in each fill of either that is left without a partner. Elsewhere a pixel is covered by
    /// the same paired fills in the same order, so it shows the same colour.
    /// </summary>
    public void AddDifferences(FillRecord before, Span<ColumnSpan> rows)
    {
        var oldFills = before.Fills;
        var oldKeys = before.Keys;
        var newFills = Fills;
        var newKeys = Keys;
        var (old, now) = (0, 0);
        while (true)
        {
            var same = CommonLength(oldFills[old..], newFills[now..]);
            (old, now) = (old + same, now + same);
            if (old == oldFills.Length || now == newFills.Length)
            {
                break;
            }

            // The fewest fills to pass over until the two agree again: some that changed in place, some left out since, or
            // some added since.
            var (skipOld, skipNow) = Resync(oldFills[old..], oldKeys[old..], newFills[now..], newKeys[now..]);
            AddAll(oldFills.Slice(old, skipOld), rows);
            AddAll(newFills.Slice(now, skipNow), rows);
            (old, now) = (old + skipOld, now + skipNow);
        }

        AddAll(oldFills[old..], rows);
        AddAll(newFills[now..], rows);
    }

    /// <summary>How many fills the two start with alike, compared as bytes.</summary>
    private static int CommonLength(ReadOnlySpan<Fill> one, ReadOnlySpan<Fill> other) =>
        MemoryMarshal.AsBytes(one).CommonPrefixLength(MemoryMarshal.AsBytes(other)) / Unsafe.SizeOf<Fill>();

    /// <summary>
    /// How many fills of each to pass over, from their first ones, which differ, to a pair that agrees: as few as can be found
    /// within the look-ahead, or the look-ahead's worth of both when none is.
    /// </summary>
    private static (int Old, int Now) Resync(
        ReadOnlySpan<Fill> old, ReadOnlySpan<long> oldKeys, ReadOnlySpan<Fill> now, ReadOnlySpan<long> newKeys)
    {
        var changed = 1;
        for (var reach = Math.Min(LookAhead, Math.Min(old.Length, now.Length)); changed < reach; changed++)
        {
            if (oldKeys[changed] == newKeys[changed] && old[changed].Equals(now[changed]))
            {
                break;
            }
        }

        var best = (Old: changed, Now: changed);
        if (Find(now[0], newKeys[0], old[1..], oldKeys[1..], (2 * changed) - 1) is var left and >= 0)
        {
            best = (left + 1, 0);
        }

        if (Find(old[0], oldKeys[0], now[1..], newKeys[1..], best.Old + best.Now - 1) is var added and >= 0)
        {
            best = (0, added + 1);
        }

        return best;
    }

    /// <summary>Where the fill first comes among the first fills given, up to the count, or -1.</summary>
    private static int Find(in Fill fill, long key, ReadOnlySpan<Fill> among, ReadOnlySpan<long> keys, int count)
    {
        keys = keys[..Math.Clamp(count, 0, Math.Min(LookAhead, keys.Length))];
        for (var start = 0; keys[start..].IndexOf(key) is var found and >= 0; start += found + 1)
        {
            if (among[start + found].Equals(fill))
            {
                return start + found;
            }
        }

        return -1;
    }

    private static void AddAll(ReadOnlySpan<Fill> fills, Span<ColumnSpan> rows)
    {
        foreach (ref readonly var fill in fills)
        {
            ColumnSpan.JoinInto(rows[fill.Top..fill.Bottom], new ColumnSpan(fill.Left, fill.Right));
        }
    }

    /// <summary>One colour over the columns from left and the rows from top, up to but not including right and bottom.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Fill(int Left, int Top, int Right, int Bottom, Color32 Color)
    {
        public long Key =>
            ((long)(uint)Left | ((long)Top << 16) | ((long)Right << 32) | ((long)Bottom << 48)) ^ ((long)Unsafe.BitCast<Color32, uint>(Color) << 8);
    }
}
