namespace Lumenbrook.Engine;

/// <summary>How far past a glyph's outline Skia's drawing of it reaches.</summary>
internal static class GlyphReach
{
    /// <summary>In pixels: smoothing and hinting reach a little beyond the outline.</summary>
    public const int PastOutline = 2;
}
