namespace Lumenbrook.Engine;

/// <summary>A text with the glyph and the running width at each of its characters, ready to be broken into lines.</summary>
internal sealed class MeasuredText
{
    /// <summary>Lets a text fit a box of exactly its preferred size, whatever rounding the box went through.</summary>
    public const float FitTolerance = 0.01f;

    private readonly string text;
    private readonly Glyph?[] glyphs;
    private readonly float[] offsets;

    public MeasuredText(string text, Font font, float size)
    {
        this.text = text;
        glyphs = new Glyph?[text.Length];
        offsets = new float[text.Length + 1];
        var index = 0;
        foreach (var character in text.EnumerateRunes())
        {
            var glyph = font.GlyphFor(character);
            glyphs[index] = glyph;
            offsets.AsSpan(index + 1, character.Utf16SequenceLength).Fill(offsets[index] + (glyph.Advance * size));
            index += character.Utf16SequenceLength;
        }
    }

    /// <summary>Null at the second half of a surrogate pair.</summary>
    public Glyph? GlyphAt(int index) => glyphs[index];

    public float Width(int start, int end) => offsets[end] - offsets[start];

    /// <summary>Breaks at line feeds, then at spaces, and inside a word only when it is wider than a whole line.</summary>
    public List<TextLine> BreakIntoLines(float maxWidth)
    {
        var lines = new List<TextLine>(1);
        var start = 0;
        while (start <= text.Length && text.Length > 0)
        {
            var lineFeed = text.IndexOf('\n', start);
            var end = lineFeed < 0 ? text.Length : lineFeed;
            WrapParagraph(start, end, maxWidth + FitTolerance, lines);
            start = end + 1;
        }

        return lines;
    }

    private void WrapParagraph(int start, int end, float maxWidth, List<TextLine> lines)
    {
        do
        {
            var next = FindBreak(start, end, maxWidth);
            var width = Width(start, next);
            if (next < end || width > maxWidth)
            {
                width = Width(start, start + text.AsSpan(start, next - start).TrimEnd(' ').Length);
            }

            lines.Add(new TextLine(start, next, width));
            start = next;
        }
        while (start < end);
    }

    private int FindBreak(int start, int end, float maxWidth)
    {
        var wordStart = start;
        for (var index = start + 1; index < end; index++)
        {
            if (text[index] == ' ' || glyphs[index] is null)
            {
                continue;
            }

            if (text[index - 1] == ' ')
            {
                wordStart = index;
            }

            if (Width(start, index + 1) > maxWidth)
            {
                return wordStart > start ? wordStart : index;
            }
        }

        return end;
    }
}
