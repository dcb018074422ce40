using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The two typefaces of the interface.</summary>
internal static class ShopFonts
{
    public static Font Body => Font.Default;

    public static Font Display { get; } = LoadDisplay() ?? Body;

    /// <summary>Wrapping, truncating text. Bold body type stands in for the display font when that is missing.</summary>
    public static TextStyle Style(int size, bool display = false, TextAlignment alignment = TextAlignment.UpperLeft) => new(
        display ? Display : Body,
        size,
        display && Display == Body ? FontStyle.Bold : FontStyle.Normal,
        alignment,
        HorizontalOverflow.Wrap,
        VerticalOverflow.Truncate,
        LineSpacing: 1);

    // The font's own 5, S and 8 look alike, as do its 2 and Z, which will not do in a game of numbers.
    private static Font? LoadDisplay()
    {
        var font = Font.Load("Fonts/PixelifySans-Bold");
        return Resources.LoadTexture("Fonts/DisplayFigures") is { } sheet
            ? font?.Redraw("0123456789BCGSZcT", sheet, pitch: 0.083f, stem: 0.135f)
            : font;
    }
}
