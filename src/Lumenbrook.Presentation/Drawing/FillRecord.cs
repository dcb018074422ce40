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

    /// <summary>How far to look first for the two to agree again as many fills on from both starts.</summary>
    private const int AlignedReach = 256;

    /// <summary>Room for the fills of a busy room; a repaint that needs more grows it.</summary>
    private const int FirstCapacity = 4096;

    private Fill[] fills = new Fill[FirstCapacity];
    private int count;

    /// <summary>Where each fill of either repaint first came, in the search for where the two agree again.</summary>
    private readonly FillPositions passedOld = new(LookAhead);
    private readonly FillPositions passedNow = new(LookAhead);

    public ReadOnlySpan<Fill> Fills => fills.AsSpan(0, count);

    /// <summary>Notes a fill in place, since a repaint notes thousands.</summary>
    public void Add(int left, int top, int right, int bottom, Color32 color)
    {
        if (count == fills.Length)
        {
            Array.Resize(ref fills, 2 * fills.Length);
        }

        fills[count++] = new Fill(left, top, right, bottom, color);
    }

    /// <summary>Notes fills noted before, in their order.</summary>
    public void AddRange(ReadOnlySpan<Fill> noted)
    {
        if (count + noted.Length > fills.Length)
        {
            Array.Resize(ref fills, Math.Max(2 * fills.Length, count + noted.Length));
        }

        noted.CopyTo(fills.AsSpan(count));
        count += noted.Length;
    }

    public void Clear() => count = 0;

    /// <summary>
    /// Takes in the tiles that hold every pixel that may differ between this repaint and the one before: pairs equal fills off
    /// in order, and takes in each fill of either that is left without a partner. Elsewhere a pixel is covered by the same
    /// paired fills in the same order, so it shows the same colour.
    /// </summary>
    public void AddDifferences(FillRecord before, TileSet tiles)
    {
        var oldFills = before.Fills;
        var newFills = Fills;
        var (old, now) = (0, 0);
        while (true)
        {
            var same = CommonLength(oldFills[old..], newFills[now..]);
            (old, now) = (old + same, now + same);
            if (old == oldFills.Length || now == newFills.Length)
            {
                break;
            }

            // Few fills to pass over until the two agree again: some that changed in place, some left out since, or some
            // added since. Any pair of equal fills taken in order keeps the rest right.
            var (skipOld, skipNow) = Resync(oldFills[old..], newFills[now..]);
            AddAll(oldFills.Slice(old, skipOld), tiles);
            AddAll(newFills.Slice(now, skipNow), tiles);
            (old, now) = (old + skipOld, now + skipNow);
        }

        AddAll(oldFills[old..], tiles);
        AddAll(newFills[now..], tiles);
    }

    /// <summary>How many fills the two start with alike, compared as bytes.</summary>
    private static int CommonLength(ReadOnlySpan<Fill> one, ReadOnlySpan<Fill> other) =>
        MemoryMarshal.AsBytes(one).CommonPrefixLength(MemoryMarshal.AsBytes(other)) / Unsafe.SizeOf<Fill>();

    /// <summary>
    /// How many fills of each to pass over, from their first ones, which differ, to a pair that agrees: the first pair as
    /// many fills on from both starts within a short reach; failing that, the pair that lies nearest to both starts within
    /// the look-ahead, or the look-ahead's worth of both when none is found. A pair may be some fills changed in place, some
    /// left out or added since, or both at once.
    /// </summary>
    private (int Old, int Now) Resync(ReadOnlySpan<Fill> old, ReadOnlySpan<Fill> now)
    {
        // Past a figure that moved, or a bar that grew, the two agree again after as many fills of each, which is soon
        // seen without noting the fills passed.
        var aligned = Math.Min(AlignedReach, Math.Min(old.Length, now.Length));
        for (var step = 1; step < aligned; step++)
        {
            if (old[step] == now[step])
            {
                return (step, step);
            }
        }

        passedOld.Start();
        passedNow.Start();
        var reach = Math.Min(LookAhead, Math.Max(old.Length, now.Length));
        for (var step = 0; step < reach; step++)
        {
            if (step < old.Length)
            {
                passedOld.Add(old[step].Key, step);
            }

            if (step < now.Length)
            {
                passedNow.Add(now[step].Key, step);
            }

            // Each step meets the pairs that lie this far from one start and no farther from the other; the one nearer to
            // the other start wins.
            var withOld = step < now.Length ? Earlier(passedOld, old, now[step]) : -1;
            var withNow = step < old.Length ? Earlier(passedNow, now, old[step]) : -1;
            if (withNow >= 0 && (withOld < 0 || withNow < withOld))
            {
                return (step, withNow);
            }

            if (withOld >= 0)
            {
                return (withOld, step);
            }
        }

        return (Math.Min(reach, old.Length), Math.Min(reach, now.Length));
    }

    /// <summary>Where an equal fill first came among those passed, or -1.</summary>
    private static int Earlier(FillPositions passed, ReadOnlySpan<Fill> fills, in Fill fill) =>
        passed.Find(fill.Key) is var position and >= 0 && fills[position].Equals(fill) ? position : -1;

    private static void AddAll(ReadOnlySpan<Fill> fills, TileSet tiles)
    {
        foreach (ref readonly var fill in fills)
        {
            tiles.Add(fill.Left, fill.Top, fill.Right, fill.Bottom);
        }
    }

    /// <summary>One colour over the columns from left and the rows from top, up to but not including right and bottom.</summary>
    /// <remarks>Equal fills share their key, so that a search can look fills up by it.</remarks>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Fill(int Left, int Top, int Right, int Bottom, Color32 Color)
    {
        public long Key =>
            ((long)(uint)Left | ((long)Top << 16) | ((long)Right << 32) | ((long)Bottom << 48)) ^ ((long)Unsafe.BitCast<Color32, uint>(Color) << 8);
    }
}
