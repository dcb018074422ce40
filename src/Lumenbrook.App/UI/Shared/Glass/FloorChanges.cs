using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Remembers the floor, tile by tile, as it was when it was last frosted, and finds the tiles that a repaint changed, so
/// that only frost within reach of a change is made anew. Between two repaints most of the floor stands still.
/// </summary>
internal sealed class FloorChanges
{
    private const int TilePixels = 16;

    private uint[] previous = [];
    private bool[] scanned = [];
    private bool[] changed = [];
    private Texture? remembered;
    private int tilesWide;

    /// <summary>
    /// Starts a round of comparisons with the floor as it is now, and tells whether the floor as it was is known; when it
    /// is not, the whole of it is taken as the floor to compare with next time.
    /// </summary>
    public bool Begin(Texture floor)
    {
        Array.Clear(scanned);
        Array.Clear(changed);
        if (remembered == floor && previous.Length == floor.Pixels.Length)
        {
            return true;
        }

        var pixels = MemoryMarshal.Cast<Color32, uint>(floor.Pixels);
        previous = pixels.ToArray();
        tilesWide = (floor.Width + TilePixels - 1) / TilePixels;
        var tiles = tilesWide * ((floor.Height + TilePixels - 1) / TilePixels);
        (scanned, changed, remembered) = (new bool[tiles], new bool[tiles], floor);
        Array.Fill(scanned, true);
        return false;
    }

    public void Forget() => remembered = null;

    /// <summary>Compares the tiles from which the given cells of frost are made, each once a round, and keeps them.</summary>
    public void Scan(Texture floor, (int X, int Y, int Width, int Height) cells, int reach)
    {
        var pixels = MemoryMarshal.Cast<Color32, uint>(floor.Pixels);
        var (columns, rows) = Tiles(floor, cells, reach);
        for (var row = rows.From; row < rows.To; row++)
        {
            for (var column = columns.From; column < columns.To; column++)
            {
                var tile = (row * tilesWide) + column;
                if (!scanned[tile])
                {
                    scanned[tile] = true;
                    changed[tile] = Take(pixels, floor, column, row);
                }
            }
        }
    }

    /// <summary>
    /// The part of the given cells, scanned before, that the changed tiles reach: one rectangle around them all, since
    /// blurring it once costs less than blurring each change with the margin that it needs.
    /// </summary>
    public (int X, int Y, int Width, int Height) FindChanged(Texture floor, (int X, int Y, int Width, int Height) cells, int reach)
    {
        const int CellsPerTile = TilePixels / FrostBlur.CellPixels;
        var (columns, rows) = Tiles(floor, cells, reach);
        var (left, bottom, right, top) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var row = rows.From; row < rows.To; row++)
        {
            for (var column = columns.From; column < columns.To; column++)
            {
                if (changed[(row * tilesWide) + column])
                {
                    (left, right) = (Math.Min(left, column), Math.Max(right, column + 1));
                    (bottom, top) = (Math.Min(bottom, row), Math.Max(top, row + 1));
                }
            }
        }

        var x0 = Math.Max(cells.X, (left * CellsPerTile) - reach);
        var x1 = Math.Min(cells.X + cells.Width, (right * CellsPerTile) + reach);
        var y0 = Math.Max(cells.Y, (bottom * CellsPerTile) - reach);
        var y1 = Math.Min(cells.Y + cells.Height, (top * CellsPerTile) + reach);
        return right > left && x1 > x0 && y1 > y0 ? (x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>The tiles of the floor pixels within reach of the cells, as ranges of columns and rows.</summary>
    private static ((int From, int To) Columns, (int From, int To) Rows) Tiles(
        Texture floor, (int X, int Y, int Width, int Height) cells, int reach)
    {
        var cell = FrostBlur.CellPixels;
        var left = Math.Clamp((cells.X - reach) * cell, 0, floor.Width);
        var right = Math.Clamp((cells.X + cells.Width + reach) * cell, 0, floor.Width);
        var bottom = Math.Clamp((cells.Y - reach) * cell, 0, floor.Height);
        var top = Math.Clamp((cells.Y + cells.Height + reach) * cell, 0, floor.Height);
        return ((left / TilePixels, (right + TilePixels - 1) / TilePixels), (bottom / TilePixels, (top + TilePixels - 1) / TilePixels));
    }

    /// <summary>Whether a tile differs from the one kept; a changed tile is kept as it is now.</summary>
    private bool Take(ReadOnlySpan<uint> pixels, Texture floor, int column, int row)
    {
        var from = column * TilePixels;
        var length = Math.Min(TilePixels, floor.Width - from);
        var differs = false;
        for (var y = row * TilePixels; y < Math.Min((row + 1) * TilePixels, floor.Height); y++)
        {
            var now = pixels.Slice((y * floor.Width) + from, length);
            var before = previous.AsSpan((y * floor.Width) + from, length);
            if (differs || !now.SequenceEqual(before))
            {
                differs = true;
                now.CopyTo(before);
            }
        }

        return differs;
    }
}
