using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Bridges the engine's matrices to Skia's rectangles and matrices.</summary>
internal static class SkiaGeometry
{
    /// <summary>The smallest upright rectangle around the transformed area.</summary>
    public static SKRect Cover(this Matrix3x2 transform, SKRect area)
    {
        var center = Vector2.Transform(new Vector2(area.MidX, area.MidY), transform);
        var reach = ((Vector2.Abs(transform.X) * area.Width) + (Vector2.Abs(transform.Y) * area.Height)) / 2;
        return new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y);
    }

    public static SKMatrix ToSkia(this Matrix3x2 transform) =>
        new(transform.M11, transform.M21, transform.M31, transform.M12, transform.M22, transform.M32, 0, 0, 1);
}
