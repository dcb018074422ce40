using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Turns the engine's multiplying tints into Skia's colours and filters.</summary>
internal static class Tinting
{
    public static SKColor ToSkia(this Color color)
    {
        var (red, green, blue, alpha) = color.ToColor32();
        return new SKColor(red, green, blue, alpha);
    }

    /// <summary>Multiplies red, green and blue. White needs no filter and gets null.</summary>
    public static SKColorFilter? ToFilter(this Color tint) => tint is { R: 1, G: 1, B: 1 }
        ? null
        : SKColorFilter.CreateColorMatrix(
        [
            tint.R, 0, 0, 0, 0,
            0, tint.G, 0, 0, 0,
            0, 0, tint.B, 0, 0,
            0, 0, 0, 1, 0,
        ]);
}
