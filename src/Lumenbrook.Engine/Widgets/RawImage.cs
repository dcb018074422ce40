using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Shows a texture, or part of it, and follows its uploads.</summary>
public sealed class RawImage : Graphic
{
    [field: Stored]
    public Texture? Texture { get; set => ChangeLook(ref field, value); }

    /// <summary>The part shown, in fractions of the texture from its bottom-left corner.</summary>
    [field: Stored]
    public Rect UvRect { get; set => ChangeLook(ref field, value); } = new(0, 0, 1, 1);

    internal override bool PaintsOneCommand => true;

    internal override void Paint(Painter painter, SKRect area, Color color)
    {
        if (Texture != null)
        {
            painter.DrawTexture(Texture, UvRect, area, color);
        }
    }
}
