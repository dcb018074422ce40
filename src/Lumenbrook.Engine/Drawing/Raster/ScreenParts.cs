using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Where a command meets some pixels of the screen, and how large a part of it is.</summary>
internal static class ScreenParts
{
    /// <summary>
    /// In pixels, how far past a glyph's ink as laid out its drawing is taken to reach, when choosing the glyphs to draw for
    /// some pixels: as far as its outline's reach (<see cref="GlyphReach.PastOutline"/>), and a pixel to spare against the
    /// rounding of mapping the pixels into the layout's units. A glyph drawn that touches nothing costs little; one left out
    /// that touches a pixel shows wrong.
    /// </summary>
    private const int PastLaidOutInk = GlyphReach.PastOutline + 1;

    /// <summary>The pixels of the region that Skia's drawing of the command is clipped to: those within its bounds.</summary>
    public static SKRectI Clip(in DrawCommand command, SKRectI region) => SKRectI.Intersect(region, command.Bounds);

    /// <summary>The pixels of the region that the command may paint: those within both its clip there and its own pixels.</summary>
    public static SKRectI Painted(in DrawCommand command, SKRectI region) => SKRectI.Intersect(Clip(command, region), command.Pixels);

    /// <summary>
    /// The part of an upright text's layout, in its own units, whose glyphs may touch the screen pixels given: their ink lies
    /// within reach of smoothing and hinting. Of a turned one, all of it.
    /// </summary>
    public static Rect? TextPartTouching(in DrawCommand command, SKRectI pixels)
    {
        if (command is not { IsUpright: true, Transform: { M11: not 0, M22: not 0 } })
        {
            return null;
        }

        var (transform, reach) = (command.Transform, PastLaidOutInk);
        var (x0, x1) = Unmapped(pixels.Left - reach, pixels.Right + reach, transform.M11, transform.M31);
        var (y0, y1) = Unmapped(pixels.Top - reach, pixels.Bottom + reach, transform.M22, transform.M32);
        var origin = command.TextOrigin;
        return Rect.FromMinMax(x0 - origin.X, y0 - origin.Y, x1 - origin.X, y1 - origin.Y);

        static (float From, float To) Unmapped(float from, float to, float scale, float offset)
        {
            var (a, b) = ((from - offset) / scale, (to - offset) / scale);
            return a <= b ? (a, b) : (b, a);
        }
    }
}
