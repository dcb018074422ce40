using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Lays a plain colour, or a premultiplied picture at its own size, over premultiplied pixels with the very arithmetic of
/// Skia's raster blitters for a rectangle on whole pixels and for a picture placed on whole pixels, to the bit. A small part
/// is then drawn without a round of canvas calls, whose fixed cost outweighs its few pixels.
/// </summary>
internal static class PixelBlending
{
    private const uint RedAndBlue = 0x00FF00FF;

    private const int AlphaShift = 24;

    /// <summary>How many pixels one step of vector arithmetic blends.</summary>
    private static readonly int Block = Vector256<uint>.Count;

    /// <summary>For each byte of a block of pixels, where its pixel's alpha lies.</summary>
    private static readonly Vector256<byte> AlphaOfEachChannel = Vector256.Create(
        (byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15, 19, 19, 19, 19, 23, 23, 23, 23, 27, 27, 27, 27, 31, 31, 31, 31);

    /// <summary>Fills the part of the pixels, rows of the stride given, with a colour laid over what they show.</summary>
    public static void Fill(Span<uint> pixels, int stride, SKRectI part, SKColor color)
    {
        var source = Premultiplied(color);
        var below = 256u - color.Alpha;
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = pixels.Slice((y * stride) + part.Left, part.Width);
            if (color.Alpha == byte.MaxValue)
            {
                row.Fill(source);
                continue;
            }

            FillRow(row, source, below);
        }
    }

    /// <summary>
    /// Lays a picture's pixels, rows of their own stride, over the part of the pixels, faded by an opacity; the part's
    /// top-left pixel takes the picture's pixel at the point given.
    /// </summary>
    public static void Blend(
        Span<uint> pixels, int stride, SKRectI part, ReadOnlySpan<uint> picture, int pictureStride, SKPointI from, byte alpha)
    {
        for (var y = 0; y < part.Height; y++)
        {
            var row = pixels.Slice(((part.Top + y) * stride) + part.Left, part.Width);
            var sources = picture.Slice(((from.Y + y) * pictureStride) + from.X, part.Width);
            if (alpha == byte.MaxValue)
            {
                BlendRow(sources, row);
            }
            else
            {
                BlendRow(sources, row, alpha);
            }
        }
    }

    /// <summary>Each channel times alpha over 255, rounded, as Skia premultiplies a paint's colour.</summary>
    private static uint Premultiplied(SKColor color)
    {
        var alpha = color.Alpha;
        return ((uint)alpha << AlphaShift) | (Times(color.Red, alpha) << 16) | (Times(color.Green, alpha) << 8) | Times(color.Blue, alpha);

        static uint Times(uint channel, uint alpha)
        {
            var product = (channel * alpha) + 128;
            return (product + (product >> 8)) >> 8;
        }
    }

    /// <summary>A block of pixels at once where the machine can, each channel widened to 16 bits for its product.</summary>
    private static void FillRow(Span<uint> row, uint source, uint below)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var sources = Vector256.Create(source).AsByte();
            var scale = Vector256.Create((ushort)below);
            for (; x + Block <= row.Length; x += Block)
            {
                var (lower, upper) = Vector256.Widen(Vector256.Create<uint>(row.Slice(x, Block)).AsByte());
                var scaled = Vector256.Narrow(Vector256.ShiftRightLogical(lower * scale, 8), Vector256.ShiftRightLogical(upper * scale, 8));
                (scaled + sources).AsUInt32().CopyTo(row.Slice(x, Block));
            }
        }

        for (; x < row.Length; x++)
        {
            row[x] = source + Scaled(row[x], below);
        }
    }

    private static void BlendRow(ReadOnlySpan<uint> sources, Span<uint> row)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var full = Vector256.Create((ushort)256);
            for (; x + Block <= row.Length; x += Block)
            {
                var source = Vector256.Create(sources.Slice(x, Block)).AsByte();
                var (lowerAlpha, upperAlpha) = Vector256.Widen(Vector256.Shuffle(source, AlphaOfEachChannel));
                var (lower, upper) = Vector256.Widen(Vector256.Create<uint>(row.Slice(x, Block)).AsByte());
                var scaled = Vector256.Narrow(
                    Vector256.ShiftRightLogical(lower * (full - lowerAlpha), 8), Vector256.ShiftRightLogical(upper * (full - upperAlpha), 8));
                (scaled + source).AsUInt32().CopyTo(row.Slice(x, Block));
            }
        }

        for (; x < row.Length; x++)
        {
            var source = sources[x];
            row[x] = source + Scaled(row[x], 256 - (source >> AlphaShift));
        }
    }

    private static void BlendRow(ReadOnlySpan<uint> sources, Span<uint> row, byte alpha)
    {
        var sourceScale = alpha + 1u;
        for (var x = 0; x < row.Length; x++)
        {
            var source = sources[x];
            var left = 0xFFFF - ((source >> AlphaShift) * sourceScale);
            var belowScale = (left + (left >> 8)) >> 8;

            // Each channel's sum stays below 65536, so two channels share a word without carrying into each other.
            var redAndBlue = ((((source & RedAndBlue) * sourceScale) + ((row[x] & RedAndBlue) * belowScale)) >> 8) & RedAndBlue;
            var alphaAndGreen = ((((source >> 8) & RedAndBlue) * sourceScale) + (((row[x] >> 8) & RedAndBlue) * belowScale)) & ~RedAndBlue;
            row[x] = redAndBlue | alphaAndGreen;
        }
    }

    /// <summary>Each channel times a scale of at most 256, over 256, rounded down.</summary>
    private static uint Scaled(uint pixel, uint scale) =>
        ((((pixel & RedAndBlue) * scale) >> 8) & RedAndBlue) | ((((pixel >> 8) & RedAndBlue) * scale) & ~RedAndBlue);
}
