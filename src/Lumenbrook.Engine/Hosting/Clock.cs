namespace Lumenbrook.Engine;

/// <summary>The frame clock, over whatever the host takes for real time.</summary>
public sealed class Clock : IClock
{
    private readonly TimeProvider source;
    private readonly long origin;
    private readonly List<(double Due, int Frame, TaskCompletionSource Done)> waits = [];

    internal Clock(TimeProvider source)
    {
        this.source = source;
        origin = source.GetTimestamp();
    }

    public DateTime UtcNow => source.GetUtcNow().UtcDateTime;

    public double Realtime => source.GetElapsedTime(origin).TotalSeconds;

    /// <summary>The real time at which this frame began. Animations go by it, so that all of a frame agrees.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the previous frame began.</summary>
    public float DeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public Task Delay(TimeSpan delay, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        waits.Add((Realtime + delay.TotalSeconds, FrameCount, done));
        return done.Task.WaitAsync(cancellation);
    }

    internal void BeginFrame()
    {
        var now = Realtime;
        DeltaTime = (float)(now - Time);
        Time = now;
        FrameCount++;
    }

    internal void CompleteDueWaits()
    {
        if (waits.Count == 0)
        {
            return;
        }

        var due = waits.FindAll(wait => wait.Due <= Time && wait.Frame < FrameCount);
        waits.RemoveAll(due.Contains);
        foreach (var wait in due.OrderBy(wait => wait.Due))
        {
            wait.Done.SetResult();
        }
    }
}
