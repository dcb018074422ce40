using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>One character's shape in the font that has it, measured at size 1 from its origin on the baseline, y down.</summary>
internal sealed record Glyph(Font Font, ushort Id, float Advance, Rect Ink)
{
    /// <summary>Drawn in place of the font's own shape.</summary>
    public SKPath? Outline { get; init; }
}
