using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumenbrook.Engine;

/// <summary>Bulk conversions of 32-bit pixels whose alpha is the highest byte.</summary>
internal static class PixelRows
{
    private const uint LowestOpaque = 0xFF000000;
    private const uint RedAndBlue = 0x00FF00FF;

    /// <summary>Turns a texture's bottom-up RGBA into Skia's top-down BGRA, and the other way round.</summary>
    public static void FlipAndSwapRedAndBlue(ReadOnlySpan<uint> source, Span<uint> target, int width)
    {
        for (var start = 0; start < source.Length; start += width)
        {
            SwapRedAndBlue(source.Slice(start, width), target.Slice(source.Length - width - start, width));
        }
    }

    /// <summary>Scales every colour by its alpha, and returns whether all pixels are opaque.</summary>
    public static bool Premultiply(Span<uint> pixels)
    {
        var first = pixels.IndexOfAnyInRange(0u, LowestOpaque - 1);
        if (first < 0)
        {
            return true;
        }

        foreach (ref var pixel in MemoryMarshal.Cast<uint, Color32>(pixels[first..]))
        {
            pixel = new Color32(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);
        }

        return false;
    }

    private static byte Scale(byte channel, byte alpha) => (byte)(((channel * alpha) + 127) / 255);

    private static void SwapRedAndBlue(ReadOnlySpan<uint> source, Span<uint> target)
    {
        var blocks = MemoryMarshal.Cast<uint, Vector<uint>>(source);
        var targetBlocks = MemoryMarshal.Cast<uint, Vector<uint>>(target);
        for (var index = 0; index < blocks.Length; index++)
        {
            var pair = blocks[index] & Vector.Create(RedAndBlue);
            targetBlocks[index] = (blocks[index] ^ pair) | (pair << 16) | (pair >> 16);
        }

        for (var index = blocks.Length * Vector<uint>.Count; index < source.Length; index++)
        {
            target[index] = (source[index] & ~RedAndBlue) | BitOperations.RotateLeft(source[index] & RedAndBlue, 16);
        }
    }
}
