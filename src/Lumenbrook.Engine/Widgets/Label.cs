using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Literal text at a fixed size: it reads no markup and never shrinks to fit.</summary>
public sealed class Label : Graphic
{
    private TextLayout? layout;
    private (string Text, TextStyle Style, Vector2 Box) laidOut;

    [AllowNull]
    [field: Stored]
    public string Text { get; set => ChangeLookInPlace(ref field, value ?? ""); } = "";

    [field: Stored]
    public TextStyle Style { get; set => Change(ref field, value); } =
        new(Font.Default, 14, FontStyle.Normal, TextAlignment.UpperLeft, HorizontalOverflow.Wrap, VerticalOverflow.Truncate, 1);

    public Font Font
    {
        get => Style.Font;
        set => Style = Style with { Font = value };
    }

    public int FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    public FontStyle FontStyle
    {
        get => Style.Style;
        set => Style = Style with { Style = value };
    }

    public TextAlignment Alignment
    {
        get => Style.Alignment;
        set => Style = Style with { Alignment = value };
    }

    public HorizontalOverflow HorizontalOverflow
    {
        get => Style.Horizontal;
        set => Style = Style with { Horizontal = value };
    }

    public VerticalOverflow VerticalOverflow
    {
        get => Style.Vertical;
        set => Style = Style with { Vertical = value };
    }

    public float LineSpacing
    {
        get => Style.LineSpacing;
        set => Style = Style with { LineSpacing = value };
    }

    /// <summary>The layout that is drawn. It is made when asked for, so a text that is changed and changed back costs nothing.</summary>
    public TextLayout Layout
    {
        get
        {
            var wanted = (Text, Style, Box: Node.Size);
            if (layout == null || laidOut != wanted)
            {
                layout = new TextLayout(Text, Style, wanted.Box);
                laidOut = wanted;
            }

            return layout;
        }
    }

    public float PreferredWidth => Layout.PreferredWidth;

    public float PreferredHeight => Layout.PreferredHeight;

    /// <summary>How far to the left the text is drawn, for a line that is longer than its box.</summary>
    internal float ScrollX { get; set => Change(ref field, value); }

    internal override bool PaintsOneCommand => true;

    internal override void Paint(Painter painter, SKRect area, Color color) =>
        painter.DrawText(Layout, new SKPoint(area.Left - ScrollX, area.Top), color);
}
