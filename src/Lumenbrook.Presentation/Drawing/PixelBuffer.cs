namespace Lumenbrook.Presentation;

/// <summary>Pixels addressed from the top left and stored bottom row first, as a texture takes them. Drawing is clipped.</summary>
internal sealed class PixelBuffer(int width, int height)
{
    private readonly Color32[] pixels = new Color32[width * height];

    public ReadOnlySpan<Color32> Pixels => pixels;

    public void Clear() => Array.Clear(pixels);

    public void CopyFrom(PixelBuffer other) => other.pixels.AsSpan().CopyTo(pixels);

    public void Fill(int x, int y, int w, int h, Color32 color)
    {
        var (start, length, rows) = Clip(x, y, w, h);
        for (; rows > 0; rows--, start -= width)
        {
            pixels.AsSpan(start, length).Fill(color);
        }
    }

    private (int Start, int Length, int Rows) Clip(int x, int y, int w, int h)
    {
        var (left, top) = (Math.Max(x, 0), Math.Max(y, 0));
        var length = Math.Min(x + w, width) - left;
        return (left + (width * (height - 1 - top)), length, length > 0 ? Math.Min(y + h, height) - top : 0);
    }
}
