using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>
/// A plain fill that can be told to fail the next time it paints, as a graphic with a fault might, once; or to draw, each
/// time it paints until told otherwise, a picture that it lets go of at once, which then fails as it is drawn.
/// </summary>
internal sealed class Stumbling : Graphic
{
    public bool FailsNext { get; set; }

    public bool FailsDrawn { get; set; }

    /// <summary>How much of its area it fills, from the left: a new look given in place that is more than a colour.</summary>
    public float Share { get; set => ChangeLookInPlace(ref field, value); } = 1;

    internal override bool PaintsOneCommand => true;

    internal override void Paint(Painter painter, SKRect area, Color color)
    {
        if (FailsNext)
        {
            FailsNext = false;
            throw new Stumbled();
        }

        painter.FillRect(area with { Right = area.Left + (area.Width * Share) }, color);
        if (FailsDrawn)
        {
            using var doomed = new Texture(4, 4, "doomed", TextureFilter.Smooth);
            painter.DrawSprite(new Sprite(doomed), area, color, sliced: false);
        }
    }
}
