using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>
/// A plain fill that can be told to let a texture go the next time it paints, as a graphic with a fault might: a picture of
/// that texture recorded before it in the same frame then fails as it is drawn, once the stage is recorded.
/// </summary>
internal sealed class Saboteur(Texture victim) : Graphic
{
    public bool StrikesNext { get; set; }

    internal override void Paint(Painter painter, SKRect area, Color color)
    {
        if (StrikesNext)
        {
            StrikesNext = false;
            victim.Dispose();
        }

        painter.FillRect(area, color);
    }
}
