using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A tinted sprite, or a plain rectangle of colour when it has none.</summary>
public sealed class Image : Graphic
{
    [field: Stored]
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Keeps the sprite's border at its size and stretches only the middle.</summary>
    [field: Stored]
    public bool Sliced { get; set => Change(ref field, value); }

    /// <summary>Fits the sprite into the middle of the rectangle instead of stretching it.</summary>
    [field: Stored]
    public bool PreserveAspect { get; set => Change(ref field, value); }

    internal override bool PaintsOneCommand => true;

    internal override void Paint(Painter painter, SKRect area, Color color)
    {
        if (Sprite == null)
        {
            painter.FillRect(area, color);
        }
        else
        {
            var shape = new SKSize(Sprite.Region.Width, Sprite.Region.Height);
            painter.DrawSprite(Sprite, PreserveAspect ? area.AspectFit(shape) : area, color, Sliced);
        }
    }
}
