namespace Lumenbrook.Engine;

/// <summary>Time that passes only when it is told to.</summary>
public sealed class SteppedTime(DateTime utcStart) : TimeProvider
{
    private long ticks;

    /// <summary>The wall clock. Setting it leaves the real-time clock alone, as changing a computer's date does.</summary>
    public DateTime UtcNow { get; set; } = utcStart;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(double seconds)
    {
        var step = TimeSpan.FromSeconds(seconds);
        ticks += step.Ticks;
        UtcNow += step;
    }

    public override DateTimeOffset GetUtcNow() => new(UtcNow.Ticks, TimeSpan.Zero);

    public override long GetTimestamp() => ticks;
}
