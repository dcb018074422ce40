using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The measures that every look keeps to, in design units on a grid of eight.</summary>
internal static class Measures
{
    public const float Gap = 8;
    public const float CardPadding = 16;
    public const float Padding = 24;
    public const float Control = 56;
    public const float DrawerWidth = 600;
    public const float PageWidth = DrawerWidth - (2 * Padding);
    public const float BarHeight = 8;

    private const float CaptionGap = 12;

    /// <summary>Dims the shop behind a layer, but lets it show.</summary>
    public static readonly Color Veil = new(0.03f, 0.025f, 0.08f, 0.38f);

    /// <summary>A square, of a control's size unless another is given.</summary>
    public static Area Square(float x, float y, float size = Control) => new(x, y, size, size);

    /// <summary>The place of a caption to the right of its button.</summary>
    public static Area Beside(Area button, float width) => new(button.Right + CaptionGap, button.Y, width, button.Height);

    /// <summary>The place of a right-aligned caption to the left of its button.</summary>
    public static Area Before(Area button, float width) => new(button.X - CaptionGap - width, button.Y, width, button.Height);

    /// <summary>The place of a one-line caption centred under its button.</summary>
    public static Area Below(Area button, float width) => new(button.X + ((button.Width - width) / 2), button.Bottom + 4, width, 20);
}
