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

    /// <summary>Copies the given columns of each row, from the top, from a buffer of the same size.</summary>
    public void CopyFrom(PixelBuffer other, ReadOnlySpan<ColumnSpan> rows)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            if (rows[y] is { IsEmpty: false } span)
            {
                var start = ((height - 1 - y) * width) + span.Left;
                other.pixels.AsSpan(start, span.Width).CopyTo(pixels.AsSpan(start, span.Width));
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

    /// <summary>Paints the recorded fills in their order, each only where it crosses the given columns of its rows.</summary>
    public void Replay(FillRecord record, ReadOnlySpan<ColumnSpan> rows)
    {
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
}
