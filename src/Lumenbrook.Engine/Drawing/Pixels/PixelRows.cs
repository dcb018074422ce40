using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lumenbrook.Engine;

/// <summary>Bulk conversions of 32-bit pixels whose alpha is the highest byte.</summary>
internal static class PixelRows
{
    private const uint LowestOpaque = 0xFF000000;
    private const uint RedAndBlue = 0x00FF00FF;

    /// <summary>The positions of the lowest byte of each of four integers.</summary>
    private const uint LowBytes = 0x0C080400;

    /// <summary>Turns a texture's bottom-up RGBA into Skia's top-down BGRA, and the other way round.</summary>
    public static void FlipAndSwapRedAndBlue(ReadOnlySpan<uint> source, Span<uint> target, int width)
    {
        for (var start = 0; start < source.Length; start += width)
        {
            SwapRedAndBlue(source.Slice(start, width), target.Slice(source.Length - width - start, width));
        }
    }

    /// <summary>Multiplies the colours of straight BGRA pixels, and leaves their alpha.</summary>
    public static void TintBgra(Span<uint> pixels, Color tint)
    {
        if (tint is { R: 1, G: 1, B: 1 })
        {
            return;
        }

        var factors = Vector128.Create(tint.B, tint.G, tint.R, 1);
        foreach (ref var pixel in pixels)
        {
            var channels = Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte())).AsInt32();
            var scaled = Vector128.ConvertToInt32Native((Vector128.ConvertToSingle(channels) * factors) + Vector128.Create(0.5f));
            var held = Vector128.Clamp(scaled, Vector128<int>.Zero, Vector128.Create((int)byte.MaxValue));
            pixel = Vector128.Shuffle(held.AsByte(), Vector128.Create(LowBytes).AsByte()).AsUInt32().ToScalar();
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

    public static void SwapRedAndBlue(ReadOnlySpan<uint> source, Span<uint> target)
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

    private static byte Scale(byte channel, byte alpha) => (byte)(((channel * alpha) + 127) / 255);
}
