using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A literal text laid out in a box, in design units from the box's top-left corner, y down.</summary>
public sealed class TextLayout
{
    private const float LineHeightPerSize = 1.2f;

    /// <summary>Puts the middle of the capitals in the middle of the line.</summary>
    private const float BaselinePerSize = 0.95f;

    private static readonly SKTextBlobBuilder Blobs = new();

    private readonly TextStyle style;
    private readonly Vector2 boxSize;
    private readonly MeasuredText measured;
    private readonly List<TextLine> lines;
    private readonly List<(Glyph Glyph, SKPoint Origin)> placed;
    private readonly List<(SKPath Outline, SKPoint Origin)> outlines = [];

    public TextLayout(string text, TextStyle style, Vector2 boxSize)
    {
        this.style = style;
        this.boxSize = boxSize;

        // A glyph at most for each character, so that a text laid out again and again does not grow its list on the way.
        placed = new(text.Length);
        measured = new MeasuredText(text, style.Font.WithStyle(style.Style), style.Size);
        lines = measured.BreakIntoLines(float.PositiveInfinity);
        PreferredWidth = WidestOf(lines);
        if (style.Horizontal == HorizontalOverflow.Wrap && PreferredWidth > boxSize.X)
        {
            lines = measured.BreakIntoLines(boxSize.X);
        }

        PreferredHeight = HeightOf(lines.Count);
        LineCount = CountVisibleLines();
        VisibleCharacterCount = LineCount == lines.Count ? text.Length : lines[LineCount].Start;
        PlaceGlyphs();
    }

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float PreferredWidth { get; }

    /// <summary>The height of all lines at the box's width, truncated ones included.</summary>
    public float PreferredHeight { get; }

    /// <summary>The lines that are left after truncation.</summary>
    public int LineCount { get; }

    /// <summary>The length of the part of the text that is left after truncation.</summary>
    public int VisibleCharacterCount { get; }

    /// <summary>The shapes that are drawn; spaces and line feeds have none.</summary>
    public int VisibleGlyphCount => placed.Count + outlines.Count;

    /// <summary>The smallest rectangle around everything that is drawn.</summary>
    public Rect InkBounds { get; private set; }

    private float LineAdvance => style.Size * LineHeightPerSize * style.LineSpacing;

    private float HorizontalShare => (int)style.Alignment % 3 / 2f;

    private float VerticalShare => (int)style.Alignment / 3 / 2f;

    /// <summary>Where a caret before the character at this index stands on the first line.</summary>
    public float CaretX(int index)
    {
        var line = lines.FirstOrDefault();
        return LeftOf(line) + measured.Width(0, Math.Clamp(index, 0, line.End));
    }

    /// <summary>The caret index on the first line that is nearest to x.</summary>
    public int IndexAt(float x)
    {
        var end = lines.FirstOrDefault().End;
        return Enumerable.Range(0, end + 1)
            .Where(index => index == end || measured.GlyphAt(index) is not null)
            .MinBy(index => Math.Abs(CaretX(index) - x));
    }

    internal void Draw(SKCanvas canvas, SKPaint paint) => Draw(canvas, paint, null);

