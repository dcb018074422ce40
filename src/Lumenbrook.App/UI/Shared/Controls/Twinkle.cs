using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Lets a star brighten and dim for as long as it shows.</summary>
internal sealed class Twinkle : Component
{
    private const double PeriodSeconds = 1.8;

    /// <summary>A few steps suit pixel art, and leave most frames unchanged.</summary>
    private const float Steps = 4;

    /// <summary>The share of a period by which this star is ahead.</summary>
    public float phase;

    protected override void OnUpdate()
    {
        var brightness = (1 + (float)Math.Sin(Math.Tau * ((Host.Clock.Time / PeriodSeconds) + phase))) / 2;
        if (Node.Get<Image>() is { } star)
        {
            star.Color = star.Color.WithAlpha(MathF.Ceiling(brightness * Steps) / Steps);
        }
    }
}
