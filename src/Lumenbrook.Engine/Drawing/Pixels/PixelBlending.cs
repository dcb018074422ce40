using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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

    /// <summary>
    /// Lays a colour over the part of the pixels as far as a coverage mask, a byte a pixel in rows of its own stride, covers
    /// each: as Skia lays a glyph's mask. The part's top-left pixel takes the mask's byte at the point given.
    /// </summary>
    public static void Cover(Span<uint> pixels, int stride, SKRectI part, ReadOnlySpan<byte> mask, int maskStride, SKPointI from, SKColor color)
    {
        var source = Premultiplied(color);
        for (var y = 0; y < part.Height; y++)
        {
            var row = pixels.Slice(((part.Top + y) * stride) + part.Left, part.Width);
            CoverRow(mask.Slice(((from.Y + y) * maskStride) + from.X, part.Width), source, row);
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

    /// <summary>A block of pixels at once where the machine can, two channels of each pixel sharing a word.</summary>
    private static void FillRow(Span<uint> row, uint source, uint below)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var sources = Vector256.Create(source);
            var scale = Vector256.Create(below);
            for (; x + Block <= row.Length; x += Block)
            {
                (sources + Scaled(Vector256.Create<uint>(row.Slice(x, Block)), scale)).CopyTo(row.Slice(x, Block));
            }
        }

        for (; x < row.Length; x++)
        {
            row[x] = source + Scaled(row[x], below);
        }
    }

    /// <summary>
    /// A block of pixels at once where the machine can: two channels of each pixel share a word, so that one product scales
    /// both, as they do a pixel at a time.
    /// </summary>
    private static void BlendRow(ReadOnlySpan<uint> sources, Span<uint> row)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var full = Vector256.Create(256u);
            for (; x + Block <= row.Length; x += Block)
            {
                var source = Vector256.Create(sources.Slice(x, Block));
                var below = full - Vector256.ShiftRightLogical(source, AlphaShift);
                (Scaled(Vector256.Create<uint>(row.Slice(x, Block)), below) + source).CopyTo(row.Slice(x, Block));
            }
        }

        for (; x < row.Length; x++)
        {
            var source = sources[x];
            row[x] = source + Scaled(row[x], 256 - (source >> AlphaShift));
        }
    }

    /// <summary>
    /// Faded by an opacity: a block of pixels at once where the machine can, with the arithmetic of a pixel at a time in
    /// each lane.
    /// </summary>
    private static void BlendRow(ReadOnlySpan<uint> sources, Span<uint> row, byte alpha)
    {
        var sourceScale = alpha + 1u;
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var (scale, most, lowChannels) = (Vector256.Create(sourceScale), Vector256.Create(0xFFFFu), Vector256.Create(RedAndBlue));
            for (; x + Block <= row.Length; x += Block)
            {
                var source = Vector256.Create(sources.Slice(x, Block));
                var below = Vector256.Create<uint>(row.Slice(x, Block));
                var left = most - (Vector256.ShiftRightLogical(source, AlphaShift) * scale);
                var belowScale = Vector256.ShiftRightLogical(left + Vector256.ShiftRightLogical(left, 8), 8);
                var redAndBlue = Vector256.ShiftRightLogical(((source & lowChannels) * scale) + ((below & lowChannels) * belowScale), 8)
                    & lowChannels;
                var alphaAndGreen = (((Vector256.ShiftRightLogical(source, 8) & lowChannels) * scale)
                    + ((Vector256.ShiftRightLogical(below, 8) & lowChannels) * belowScale)) & ~lowChannels;
                (redAndBlue | alphaAndGreen).CopyTo(row.Slice(x, Block));
            }
        }

        for (; x < row.Length; x++)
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

    /// <summary>
    /// The colour times the coverage, then what lies below times what that leaves of its alpha: each product is taken as
    /// the channel times one more than the factor, over 256. Blocks of pixels that the mask leaves bare are passed over.
    /// </summary>
    private static void CoverRow(ReadOnlySpan<byte> coverage, uint source, Span<uint> row)
    {
        var x = 0;
        if (Avx2.IsSupported)
        {
            var sources = Vector256.Create(source);
            var full = Vector256.Create(256u);
            for (; x + Block <= row.Length; x += Block)
            {
                var covered = BitConverter.ToUInt64(coverage.Slice(x, Block));
                if (covered == 0)
                {
                    continue;
                }

                var factor = Avx2.ConvertToVector256Int32(Vector128.CreateScalar(covered).AsByte()).AsUInt32() + Vector256<uint>.One;
                var top = Scaled(sources, factor);
                var below = full - Vector256.ShiftRightLogical(top, AlphaShift);
                (top + Scaled(Vector256.Create<uint>(row.Slice(x, Block)), below)).CopyTo(row.Slice(x, Block));
            }
        }

        for (; x < row.Length; x++)
        {
            var top = Scaled(source, coverage[x] + 1u);
            row[x] = top + Scaled(row[x], 256 - (top >> AlphaShift));
        }
    }

    /// <summary>Each channel of a block of pixels times its pixel's scale, as <see cref="Scaled(uint, uint)"/> takes it.</summary>
    private static Vector256<uint> Scaled(Vector256<uint> pixels, Vector256<uint> scale)
    {
        var (lowChannels, highChannels) = (Vector256.Create(RedAndBlue), Vector256.Create(~RedAndBlue));
        return (Vector256.ShiftRightLogical((pixels & lowChannels) * scale, 8) & lowChannels)
            | ((Vector256.ShiftRightLogical(pixels, 8) & lowChannels) * scale & highChannels);
    }

    /// <summary>Each channel times a scale of at most 256, over 256, rounded down.</summary>
    private static uint Scaled(uint pixel, uint scale) =>
        ((((pixel & RedAndBlue) * scale) >> 8) & RedAndBlue) | ((((pixel >> 8) & RedAndBlue) * scale) & ~RedAndBlue);
}
