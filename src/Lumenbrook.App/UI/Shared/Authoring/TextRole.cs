using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The kinds of text on the glass, each with its typeface, size and usual colour.</summary>
internal readonly record struct TextRole(int Size, Color Color, bool Pixel = false, bool Bold = false)
{
    public static TextRole Title => new(28, Kit.Palette.paper, Pixel: true);

    /// <summary>A big number, or the name of a card.</summary>
    public static TextRole Figure => new(24, Kit.Palette.paper, Pixel: true);

    public static TextRole Heading => new(18, Kit.Palette.paper, Bold: true);

    public static TextRole Body => new(16, Kit.Palette.paper);

    /// <summary>Secondary text.</summary>
    public static TextRole Note => new(15, Kit.Palette.muted);

    public static TextRole Caption => new(13, Kit.Palette.muted);

    public TextStyle Style(TextAlignment alignment)
    {
        var style = ShopFonts.Style(Size, Pixel, alignment);
        return Bold ? style with { Style = FontStyle.Bold } : style;
    }
}
