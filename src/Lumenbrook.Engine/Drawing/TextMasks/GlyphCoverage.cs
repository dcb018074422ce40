using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Learns what glyphs cover by having Skia draw each alone, with the canvas set up as for the whole text, into scratch pixels;
/// and lays a colour over the screen's pixels by what they cover. Skia cuts a
/// glyph's mask only where it lays it, so the whole mask is learnt and the clip applies when it is laid.
/// </summary>
internal sealed class GlyphCoverage : IDisposable
{
    /// <summary>
    /// The scratch pixels of glyphs learnt one by one, kept from one learning to the next, as a figure that counts on learns
    /// its glyphs a few at a time where it stands. A whole text is learnt once, into pixels of its own that are then let go:
    /// texts lie all over the screen, and scratch kept as far as they reach would hold a screenful.
    /// </summary>
    private SKBitmap? scratch;

    /// <summary>Sets the canvas up to draw the command's text from its layout's own origin.</summary>
    public static void Place(SKCanvas canvas, in DrawCommand command)
    {
        canvas.Concat(command.Transform.ToSkia());
        canvas.Translate(command.TextOrigin);
    }

    /// <summary>
    /// What each glyph of the text covers, or nothing if one may reach past the pixels that are looked at: the command's own,
    /// widened by a margin.
    /// </summary>
    public (SKRectI Area, byte[] Coverage)[]? LearnText(in DrawCommand command, TextLayout text, SKColor color)
    {
        var seen = LookedAt(command, text, command.Pixels);
        if (seen is not { Width: > 0, Height: > 0 })
        {
            return null;
        }

        using var pixels = NewScratch(new SKSizeI(seen.Right, seen.Bottom));
        return Learn(command, text, seen, color, (0, text.FontGlyphCount), pixels);
    }

    /// <summary>
    /// What one glyph of the text covers, or nothing if it may reach past the pixels that are looked at: those around its ink,
    /// widened by a margin.
    /// </summary>
    public (SKRectI Area, byte[] Coverage)? LearnGlyph(in DrawCommand command, TextLayout text, int index, SKColor color)
    {
        var (ink, origin) = (text.FontGlyphInk(index), command.TextOrigin);
        var drawn = command.Transform.Cover(SKRect.Create(origin.X + ink.X, origin.Y + ink.Y, ink.Width, ink.Height)).Reach(0);
        var seen = LookedAt(command, text, drawn);
        return seen is { Width: > 0, Height: > 0 } ? Learn(command, text, seen, color, (index, 1), ScratchFor(seen))?[0] : null;
    }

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

    public void Dispose()
    {
        scratch?.Dispose();
        scratch = null;
    }

    /// <summary>The pixels looked at to learn what glyphs drawn within the pixels given cover: those widened by a margin, on the screen.</summary>
    private static SKRectI LookedAt(in DrawCommand command, TextLayout text, SKRectI drawn)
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

    /// <summary>Whether the area keeps off the edges of the pixels looked at, so that nothing of the glyph was cut.</summary>
    private static bool Inside(SKRectI area, SKRectI seen) =>
        area.Left > seen.Left && area.Top > seen.Top && area.Right < seen.Right && area.Bottom < seen.Bottom;

    private static void Clear(Span<byte> pixels, int stride, SKRectI area)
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

    /// <summary>
    /// Has Skia draw the glyphs given alone, one after another, clipped to the pixels looked at, and returns what each covers;
    /// or nothing if one may reach past those pixels. The glyphs are drawn where they lie on the screen, through the very
    /// transform that draws them there.
    /// </summary>
    private static (SKRectI Area, byte[] Coverage)[]? Learn(
        in DrawCommand command, TextLayout text, SKRectI seen, SKColor color, (int First, int Count) glyphs, SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        Clear(pixels, stride, seen);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = color.WithAlpha(byte.MaxValue) };
        canvas.ClipRect(seen);
        Place(canvas, command);
        var learnt = new (SKRectI Area, byte[] Coverage)[glyphs.Count];
        for (var at = 0; at < learnt.Length; at++)
        {
            if (LearnOne(canvas, paint, pixels, stride, seen, text, glyphs.First + at) is not { } glyph)
            {
                return null;
            }

            learnt[at] = glyph;
        }

        return learnt;
    }

    /// <summary>The scratch pixels, grown to reach the pixels looked at where they do not yet.</summary>
    private SKBitmap ScratchFor(SKRectI seen)
    {
        if (scratch == null || scratch.Width < seen.Right || scratch.Height < seen.Bottom)
        {
            var size = new SKSizeI(Math.Max(seen.Right, scratch?.Width ?? 0), Math.Max(seen.Bottom, scratch?.Height ?? 0));
            scratch?.Dispose();
            scratch = NewScratch(size);
        }

        return scratch;
    }

    /// <summary>Scratch pixels from the screen's corner: glyphs are drawn where they lie on the screen.</summary>
    private static SKBitmap NewScratch(SKSizeI size) => new(new SKImageInfo(size.Width, size.Height, SKColorType.Alpha8, SKAlphaType.Premul));

    /// <summary>
    /// Has Skia draw one glyph of the text alone, with the canvas set up for the text and clipped to the pixels looked at, which
    /// are clear; returns what it covers and leaves them clear again, or returns nothing if it may reach past them.
    /// </summary>
    private static (SKRectI Area, byte[] Coverage)? LearnOne(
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
}
