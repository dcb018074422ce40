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

    /// <summary>Sets the canvas up to draw the command's text from its layout's own origin.</summary>
    public static void Place(SKCanvas canvas, in DrawCommand command)
    {
        canvas.Concat(command.Transform.ToSkia());
        canvas.Translate(command.TextOrigin);
    }

    /// <summary>
    /// Has Skia draw each glyph of the text alone, with the canvas set up as for the text, and returns what each covers, or
    /// nothing if one may reach past the pixels that are looked at: the command's own, widened by a margin. Skia cuts a
    /// glyph's mask only where it lays it, so the whole mask is learnt and the clip applies when it is laid.
    /// </summary>
    public static (SKRectI Area, byte[] Coverage)[]? Learn(in DrawCommand command, TextLayout text, SKColor color)
    {
        var seen = LookedAt(command, text, command.Pixels);
        if (seen is not { Width: > 0, Height: > 0 })
        {
            return null;
        }

        using var scratch = new SKBitmap(new SKImageInfo(seen.Right, seen.Bottom, SKColorType.Alpha8, SKAlphaType.Premul));
        using var canvas = new SKCanvas(scratch);
        using var paint = new SKPaint { Color = color.WithAlpha(byte.MaxValue) };
        canvas.ClipRect(seen);
        Place(canvas, command);
        var pixels = scratch.GetPixelSpan();
        var stride = scratch.RowBytes;
        Clear(pixels, stride, seen);
        var learnt = new (SKRectI Area, byte[] Coverage)[text.FontGlyphCount];
        for (var at = 0; at < learnt.Length; at++)
        {
            if (LearnGlyph(canvas, paint, pixels, stride, seen, text, at) is not { } glyph)
            {
                return null;
            }

            learnt[at] = glyph;
        }

        return learnt;
    }

    /// <summary>
    /// The pixels looked at to learn what glyphs drawn within the pixels given cover: those widened by a margin, on the screen.
    /// </summary>
    public static SKRectI LookedAt(in DrawCommand command, TextLayout text, SKRectI drawn)
    {
        var margin = LookedAtMargin(command, text);
        drawn.Inflate(margin, margin);
        drawn.Intersect(new SKRectI(0, 0, int.MaxValue, int.MaxValue));
        return drawn;
    }

    /// <summary>
    /// How far past its ink learning a glyph looks: as far as smoothing and hinting reach, and beyond that as far again as the
    /// text is high, so that a glyph that covers more than its ink tells is seen to reach the edge, and refused, rather than
    /// learnt cut.
    /// </summary>
    private static int LookedAtMargin(in DrawCommand command, TextLayout text) =>
        (int)MathF.Ceiling(text.Size * command.Scale.Y) + GlyphReach.PastOutline;

    /// <summary>
    /// Has Skia draw one glyph of the text alone, with the canvas set up for the text and clipped to the pixels looked at, which
    /// are clear; returns what it covers and leaves them clear again, or returns nothing if it may reach past them.
    /// </summary>
    public static (SKRectI Area, byte[] Coverage)? LearnGlyph(
        SKCanvas canvas, SKPaint paint, Span<byte> pixels, int stride, SKRectI seen, TextLayout text, int index)
    {
        text.DrawGlyph(canvas, paint, index);
        if (Covered(pixels, stride, seen) is not { } covered)
        {
            return (SKRectI.Empty, []);
        }

        if (!Inside(covered, seen))
        {
            return null;
        }

        var coverage = Copy(pixels, stride, covered);
        Clear(pixels, stride, covered);
        return (covered, coverage);
    }

    /// <summary>Lays the colour over the part given of the screen's pixels, as Skia draws the text there.</summary>
    public void Cover(SKPixmap screen, SKRectI part, SKColor color) => Cover(screen, part, layers, color);

    /// <summary>Lays the colour over the part given of the screen's pixels by each mask in turn, each over the pixels given.</summary>
    public static void Cover(SKPixmap screen, SKRectI part, ReadOnlySpan<(SKRectI Area, byte[] Coverage)> masks, SKColor color)
    {
        var pixels = screen.Rows(out var stride);
        foreach (var (area, coverage) in masks)
        {
            var shown = SKRectI.Intersect(part, area);
            if (shown is { Width: > 0, Height: > 0 })
            {
                var from = new SKPointI(shown.Left - area.Left, shown.Top - area.Top);
                PixelBlending.Cover(pixels, stride, shown, coverage, area.Width, from, color);
            }
        }
    }

    /// <summary>Whether the area keeps off the edges of the pixels looked at, so that nothing of the glyph was cut.</summary>
    private static bool Inside(SKRectI area, SKRectI seen) =>
        area.Left > seen.Left && area.Top > seen.Top && area.Right < seen.Right && area.Bottom < seen.Bottom;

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

    public static void Clear(Span<byte> pixels, int stride, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            pixels.Slice((y * stride) + area.Left, area.Width).Clear();
        }
    }

    /// <summary>The smallest rectangle around the pixels that a glyph covers, if it covers any.</summary>
    private static SKRectI? Covered(ReadOnlySpan<byte> pixels, int stride, SKRectI seen)
    {
        SKRectI? covered = null;
        for (var y = seen.Top; y < seen.Bottom; y++)
        {
            var row = pixels.Slice((y * stride) + seen.Left, seen.Width);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first >= 0)
            {
                var line = new SKRectI(seen.Left + first, y, seen.Left + row.LastIndexOfAnyExcept((byte)0) + 1, y + 1);
                covered = covered is { } earlier ? SKRectI.Union(earlier, line) : line;
            }
        }

        return covered;
    }

    private static byte[] Copy(ReadOnlySpan<byte> pixels, int stride, SKRectI area)
    {
        var coverage = new byte[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        {
            pixels.Slice(((area.Top + y) * stride) + area.Left, area.Width).CopyTo(coverage.AsSpan(y * area.Width));
        }

        return coverage;
    }
}
