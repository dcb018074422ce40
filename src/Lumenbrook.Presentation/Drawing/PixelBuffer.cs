using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lumenbrook.Presentation;

/// <summary>Pixels addressed from the top left and stored bottom row first, as a texture takes them. Drawing is clipped.</summary>
internal sealed class PixelBuffer(int width, int height)
{
    private readonly Color32[] pixels = new Color32[width * height];

    public ReadOnlySpan<Color32> Pixels => pixels;

    public void Clear() => Array.Clear(pixels);

    public void Fill(int x, int y, int w, int h, Color32 color)
    {
        var (start, length, rows) = Clip(x, y, w, h);
        for (; rows > 0; rows--, start -= width)
        {
            pixels.AsSpan(start, length).Fill(color);
        }
    }

    /// <summary>Brightens or darkens what is already painted in a rectangle.</summary>
    public void Relight(int x, int y, int w, int h, Light light)
    {
        var gain = Repeat(C(light.R, light.G, light.B));
        var loss = Repeat(C(-light.R, -light.G, -light.B));
        var (start, length, rows) = Clip(x, y, w, h);
        for (; rows > 0; rows--, start -= width)
        {
            var row = pixels.AsSpan(start, length);
            var blocks = MemoryMarshal.Cast<Color32, Vector128<byte>>(row);
            foreach (ref var block in blocks)
            {
                block = Vector128.SubtractSaturate(Vector128.AddSaturate(block, gain), loss);
            }

            foreach (ref var pixel in row[(blocks.Length * Vector128<uint>.Count)..])
            {
                pixel = C(pixel.R + light.R, pixel.G + light.G, pixel.B + light.B);
            }
        }

        static Vector128<byte> Repeat(Color32 color) => Vector128.Create(color.R | (color.G << 8) | (color.B << 16)).AsByte();
    }

    private (int Start, int Length, int Rows) Clip(int x, int y, int w, int h)
    {
        var (left, top) = (Math.Max(x, 0), Math.Max(y, 0));
        var length = Math.Min(x + w, width) - left;
        return (left + (width * (height - 1 - top)), length, length > 0 ? Math.Min(y + h, height) - top : 0);
    }
}
