namespace Lumenbrook.Presentation;

/// <summary>Pixels addressed from the top left and stored bottom row first, as a texture takes them. Drawing is clipped.</summary>
/// <remarks>
/// Every write is noted, row by row, so that a repaint over a known picture need only compare and restore where it drew.
/// </remarks>
internal sealed class PixelBuffer(int width, int height)
{
    private readonly Color32[] pixels = new Color32[width * height];

    /// <summary>By row from the top, the columns written since <see cref="ForgetWrites"/>; empty where none were.</summary>
    private readonly ColumnSpan[] written = new ColumnSpan[height];

    public ReadOnlySpan<Color32> Pixels => pixels;

    public ReadOnlySpan<ColumnSpan> Written => written;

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

    /// <summary>Copies the given columns of each row, from the top, from a buffer of the same size. Noted as no write.</summary>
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

    public void ForgetWrites() => Array.Clear(written);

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

        ColumnSpan.JoinInto(written.AsSpan(top, bottom - top), new ColumnSpan(left, left + length));
    }

    private void NoteWholeRows() => Array.Fill(written, new ColumnSpan(0, width));
}
