namespace Lumenbrook.Core;

/// <summary>The saturating arithmetic that keeps every number of the simulation within its range.</summary>
internal static class Bounds
{
    public const int CounterLimit = 1_000_000_000;

    /// <summary>A timer at or below this has run out.</summary>
    public const double Epsilon = 1e-8;

    /// <summary>Clamps a number; one that is not finite becomes the minimum.</summary>
    public static double Clamp(double value, double min, double max) => double.IsFinite(value) ? Math.Clamp(value, min, max) : min;

    public static int ClampInt(int value, int min, int max) => Math.Max(min, Math.Min(max, value));

    public static int BoundCount(long value) => (int)Math.Clamp(value, 0, CounterLimit);

    public static int Add(int value, int amount) => BoundCount((long)value + amount);

    public static double BoundGold(double value) => Clamp(value, 0, Economy.MaxGold);

    public static double AddGold(double value, double amount) => double.MinNative(Economy.MaxGold, value + amount);

    public static bool IsIndex(int index, int count) => (uint)index < (uint)count;
}
