/*
 * Checks how text is broken into lines, cut to its box, measured and aligned, and when a label
 * lays itself out again. Tests build a TextLayout from a string, the Plain style and a box, then
 * read its counts, preferred size or ink bounds. Box widths come from WidthOf, which measures with
 * the same class, so they follow the font's real widths.
 */
using System.Numerics;
using System.Text;
using CsCheck;

namespace Lumenbrook.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly TextStyle Plain =
        new(Font.Default, 20, FontStyle.Normal, TextAlignment.UpperLeft, HorizontalOverflow.Wrap, VerticalOverflow.Truncate, 1);

    /// <summary>
    /// A line takes 24 pixels here, so a height of 23 shows nothing and 48 shows two lines.
    /// Characters include white space, glyphs do not: "a\n\nb" fills two lines with 3 characters
    /// but 1 glyph. A word too long for the box is broken, and a tag counts as plain text.
    /// </summary>
    [Theory]
    [InlineData("", 100, 0, 0, 0)]
    [InlineData("mana", 23, 0, 0, 0)]
    [InlineData("mana", 24, 1, 4, 4)]
    [InlineData("mana mana mana", 48, 2, 10, 8)]
    [InlineData("mana   mana", 48, 2, 11, 8)]
    [InlineData("manamanamana", 48, 2, 8, 8)]
    [InlineData("a\n\nb", 48, 2, 3, 1)]
    [InlineData("<b>", 24, 1, 3, 3)]
    public void OnlyWholeLinesThatFitAreLaidOut(string text, float height, int lines, int characters, int glyphs)
    {
        var layout = new TextLayout(text, Plain, new Vector2(WidthOf("mana"), height));

        Assert.Equal((lines, characters, glyphs), (layout.LineCount, layout.VisibleCharacterCount, layout.VisibleGlyphCount));
    }

    [Fact]
    public void PreferredSizeIgnoresTruncationAndOverflowKeepsEverything()
    {
        var box = new Vector2(WidthOf("mana"), 1);
        var wrapped = new TextLayout("mana mana mana", Plain with { LineSpacing = 1.5f }, box);
        var overflow = Plain with { Horizontal = HorizontalOverflow.Overflow, Vertical = VerticalOverflow.Overflow };
        var spilling = new TextLayout("mana mana", overflow, box);

        Assert.Equal(WidthOf("mana mana mana"), wrapped.PreferredWidth);
        // The first line takes 24 pixels and each further one 24 * 1.5 = 36, for all three lines,
        // though the box is 1 high.
        Assert.Equal(24 + 36 + 36, wrapped.PreferredHeight, tolerance: 0.001f);
        Assert.Equal((1, 8), (spilling.LineCount, spilling.VisibleGlyphCount));
    }

    /// <summary>
    /// The ink's centre lies 7 and 12 pixels in from the edges, hence 200 - 7 = 193 and 100 - 12 =
    /// 88.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 7, 12)]
    [InlineData(TextAlignment.MiddleCenter, 100, 50)]
    [InlineData(TextAlignment.LowerRight, 193, 88)]
    [InlineData(TextAlignment.UpperRight, 193, 12)]
    public void AlignmentPlacesTheInk(TextAlignment alignment, float x, float y)
    {
        var ink = new TextLayout("H", Plain with { Alignment = alignment }, new Vector2(200, 100)).InkBounds;

        Assert.InRange(Vector2.Distance(ink.Center, new Vector2(x, y)), 0, 1);
    }

    [Theory]
    [InlineData("Fonts/Inter-Regular")]
    [InlineData("Fonts/Inter-SemiBold")]
    [InlineData("Fonts/PixelifySans-Bold")]
    public void SymbolsAndAccentsNeverShowAsBoxes(string font) =>
        Assert.DoesNotContain("·×→…–—’•◆✦ÉñøŁğЖ", symbol => Font.Load(font)!.GlyphFor(new Rune(symbol)).Id == 0);

    [Fact]
    public void BoldIsAWiderFaceAndAMissingFontIsNull()
    {
        Assert.True(new TextLayout("Lumenbrook", Plain with { Style = FontStyle.Bold }, default).PreferredWidth > WidthOf("Lumenbrook"));
        Assert.Null(Font.Load("Fonts/Absent"));
    }

    [Fact]
    public void WrappingLosesNoGlyphAndStaysInsideTheBox()
    {
        string[] fragments = ["a", "W", "word", " ", "  ", "\n", "✦", "😀"];
        var texts = Gen.Int[0, fragments.Length - 1].Select(index => fragments[index]).Array[0, 30];
        Gen.Select(texts, Gen.Int[30, 200]).Sample(
            (pieces, width) =>
            {
                var text = string.Concat(pieces);
                // Thirty pieces of at most four characters need under 3000 pixels even at one
                // character per line, so the height cuts nothing off.
                var layout = new TextLayout(text, Plain, new Vector2(width, 10_000));
                // Runes are counted because the emoji is two chars but one glyph.
                Assert.Equal(text.EnumerateRunes().Count(rune => !Rune.IsWhiteSpace(rune)), layout.VisibleGlyphCount);
                Assert.InRange(layout.InkBounds.XMax, 0, width + 1);
            },
            threads: 1);
    }

    [Fact]
    public void ALabelLaysOutAgainOnlyWhenSomethingChanged()
    {
        var label = new Node("label").Place(0, 0, 500, 100).Add(new Label { Text = "mana mana" });
        var first = label.Layout;
        // The text is changed and put back with no read between, so a setter that merely dropped
        // the layout would fail.
        label.Text = "other";
        label.Text = "mana mana";
        Assert.Same(first, label.Layout);

        label.Node.SizeDelta = new Vector2(50, 100);
        Assert.Equal(2, label.Layout.LineCount);
    }

    private static float WidthOf(string text) => new TextLayout(text, Plain, default).PreferredWidth;
}
