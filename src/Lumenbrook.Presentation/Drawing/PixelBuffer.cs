namespace Lumenbrook.Presentation;

/// <summary>Pixels addressed from the top left and stored bottom row first, as a texture takes them. Drawing is clipped.</summary>
internal sealed class PixelBuffer(int width, int height)
{
    private readonly Color32[] pixels = new Color32[width * height];

    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>While set, each fill is noted here, clipped, instead of painted; <see cref="Replay"/> paints them after.</summary>
    public FillRecord? Recording { get; set; }

    public void Clear() => Array.Clear(pixels);

    public void CopyFrom(PixelBuffer other) => other.pixels.AsSpan().CopyTo(pixels);

    /// <summary>Copies the given tiles from a buffer of the same size.</summary>
    public void CopyFrom(PixelBuffer other, TileSet tiles)
    {
        for (var band = 0; band < tiles.Bands; band++)
        {
            var (top, bottom) = (band * TileSet.Size, Math.Min(height, (band + 1) * TileSet.Size));
            for (var (first, end) = tiles.NextRun(band, 0, tiles.Columns); first < end; (first, end) = tiles.NextRun(band, end, tiles.Columns))
            {
                var (left, right) = (first * TileSet.Size, Math.Min(width, end * TileSet.Size));
                for (var row = top; row < bottom; row++)
                {
                    var start = ((height - 1 - row) * width) + left;
                    other.pixels.AsSpan(start, right - left).CopyTo(pixels.AsSpan(start, right - left));
                }
            }
        }
    }

    public void Fill(int x, int y, int w, int h, Color32 color)
    {
        var (left, top) = (Math.Max(x, 0), Math.Max(y, 0));
        var (right, bottom) = (Math.Min(x + w, width), Math.Min(y + h, height));
        if (right <= left || bottom <= top)
        {
            return;
        }

        if (Recording is { } recording)
        {
            recording.Add(new FillRecord.Fill(left, top, right, bottom, color));
            return;
        }

        for (var row = top; row < bottom; row++)
        {
            pixels.AsSpan(left + (width * (height - 1 - row)), right - left).Fill(color);
        }
    }

    /// <summary>
    /// Paints the recorded fills in their order over the given tiles, each where it crosses the columns of its rows that hold
    /// them. A pixel between the tiles comes out as it was: every fill over it is painted again in its order, and one that no
    /// fill covers is left alone. That is cheaper than breaking each fill at the tiles.
    /// </summary>
    public void Replay(FillRecord record, TileSet tiles)
    {
        Span<ColumnSpan> rows = stackalloc ColumnSpan[height];
        SpanTiles(tiles, rows);

        // For each row, the first row from it on that has columns to paint, so that a fill passes over the others at once.
        Span<int> next = stackalloc int[height + 1];
        next[height] = height;
        for (var y = height - 1; y >= 0; y--)
        {
            next[y] = rows[y].IsEmpty ? next[y + 1] : y;
        }

        foreach (ref readonly var fill in record.Fills)
        {
            for (var row = next[fill.Top]; row < fill.Bottom; row = next[row + 1])
            {
                var (from, to) = (Math.Max(fill.Left, rows[row].Left), Math.Min(fill.Right, rows[row].Right));
                if (from < to)
                {
                    pixels.AsSpan(from + (width * (height - 1 - row)), to - from).Fill(fill.Color);
                }
            }
        }
    }

    /// <summary>Gives each row, from the top, the columns from the first tile of its band to the last.</summary>
    private void SpanTiles(TileSet tiles, Span<ColumnSpan> rows)
    {
        for (var band = 0; band < tiles.Bands; band++)
        {
            var (first, end) = tiles.NextRun(band, 0, tiles.Columns);
            for (var run = (First: first, End: end); run.First < tiles.Columns; run = tiles.NextRun(band, run.End, tiles.Columns))
            {
                end = run.End;
            }

            var top = band * TileSet.Size;
            rows[top..Math.Min(height, top + TileSet.Size)].Fill(new ColumnSpan(first * TileSet.Size, Math.Min(width, end * TileSet.Size)));
        }
    }
}
