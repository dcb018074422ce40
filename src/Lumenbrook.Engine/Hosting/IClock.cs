namespace Lumenbrook.Engine;

/// <summary>The time as the host sees it. A run without a display steps it instead of waiting for it.</summary>
public interface IClock
{
    /// <summary>The wall clock, which the player can set forwards or back.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds since the host started; never runs backwards.</summary>
    double Realtime { get; }

    /// <summary>Completes on the main thread, in the first frame after the delay has passed.</summary>
    Task Delay(TimeSpan delay, CancellationToken cancellation = default);
}
