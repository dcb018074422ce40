using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A typeface from the assets. Characters that it lacks are borrowed, one by one, from the fallback fonts.</summary>
public sealed class Font
{
    private const string DefaultName = "Fonts/Inter-Regular";
    private const float MeasuringSize = 256;
    private const ushort MissingGlyph = 0;

    private static readonly string[] FallbackNames = [DefaultName, "Fonts/DejaVuSans"];
    private static readonly string[] BoldSuffixes = ["-SemiBold", "-Bold"];
    private static readonly ConcurrentDictionary<string, Font?> Loaded = new();

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    private readonly SKFont measuring;
    private readonly SKFont drawing;
    private Font? bold;

    private Font(string name, SKTypeface typeface)
    {
        Name = name;
        measuring = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        drawing = new SKFont(typeface) { Hinting = SKFontHinting.Slight, Subpixel = true, BaselineSnap = true };
    }

    public static Font Default =>
        Load(DefaultName) ?? throw new FileNotFoundException($"The font {DefaultName} is missing from the assets.");

    public string Name { get; }

    /// <summary>The font of a .ttf file, shared by all callers, or null when there is none.</summary>
    public static Font? Load(string name) => Loaded.GetOrAdd(name, Open);

    /// <summary>
    /// Gives characters new shapes, from a sheet on which they stand side by side on the baseline, one empty column apart.
    /// </summary>
    /// <param name="pitch">The distance from one pixel of a shape to the next, as a share of the font size.</param>
    /// <param name="stem">The width of a pixel; more than the pitch makes the shapes bold.</param>
    public Font Redraw(string characters, Texture sheet, float pitch, float stem)
    {
        var cellWidth = sheet.Width / characters.Length;
        for (var index = 0; index < characters.Length; index++)
        {
            var outline = PixelOutline.Trace(sheet, index * cellWidth, cellWidth, pitch, stem);
            var ink = outline.Bounds;
            var advance = ((cellWidth - 1) * pitch) + stem + (pitch / 2);
            glyphs[new Rune(characters[index])] =
                new Glyph(this, MissingGlyph, advance, new Rect(ink.Left, ink.Top, ink.Width, ink.Height)) { Outline = outline };
        }

        return this;
    }

    internal Font WithStyle(FontStyle style) => style == FontStyle.Bold ? bold ??= FindBold() : this;

    internal Glyph GlyphFor(Rune character) => glyphs.GetOrAdd(character, static (key, font) => font.FindGlyph(key), this);

    /// <summary>The shared drawing font, valid until the next call.</summary>
    internal SKFont AtSize(float size)
    {
        drawing.Size = size;
        return drawing;
    }

    private static Font? Open(string name) =>
        Resources.Find(name, ".ttf") is { } path && SKTypeface.FromFile(path) is { } typeface ? new Font(name, typeface) : null;

    private Font FindBold() => BoldSuffixes.Select(suffix => Load(Name.Replace("-Regular", suffix))).OfType<Font>().FirstOrDefault(this);

    private Glyph FindGlyph(Rune character)
    {
        if (Rune.IsControl(character))
        {
            var advance = character.Value == '\t' ? GlyphFor(new Rune(' ')).Advance : 0;
            return new Glyph(this, MissingGlyph, advance, default);
        }

        var owner = FallbackNames.Select(Load).OfType<Font>().Prepend(this).FirstOrDefault(font => font.Has(character), this);
        return owner.Measure(character);
    }

    private bool Has(Rune character) => measuring.GetGlyph(character.Value) != MissingGlyph;

    private Glyph Measure(Rune character)
    {
        var id = measuring.GetGlyph(character.Value);
        Span<float> advance = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        measuring.GetGlyphWidths([id], advance, bounds);
        var ink = bounds[0];
        return new Glyph(
            this,
            id,
            advance[0] / MeasuringSize,
            new Rect(ink.Left / MeasuringSize, ink.Top / MeasuringSize, ink.Width / MeasuringSize, ink.Height / MeasuringSize));
    }
}
