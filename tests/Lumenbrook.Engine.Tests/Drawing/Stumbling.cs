using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>A plain fill that can be told to fail the next time it paints, as a graphic with a fault might, once.</summary>
internal sealed class Stumbling : Graphic
{
    public bool FailsNext { get; set; }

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
    }
}
