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
            foreach (var (first, end) in tiles.RunsOf(band))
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
            recording.Add(left, top, right, bottom, color);
            return;
        }

        for (var row = top; row < bottom; row++)
        {
            pixels.AsSpan(left + (width * (height - 1 - row)), right - left).Fill(color);
        }
    }

    /// <summary>
    /// Paints the recorded fills in their order over the given tiles, each where it crosses the columns of its band that hold
    /// them. A pixel between the tiles comes out as it was: every fill over it is painted again in its order, and one that no
    /// fill covers is left alone. That is cheaper than breaking each fill at the tiles.
    /// </summary>
    public void Replay(FillRecord record, TileSet tiles)
    {
        var bands = tiles.Bands;
        Span<ColumnSpan> spans = stackalloc ColumnSpan[bands];
        SpanTiles(tiles, spans);

        // For each band, the first band from it on that has columns to paint, so that a fill passes over the others at once.
        Span<int> next = stackalloc int[bands + 1];
        next[bands] = bands;
        for (var band = bands - 1; band >= 0; band--)
        {
            next[band] = spans[band].IsEmpty ? next[band + 1] : band;
        }

        foreach (ref readonly var fill in record.Fills)
        {
            var lastBand = (fill.Bottom - 1) / TileSet.Size;
            for (var band = next[fill.Top / TileSet.Size]; band <= lastBand; band = next[band + 1])
            {
                var (from, to) = (Math.Max(fill.Left, spans[band].Left), Math.Min(fill.Right, spans[band].Right));
                if (from < to)
                {
                    PaintRows(fill, band, from, to);
                }
            }
        }
    }

    /// <summary>Paints the columns of a fill that lie between from and to, in its rows within the band.</summary>
    private void PaintRows(in FillRecord.Fill fill, int band, int from, int to)
    {
        var (top, bottom) = (Math.Max(fill.Top, band * TileSet.Size), Math.Min(fill.Bottom, (band + 1) * TileSet.Size));
        for (var row = top; row < bottom; row++)
        {
            pixels.AsSpan(from + (width * (height - 1 - row)), to - from).Fill(fill.Color);
        }
    }

    /// <summary>Gives each band the columns from its first tile to its last.</summary>
    private void SpanTiles(TileSet tiles, Span<ColumnSpan> spans)
    {
        for (var band = 0; band < tiles.Bands; band++)
        {
            var (first, end) = (tiles.Columns, tiles.Columns);
            foreach (var run in tiles.RunsOf(band))
            {
                (first, end) = (Math.Min(first, run.First), run.End);
            }

            spans[band] = new ColumnSpan(first * TileSet.Size, Math.Min(width, end * TileSet.Size));
        }
    }
}
