namespace Lumenbrook.Presentation;

/// <summary>Pixels addressed from the top left and stored bottom row first, as a texture takes them.</summary>
internal sealed class PixelBuffer(int width, int height)
{
    private readonly Color32[] pixels = new Color32[width * height];

    public ReadOnlySpan<Color32> Pixels => pixels;

    public void Clear() => Array.Clear(pixels);

    /// <summary>Fills the part of a rectangle that lies inside the buffer.</summary>
    public void Fill(int x, int y, int w, int h, Color32 color)
    {
        var left = Math.Max(x, 0);
        var length = Math.Min(x + w, width) - left;
        if (length <= 0)
        {
            return;
        }

        var bottom = Math.Min(y + h, height);
        for (var row = Math.Max(y, 0); row < bottom; row++)
        {
            pixels.AsSpan(left + (width * (height - 1 - row)), length).Fill(color);
        }
    }
}
