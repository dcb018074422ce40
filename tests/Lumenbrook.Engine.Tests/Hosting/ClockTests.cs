/*
 * Checks that timers and awaited work follow the host's frames. The tests drive a rig by hand:
 * Step passes a number of seconds and runs a frame, and what has come due completes there, on the
 * test's own thread.
 */
namespace Lumenbrook.Engine.Tests.Hosting;

public class ClockTests
{
    [Fact]
    public void DelaysGoByRealTimeWhateverTheWallClockDoes()
    {
        using var rig = new Rig();
        using var cancellation = new CancellationTokenSource();
        var delay = rig.Host.Clock.Delay(TimeSpan.FromSeconds(2));
        var abandoned = rig.Host.Clock.Delay(TimeSpan.FromSeconds(2), cancellation.Token);

        // A day on the wall clock must not count: after the step 1.5 of the 2 seconds have passed,
        // and the 0.5 that follows completes the delay.
        rig.Host.Time.UtcNow += TimeSpan.FromDays(1);
        rig.Host.Step(1.5);
        cancellation.Cancel();
        Assert.Equal((false, true), (delay.IsCompleted, abandoned.IsCanceled));

        rig.Host.Step(0.5);
        Assert.Equal((true, 0.5f, 2), (delay.IsCompleted, rig.Host.Clock.DeltaTime, rig.Host.Clock.Time));
    }

    [Fact]
    public void EvenADelayOfNothingOutlastsTheFrameThatAskedForIt()
    {
        using var rig = new Rig();
        Task? next = null;
        rig.Button("button", 0, 0).Clicked += () => next = rig.Host.Clock.Delay(TimeSpan.Zero);

        rig.Host.Click(rig.At(5, 5));
        Assert.False(next!.IsCompleted);

        rig.Host.Step();
        Assert.True(next.IsCompleted);
    }

    [Fact]
    public void WorkFromOtherThreadsResumesInsideAFrameAndItsFailureIsLogged()
    {
        using var rig = new Rig();
        var outside = new TaskCompletionSource();
        int? resumedOn = null;
        Resume();

        var worker = new Thread(outside.SetResult);
        worker.Start();
        worker.Join();
        Assert.Null(resumedOn);

        rig.Host.Step();
        // The exception of an async void method is posted to the context it started on, as work
        // apart from the resumed body, so a second step gives it a frame to surface in.
        rig.Host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Equal("TimeoutException: late", Assert.Single(rig.TakeLog()).Message);

        async void Resume()
        {
            await outside.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            throw new TimeoutException("late");
        }
    }
}