    /// <summary>
    /// Draws what of the text may show in the area given, in the layout's units: the glyphs of a font whose ink lies wholly
    /// outside it are left out, as they would draw nothing there. Without an area, draws all.
    /// </summary>
    internal void Draw(SKCanvas canvas, SKPaint paint, Rect? showing)
    {
        DrawOutlines(canvas, paint);
        if (placed.Count == 0)
        {
            return;
        }

        lock (Blobs)
        {
            var (start, added) = (0, 0);
            while (start < placed.Count)
            {
                var (count, shown) = AddRun(start, showing);
                (start, added) = (start + count, added + shown);
            }

            if (added > 0)
            {
                using var blob = Blobs.Build();
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    /// <summary>The size that its glyphs are drawn at, in design units.</summary>
    internal int Size => style.Size;

    /// <summary>
    /// Where this layout's font glyphs stop matching another's, which draws the same glyphs as this one at the same origins
    /// before and after: the ink around the glyphs in between, this layout's and the other's, either empty when it has none
    /// there. Both are drawn at one size, and neither has shapes of its own.
    /// </summary>
    internal (Rect? Mine, Rect? Theirs) InkApart(TextLayout other)
    {
        var mine = CollectionsMarshal.AsSpan(placed);
        var theirs = CollectionsMarshal.AsSpan(other.placed);
        var shorter = Math.Min(mine.Length, theirs.Length);
        var before = 0;
        while (before < shorter && SameGlyph(mine[before], theirs[before]))
        {
            before++;
        }

        var after = 0;
        while (after < shorter - before && SameGlyph(mine[^(after + 1)], theirs[^(after + 1)]))
        {
            after++;
        }

        return (InkOf(mine[before..^after]), other.InkOf(theirs[before..^after]));

        static bool SameGlyph((Glyph Glyph, SKPoint Origin) a, (Glyph Glyph, SKPoint Origin) b) =>
            a.Origin == b.Origin && a.Glyph.Id == b.Glyph.Id && a.Glyph.Font == b.Glyph.Font;
    }

    private Rect? InkOf(ReadOnlySpan<(Glyph Glyph, SKPoint Origin)> glyphs)
    {
        Rect? ink = null;
        foreach (var (glyph, origin) in glyphs)
        {
            var own = InkOf(glyph, origin);
            ink = ink is { } earlier ? earlier.Union(own) : own;
        }

        return ink;
    }

    /// <summary>Whether it has shapes drawn as outlines of their own rather than as glyphs of a font.</summary>
    internal bool HasOutlines => outlines.Count > 0;

    /// <summary>How many glyphs of a font it draws, in the order that they are drawn.</summary>
    internal int FontGlyphCount => placed.Count;

    /// <summary>One of its glyphs of a font, in the order that they are drawn, and the origin it is drawn from.</summary>
    internal (Glyph Glyph, SKPoint Origin) FontGlyph(int index) => placed[index];

    /// <summary>The ink of one of its glyphs of a font, in the layout's units.</summary>
    internal Rect FontGlyphInk(int index) => InkOf(placed[index].Glyph, placed[index].Origin);

    /// <summary>Whether <see cref="Draw"/>, given the area, draws one of its glyphs of a font.</summary>
    internal bool DrawsFontGlyph(int index, Rect? showing) => Reaches(placed[index], showing);

    /// <summary>Draws one of its glyphs of a font alone, where and as <see cref="Draw"/> draws it among the others.</summary>
    internal void DrawGlyph(SKCanvas canvas, SKPaint paint, int index)
    {
        lock (Blobs)
        {
            var (glyph, origin) = placed[index];
            var run = Blobs.AllocateRawPositionedRun(glyph.Font.AtSize(style.Size), 1);
            run.Glyphs[0] = glyph.Id;
            run.Positions[0] = origin;
            using var blob = Blobs.Build();
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    private void DrawOutlines(SKCanvas canvas, SKPaint paint)
    {
        paint.IsAntialias = true;
        foreach (var (outline, origin) in outlines)
        {
            canvas.Save();
            canvas.Translate(origin);
            canvas.Scale(style.Size);
            canvas.DrawPath(outline, paint);
            canvas.Restore();
        }

        paint.IsAntialias = false;
    }

    /// <summary>
    /// Adds those of the glyphs from this one on that share its font whose ink reaches the area given, and returns how many
    /// glyphs share the font and how many of them were added.
    /// </summary>
    private (int Count, int Added) AddRun(int start, Rect? showing)
    {
        var font = placed[start].Glyph.Font;
        var (count, added) = (0, 0);
        for (; start + count < placed.Count && placed[start + count].Glyph.Font == font; count++)
        {
            added += Reaches(placed[start + count], showing) ? 1 : 0;
        }

        if (added == 0)
        {
            return (count, 0);
        }

        var run = Blobs.AllocateRawPositionedRun(font.AtSize(style.Size), added);
        var at = 0;
        for (var index = start; index < start + count; index++)
        {
            if (Reaches(placed[index], showing))
            {
                run.Glyphs[at] = placed[index].Glyph.Id;
                run.Positions[at++] = placed[index].Origin;
            }
        }

        return (count, added);
    }

    private bool Reaches((Glyph Glyph, SKPoint Origin) placed, Rect? showing) =>
        showing is not { } area || InkOf(placed.Glyph, placed.Origin).Overlaps(area);

    private Rect InkOf(Glyph glyph, SKPoint origin) =>
        new(new Vector2(origin.X, origin.Y) + (glyph.Ink.Min * style.Size), glyph.Ink.Size * style.Size);

    private static float WidestOf(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
        }

        return widest;
    }

    private float HeightOf(int lineCount) => lineCount == 0 ? 0 : (style.Size * LineHeightPerSize) + ((lineCount - 1) * LineAdvance);

    private float LeftOf(TextLine line) => (boxSize.X - line.Width) * HorizontalShare;

    private int CountVisibleLines()
    {
        var count = lines.Count;
        while (style.Vertical == VerticalOverflow.Truncate && count > 0 && HeightOf(count) > boxSize.Y + MeasuredText.FitTolerance)
        {
            count--;
        }

        return count;
    }

    private void PlaceGlyphs()
    {
        var firstBaseline = ((boxSize.Y - HeightOf(LineCount)) * VerticalShare) + (style.Size * BaselinePerSize);
        for (var row = 0; row < LineCount; row++)
        {
            var line = lines[row];
            for (var index = line.Start; index < line.End; index++)
            {
                if (measured.GlyphAt(index) is { Ink.HasArea: true } glyph)
                {
                    Place(glyph, new Vector2(LeftOf(line) + measured.Width(line.Start, index), firstBaseline + (row * LineAdvance)));
                }
            }
        }
    }

    private void Place(Glyph glyph, Vector2 at)
    {
        var origin = new SKPoint(at.X, at.Y);
        var ink = InkOf(glyph, origin);
        InkBounds = VisibleGlyphCount == 0 ? ink : InkBounds.Union(ink);
        if (glyph.Outline is { } outline)
        {
            outlines.Add((outline, origin));
        }
        else
        {
            placed.Add((glyph, origin));
        }
    }
}
