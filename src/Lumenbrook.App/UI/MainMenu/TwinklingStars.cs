/*
 * Derives each star's opacity afresh from the given time and the colours captured at construction,
 * so repeated calls do not compound the fading and Restore can undo it.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Lets the menu's stars breathe, each in its own phase, and can give them their authored colours back.</summary>
internal sealed class TwinklingStars(Image?[] stars)
{
    private const double Faintest = 0.2;
    private const double Swing = 0.175;
    private const double RadiansPerSecond = 0.8;

    private readonly Color[] authoredStarColors = Array.ConvertAll(stars, star => star?.Color ?? Color.Clear);

    public void Twinkle(double time)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star)
            {
                // Sine plus one spans 0 to 2, so the share runs from 0.2 to 0.55 of the authored
                // alpha; adding the index sets neighbours one radian apart.
                var share = (float)(Faintest + (Swing * (Math.Sin((RadiansPerSecond * time) + i) + 1)));
                star.Color = authoredStarColors[i].WithAlpha(authoredStarColors[i].A * share);
            }
        }
    }

    public void Restore()
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i]?.Color = authoredStarColors[i];
        }
    }
}
