namespace Lumenbrook.Engine;

/// <summary>How far from a glyph's ink Skia's drawing of it is taken to reach, when choosing the glyphs to draw for some pixels.</summary>
internal static class GlyphReach
{
    /// <summary>
    /// In pixels, past the ink as laid out: the reach of smoothing and hinting (<see cref="Painter.TextMargin"/>), and a pixel
    /// to spare against the rounding of mapping the pixels into the layout's units. A glyph drawn that touches nothing costs
    /// little; one left out that touches a pixel shows wrong.
    /// </summary>
    public const int PastLaidOutInk = Painter.TextMargin + 1;
}
