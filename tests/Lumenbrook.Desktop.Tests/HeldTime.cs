namespace Lumenbrook.Desktop.Tests;

/// <summary>A clock that stands still until it is told to pass, and whose timers fire only as it passes their time.</summary>
internal sealed class HeldTime : TimeProvider
{
    private readonly List<Timer> timers = [];

    public TimeSpan Now { get; private set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Now.Ticks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, () => callback(state));
        _ = timer.Change(dueTime, period);
        timers.Add(timer);
        return timer;
    }

    /// <summary>Fires each timer due by then at its own time, in turn.</summary>
    public void PassTo(TimeSpan time)
    {
        while (timers.Where(timer => timer.Due <= time).MinBy(timer => timer.Due) is { Due: { } due } timer)
        {
            Now = due;
            _ = timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            timer.Fire();
        }

        Now = time;
    }

    /// <summary>Fires once each time it is set; none of the program's timers repeats.</summary>
    private sealed class Timer(HeldTime time, Action fire) : ITimer
    {
        /// <summary>Null while it is not set.</summary>
        public TimeSpan? Due { get; private set; }

        public Action Fire { get; } = fire;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            Due = dueTime == Timeout.InfiniteTimeSpan ? null : time.Now + dueTime;
            return true;
        }

        public void Dispose() => Due = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
