namespace Lumenbrook.Core;

/// <summary>The arithmetic of a station's cycle, whose progress runs from 0 to 1.</summary>
internal static class Cycle
{
    public const double TapCooldownSeconds = 0.25;

    private const double TapProgress = 0.25;

    public static bool IsComplete(double progress) => progress >= 1 - Epsilon;

    public static double SecondsLeft(double progress, double rate) => double.MaxNative(0, 1 - progress) / rate;

    public static double Advanced(double progress, double rate, double seconds) => double.MinNative(1, progress + seconds * rate);

    /// <summary>Hurries a cycle, unless it was tapped a moment ago.</summary>
    public static bool Tap(ref double progress, ref double cooldown)
    {
        if (cooldown > Epsilon)
        {
            return false;
        }

        cooldown = TapCooldownSeconds;
        progress = Math.Min(1, progress + TapProgress);
        return true;
    }
}
