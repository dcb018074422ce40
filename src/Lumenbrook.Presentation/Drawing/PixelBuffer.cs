namespace Lumenbrook.Presentation;

/// <summary>Pixels addressed from the top left and stored bottom row first, as a texture takes them. Drawing is clipped.</summary>
/// <remarks>
/// Every write is noted, tile by tile, so that a repaint over a known picture need only compare and restore where it drew.
/// </remarks>
internal sealed class PixelBuffer(int width, int height)
{
    private readonly Color32[] pixels = new Color32[width * height];

    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>By row from the top, the tiles written since <see cref="ForgetWrites"/>.</summary>
    public TileRows Written { get; } = new(width, height);

    public void Clear()
    {
        Array.Clear(pixels);
        NoteWholeRows();
    }

    public void CopyFrom(PixelBuffer other)
    {
        other.pixels.AsSpan().CopyTo(pixels);
        NoteWholeRows();
    }

    /// <summary>Copies the marked tiles of each row, from the top, from a buffer of the same size. Noted as no write.</summary>
    public void CopyFrom(PixelBuffer other, TileRows tiles)
    {
        for (var y = 0; y < height; y++)
        {
            for (var column = 0; tiles.NextRun(y, ref column) is { IsEmpty: false } run;)
            {
                var start = ((height - 1 - y) * width) + run.Left;
                other.pixels.AsSpan(start, run.Width).CopyTo(pixels.AsSpan(start, run.Width));
            }
        }
    }

    public void ForgetWrites() => Written.Clear();

    public void Fill(int x, int y, int w, int h, Color32 color)
    {
        var (left, top) = (Math.Max(x, 0), Math.Max(y, 0));
        var length = Math.Min(x + w, width) - left;
        var bottom = Math.Min(y + h, height);
        if (length <= 0 || bottom <= top)
        {
            return;
        }

        for (var row = top; row < bottom; row++)
        {
            pixels.AsSpan(left + (width * (height - 1 - row)), length).Fill(color);
        }

        Written.Mark(top, bottom, left, left + length);
    }

    private void NoteWholeRows() => Written.MarkAll();
}
