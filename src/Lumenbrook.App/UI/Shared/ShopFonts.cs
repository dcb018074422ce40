using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The two typefaces of the interface.</summary>
internal static class ShopFonts
{
    public static Font Body => Font.Default;

    public static Font Display { get; } = Font.Load("Fonts/PixelifySans-Bold") ?? Body;

    /// <summary>Wrapping, truncating text. Bold body type stands in for the display font when that is missing.</summary>
    public static TextStyle Style(int size, bool display = false, TextAlignment alignment = TextAlignment.UpperLeft) => new(
        display ? Display : Body,
        size,
        display && Display == Body ? FontStyle.Bold : FontStyle.Normal,
        alignment,
        HorizontalOverflow.Wrap,
        VerticalOverflow.Truncate,
        LineSpacing: 1);
}
