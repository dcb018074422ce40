using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// The coverage that each glyph of a text gives the screen's pixels, as Skia draws them at one place and in one colour, so
/// that drawing the text is laying its colour over the pixels by these masks, glyph after glyph. Glyphs that share no pixel
/// are laid as one layer: a glyph that overlaps earlier ones lies in a layer above all of theirs, so each pixel is still
/// covered in the order that Skia covers it.
/// </summary>
internal sealed class TextMask
{
    private readonly (SKRectI Area, byte[] Coverage)[] layers;

    /// <param name="glyphs">The masks of the glyphs in the order that they are drawn, each over the screen pixels given.</param>
    public TextMask(IReadOnlyList<(SKRectI Area, byte[] Coverage)> glyphs)
    {
        var layerOf = new int[glyphs.Count];
        for (var index = 0; index < glyphs.Count; index++)
        {
            for (var earlier = 0; earlier < index; earlier++)
            {
                if (glyphs[earlier].Area.IntersectsWith(glyphs[index].Area))
                {
                    layerOf[index] = Math.Max(layerOf[index], layerOf[earlier] + 1);
                }
            }
        }

        var layerCount = glyphs.Count == 0 ? 0 : layerOf.Max() + 1;
        layers = [.. Enumerable.Range(0, layerCount).Select(layer => Merge(glyphs.Where((_, index) => layerOf[index] == layer)))];
        ByteCount = layers.Sum(layer => (long)layer.Coverage.Length);
    }

    public long ByteCount { get; }

    /// <summary>Lays the colour over the part given of the screen's pixels, as Skia draws the text there.</summary>
    public void Cover(SKPixmap screen, SKRectI part, SKColor color) => GlyphCoverage.Cover(screen, part, layers, color);

    private static (SKRectI Area, byte[] Coverage) Merge(IEnumerable<(SKRectI Area, byte[] Coverage)> glyphs)
    {
        var drawn = glyphs.Where(glyph => glyph.Coverage.Length > 0).ToList();
        if (drawn.Count == 0)
        {
            return (SKRectI.Empty, []);
        }

        var area = drawn.Select(glyph => glyph.Area).Aggregate(SKRectI.Union);
        var coverage = new byte[area.Width * area.Height];
        foreach (var glyph in drawn)
        {
            for (var y = 0; y < glyph.Area.Height; y++)
            {
                var target = ((glyph.Area.Top - area.Top + y) * area.Width) + glyph.Area.Left - area.Left;
                glyph.Coverage.AsSpan(y * glyph.Area.Width, glyph.Area.Width).CopyTo(coverage.AsSpan(target));
            }
        }

        return (area, coverage);
    }
}
