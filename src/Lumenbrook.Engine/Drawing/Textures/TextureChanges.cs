using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Remembers where its last few uploads changed a texture, so that a picture repainted in a few places is redrawn and
/// converted only there. Tiles are compared first; each run of changed tiles is then narrowed to the pixels in it that
/// changed, since a figure that moves changes only a part of the tiles that it touches.
/// </summary>
internal sealed class TextureChanges(int width, int height)
{
    private const int TileSize = TileSet.Size;
    private const int RememberedUploads = 4;

    private readonly bool[] dirtyColumns = new bool[(width + TileSize - 1) / TileSize];

    // Made as large as they can grow, so that repainting allocates nothing.
    private readonly List<SKRectI>[] uploads =
        [.. Enumerable.Range(0, RememberedUploads).Select(_ => new List<SKRectI>(MostRegions(width, height)))];

    private List<SKRectI> found = new(MostRegions(width, height));

    private TileSet? everything;

    private readonly List<SKRectI> gathered = new(MostRegions(width, height) * RememberedUploads);

    /// <summary>
    /// The regions that the band above and the band being compared reach the bottom of: only one of the first can be
    /// continued by a run of the second.
    /// </summary>
    private List<int> endingAbove = new((width + TileSize) / TileSize);
    private List<int> endingHere = new((width + TileSize) / TileSize);

    /// <summary>
    /// Notes the regions in which new pixels differ from the old, as those of a version, and returns them (from the top-left
    /// corner); empty when none do, and then nothing is noted. Valid until the next call. Given the tiles that may differ, only
    /// they are compared; none given, every pixel is.
    /// </summary>
    public IReadOnlyList<SKRectI> Record(int version, ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after, TileSet? mayDiffer = null)
    {
        var old = MemoryMarshal.Cast<Color32, uint>(before);
        var fresh = MemoryMarshal.Cast<Color32, uint>(after);
        var tiles = mayDiffer ?? Everything();
        // Found apart first: the same picture again is no new version, and what the slot remembers must still hold.
        var regions = found;
        regions.Clear();
        endingHere.Clear();
        for (var band = 0; band < tiles.Bands; band++)
        {
            var top = band * TileSize;
            var bottom = Math.Min(height, top + TileSize);
            (endingAbove, endingHere) = (endingHere, endingAbove);
            endingHere.Clear();
            if (!tiles.IsEmpty(band) && FindDirtyColumns(old, fresh, top, bottom, tiles))
            {
                AddRuns(regions, old, fresh, top, bottom);
            }
        }

        if (regions.Count == 0)
        {
            return [];
        }

        (found, uploads[version % RememberedUploads]) = (uploads[version % RememberedUploads], regions);
        return regions;
    }

    public IReadOnlyList<SKRectI>? Since(int version, int current)
    {
        if (version == current)
        {
            return [];
        }

        if (version > current || current - version > RememberedUploads || version < 0)
        {
            return null;
        }

        if (current - version == 1)
        {
            return uploads[current % RememberedUploads];
        }

        gathered.Clear();
        for (var later = version + 1; later <= current; later++)
        {
            gathered.AddRange(uploads[later % RememberedUploads]);
        }

        return gathered;
    }

    /// <summary>
    /// Each run of tiles of a band that may differ is compared row by row whole first, since most of them are as they were.
    /// False when the band is unchanged.
    /// </summary>
    private bool FindDirtyColumns(ReadOnlySpan<uint> old, ReadOnlySpan<uint> fresh, int top, int bottom, TileSet mayDiffer)
    {
        Array.Clear(dirtyColumns);
        var dirty = false;
        var band = top / TileSize;
        foreach (var (first, end) in mayDiffer.RunsOf(band))
        {
            var (left, right) = (first * TileSize, Math.Min(width, end * TileSize));
            for (var y = top; y < bottom; y++)
            {
                var start = (height - 1 - y) * width;
                var oldRow = old.Slice(start, width);
                var freshRow = fresh.Slice(start, width);
                if (oldRow[left..right].SequenceEqual(freshRow[left..right]))
                {
                    continue;
                }

                for (var column = first; column < end; column++)
                {
                    // A tile found dirty in an earlier row of the band need not be compared again.
                    dirtyColumns[column] = dirtyColumns[column] || !TileRowsEqual(oldRow, freshRow, column * TileSize);
                }

                dirty = true;
            }
        }

        return dirty;
    }

