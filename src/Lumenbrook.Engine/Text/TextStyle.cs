namespace Lumenbrook.Engine;

/// <summary>Everything but the box that decides how a text is laid out. The size is in design units.</summary>
public readonly record struct TextStyle(
    Font Font,
    int Size,
    FontStyle Style,
    TextAlignment Alignment,
    HorizontalOverflow Horizontal,
    VerticalOverflow Vertical,
    float LineSpacing);
