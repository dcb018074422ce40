using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Bridges the engine's matrices and colours to Skia's.</summary>
internal static class SkiaConversions
{
    /// <summary>The smallest upright rectangle around the transformed area.</summary>
    public static SKRect Cover(this Matrix3x2 transform, SKRect area)
    {
        var center = Vector2.Transform(new Vector2(area.MidX, area.MidY), transform);
        var reach = ((Vector2.Abs(transform.X) * area.Width) + (Vector2.Abs(transform.Y) * area.Height)) / 2;
        return new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y);
    }

    /// <summary>The whole pixels that an area touches, widened on every side by a margin.</summary>
    public static SKRectI Reach(this SKRect area, int margin) => new(
        (int)MathF.Floor(area.Left - margin),
        (int)MathF.Floor(area.Top - margin),
        (int)MathF.Ceiling(area.Right + margin),
        (int)MathF.Ceiling(area.Bottom + margin));

    /// <summary>How many pixels a rectangle holds, counted in a long, as a large one's count overflows an int.</summary>
    public static long Area(this SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>Moves each edge to the nearest pixel edge, so that neighbours meet without a seam, but keeps a hairline visible.</summary>
    public static SKRectI Snap(this SKRect area)
    {
        var (left, right) = Snap(area.Left, area.Right);
        var (top, bottom) = Snap(area.Top, area.Bottom);
        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>The 32-bit pixels in memory, with how many of them lie from the start of one row to the next.</summary>
    public static Span<uint> Rows(this SKPixmap pixmap, out int stride)
    {
        stride = pixmap.RowBytes / sizeof(uint);
        return MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
    }

    /// <inheritdoc cref="Rows(SKPixmap, out int)"/>
    public static Span<uint> Rows(this SKBitmap bitmap, out int stride)
    {
        stride = bitmap.RowBytes / sizeof(uint);
        return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
    }

    public static SKMatrix ToSkia(this Matrix3x2 transform) =>
        new(transform.M11, transform.M21, transform.M31, transform.M12, transform.M22, transform.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color color)
    {
        var (red, green, blue, alpha) = color.ToColor32();
        return new SKColor(red, green, blue, alpha);
    }

    private static (int Start, int End) Snap(float start, float end)
    {
        var (first, last) = ((int)MathF.Floor(start + 0.5f), (int)MathF.Floor(end + 0.5f));
        var middle = (int)MathF.Floor((start + end) / 2);
        return last > first ? (first, last) : (middle, middle + 1);
    }
}
