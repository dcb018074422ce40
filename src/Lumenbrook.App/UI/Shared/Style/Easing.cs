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

    /// <summary>The share of its way that a sliding drawer has left: it arrives fast and brakes.</summary>
    public static float SlideRemaining(double progress) => MathF.Pow(1 - Linear((float)progress), 3);

    /// <summary>Stays at 1 for the first share of the time, then falls evenly to 0.</summary>
    public static float FadeAfter(float share, float progress) => 1 - Linear((progress - share) / (1 - share));
}
