namespace Lumenbrook.Presentation;

/// <summary>The walk out along a route and back, eased at both ends. It follows from the clock alone, so it never jumps.</summary>
/// <remarks>The duration is that of one leg, and the phase shifts the time; all are in seconds.</remarks>
public static class WorkerPatrol
{
    /// <summary>0 at the start of the route and 1 at its far end; 0 for unusable input.</summary>
    public static double Position(double time, double duration, double phase) =>
        Valid(time, duration, phase) ? 0.5 - (0.5 * Math.Cos(Math.PI * (Cycle(time, duration, phase) / duration))) : 0;

    /// <summary>True on the way back.</summary>
    public static bool FacingLeft(double time, double duration, double phase) =>
        Valid(time, duration, phase) && Cycle(time, duration, phase) >= duration;

    private static bool Valid(double time, double duration, double phase) =>
        double.IsFinite(time) && double.IsFinite(phase) && duration is > 0 and <= double.MaxValue / 2;

    // Time and phase are wrapped apart, because their sum could overflow.
    private static double Cycle(double time, double duration, double phase)
    {
        var period = 2 * duration;
        var elapsed = Wrap(time, period);
        var shift = Wrap(phase, period);
        return elapsed < period - shift ? elapsed + shift : elapsed - (period - shift);
    }

    private static double Wrap(double value, double period)
    {
        var remainder = value % period;
        return remainder < 0 ? remainder + period : remainder;
    }
}
