using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Remembers which tiles of a texture its last few uploads changed, so that a picture repainted in a few places is redrawn
/// and converted only there.
/// </summary>
internal sealed class TextureChanges(int width, int height)
{
    private const int TileSize = 8;
    private const int RememberedUploads = 4;

    private readonly bool[] dirtyColumns = new bool[(width + TileSize - 1) / TileSize];

    // Made as large as they can grow, so that repainting allocates nothing.
    private readonly List<SKRectI>[] uploads =
        [.. Enumerable.Range(0, RememberedUploads).Select(_ => new List<SKRectI>(MostRegions(width, height)))];

    private readonly List<SKRectI> gathered = new(MostRegions(width, height) * RememberedUploads);

    /// <summary>Notes the tiles in which new pixels differ from the old, as those of a version. False when none do.</summary>
    public bool Record(int version, ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after)
    {
        var old = MemoryMarshal.Cast<Color32, uint>(before);
        var fresh = MemoryMarshal.Cast<Color32, uint>(after);
        if (old.SequenceEqual(fresh))
        {
            return false;
        }

        var regions = uploads[version % RememberedUploads];
        regions.Clear();
        for (var top = 0; top < height; top += TileSize)
        {
            var bottom = Math.Min(height, top + TileSize);
            FindDirtyColumns(old, fresh, top, bottom);
            AddRuns(regions, top, bottom);
        }

        return true;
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

    /// <summary>Rows are compared whole first, since most of them are as they were.</summary>
    private void FindDirtyColumns(ReadOnlySpan<uint> old, ReadOnlySpan<uint> fresh, int top, int bottom)
    {
        Array.Clear(dirtyColumns);
        for (var y = top; y < bottom; y++)
        {
            var start = (height - 1 - y) * width;
            var oldRow = old.Slice(start, width);
            var freshRow = fresh.Slice(start, width);
            if (oldRow.SequenceEqual(freshRow))
            {
                continue;
            }

            for (var column = 0; column < dirtyColumns.Length; column++)
            {
                var left = column * TileSize;
                var length = Math.Min(TileSize, width - left);
                dirtyColumns[column] |= !oldRow.Slice(left, length).SequenceEqual(freshRow.Slice(left, length));
            }
        }
    }

    /// <summary>Each run of dirty tiles in a band, merged into the region above it when that spans the same columns.</summary>
    private void AddRuns(List<SKRectI> regions, int top, int bottom)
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

            var run = new SKRectI(first * TileSize, top, Math.Min(width, (column + 1) * TileSize), bottom);
            var above = IndexAbove(regions, run);
            if (above >= 0)
            {
                regions[above] = SKRectI.Union(regions[above], run);
            }
            else
            {
                regions.Add(run);
            }
        }
    }

    /// <summary>Dirty runs in a band are apart, so there are at most half as many as there are columns, in every band.</summary>
    private static int MostRegions(int width, int height) =>
        (((width + TileSize - 1) / TileSize) + 1) / 2 * ((height + TileSize - 1) / TileSize);

    private static int IndexAbove(List<SKRectI> regions, SKRectI run)
    {
        for (var index = regions.Count - 1; index >= 0; index--)
        {
            if (regions[index].Bottom == run.Top && regions[index].Left == run.Left && regions[index].Right == run.Right)
            {
                return index;
            }
        }

        return -1;
    }
}
