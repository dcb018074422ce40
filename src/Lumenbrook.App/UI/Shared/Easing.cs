namespace Lumenbrook.UI;

/// <summary>The curves that animations follow. Each holds its progress to 0..1.</summary>
internal static class Easing
{
    public static float Linear(float progress) => Math.Clamp(progress, 0, 1);

    /// <summary>Starts and ends gently.</summary>
    public static float SmoothStep(float progress)
    {
        var t = Linear(progress);
        return t * t * (3 - (2 * t));
    }

    /// <summary>Stays at 1 for the first share of the time, then falls evenly to 0.</summary>
    public static float FadeAfter(float share, float progress) => 1 - Linear((progress - share) / (1 - share));
}