    /// <summary>Made on the first upload that compares every pixel.</summary>
    private TileSet Everything()
    {
        if (everything is null)
        {
            everything = new TileSet(width, height);
            everything.AddAll();
        }

        return everything;
    }

    /// <summary>Whether one row of a tile is the same in both rows of pixels, compared at once where the tile is whole.</summary>
    private static bool TileRowsEqual(ReadOnlySpan<uint> old, ReadOnlySpan<uint> fresh, int left)
    {
        if (Vector256.IsHardwareAccelerated && left + TileSize <= old.Length)
        {
            return Vector256.Create(old.Slice(left, TileSize)) == Vector256.Create(fresh.Slice(left, TileSize));
        }

        var length = Math.Min(TileSize, old.Length - left);
        return old.Slice(left, length).SequenceEqual(fresh.Slice(left, length));
    }

    /// <summary>
    /// Each run of dirty tiles in a band, narrowed to what changed in it, and merged into the region above it when that spans
    /// the same columns and ends where it starts.
    /// </summary>
    private void AddRuns(List<SKRectI> regions, ReadOnlySpan<uint> old, ReadOnlySpan<uint> fresh, int top, int bottom)
    {
        for (var column = 0; column < dirtyColumns.Length; column++)
        {
            if (!dirtyColumns[column])
            {
                continue;
            }

            var first = column;
            while (column + 1 < dirtyColumns.Length && dirtyColumns[column + 1])
            {
                column++;
            }

            var run = Narrowed(old, fresh, new SKRectI(first * TileSize, top, Math.Min(width, (column + 1) * TileSize), bottom));
            var above = IndexAbove(regions, run);
            if (above >= 0)
            {
                regions[above] = SKRectI.Union(regions[above], run);
            }
            else
            {
                above = regions.Count;
                regions.Add(run);
            }

            if (run.Bottom == bottom)
            {
                endingHere.Add(above);
            }
        }
    }

    /// <summary>
    /// The part of a run of dirty tiles whose pixels differ. All of them are compared, not only those in the spans that may
    /// differ, so that the part holds every pixel of the run that an upload of the part leaves as the upload of the whole run
    /// would.
    /// </summary>
    private SKRectI Narrowed(ReadOnlySpan<uint> old, ReadOnlySpan<uint> fresh, SKRectI run)
    {
        var (left, right, top, bottom) = (run.Right, run.Left, run.Bottom, run.Top);
        for (var y = run.Top; y < run.Bottom; y++)
        {
            var start = ((height - 1 - y) * width) + run.Left;
            var oldRow = old.Slice(start, run.Width);
            var freshRow = fresh.Slice(start, run.Width);
            var same = oldRow.CommonPrefixLength(freshRow);
            if (same == oldRow.Length)
            {
                continue;
            }

            var last = LastDifference(oldRow, freshRow, same);

            (left, right) = (Math.Min(left, run.Left + same), Math.Max(right, run.Left + last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        // A tile is dirty only where a pixel of it differs, so the run holds at least one.
        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>
    /// Where the last pixel that differs lies, given that the first lies at the index given: whole tiles that are the same are
    /// passed over at once from the end, then single pixels.
    /// </summary>
    private static int LastDifference(ReadOnlySpan<uint> old, ReadOnlySpan<uint> fresh, int first)
    {
        var last = old.Length - 1;
        while (last - TileSize >= first && TileRowsEqual(old, fresh, last + 1 - TileSize))
        {
            last -= TileSize;
        }

        while (old[last] == fresh[last])
        {
            last--;
        }

        return last;
    }

    /// <summary>Dirty runs in a band are apart, so there are at most half as many as there are columns, in every band.</summary>
    private static int MostRegions(int width, int height) =>
        (((width + TileSize - 1) / TileSize) + 1) / 2 * ((height + TileSize - 1) / TileSize);

    /// <summary>
    /// The region that a run continues: one that ends where the run starts, over the same columns. Only a region that reaches
    /// the bottom of the band above can, and the runs of a band lie apart, so at most one does.
    /// </summary>
    private int IndexAbove(List<SKRectI> regions, SKRectI run)
    {
        foreach (var index in endingAbove)
        {
            if (regions[index].Bottom == run.Top && regions[index].Left == run.Left && regions[index].Right == run.Right)
            {
                return index;
            }
        }

        return -1;
    }
}
