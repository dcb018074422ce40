using System.Diagnostics;
using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>A host without a display or an audio device. Its clock is stepped, so a run is quick and repeatable.</summary>
public sealed class HeadlessHost : Host
{
    public const double FrameSeconds = 1.0 / 60;
    private static readonly TimeSpan OutsideWorkLimit = TimeSpan.FromSeconds(30);

    public HeadlessHost(string dataFolder, Screen? screen = null, DateTime? utcNow = null)
        : this(dataFolder, screen ?? new Screen(1600, 1000), new SteppedTime(utcNow ?? DateTime.UtcNow))
    {
    }

    private HeadlessHost(string dataFolder, Screen screen, SteppedTime time)
        : base(dataFolder, screen, time) => Time = time;

    public SteppedTime Time { get; }

    public override string Clipboard { get; set; } = "";

    /// <summary>The pages that a browser would have been sent to.</summary>
    public List<Uri> OpenedPages { get; } = [];

    public override bool OpenWebPage(Uri address)
    {
        OpenedPages.Add(address);
        return true;
    }

    public void Resize(Screen screen) => Screen = screen;

    public void Pause(bool paused) => SetPaused(paused);

    public void Focus(bool focused) => SetFocused(focused);

    /// <summary>Runs one frame, that long after the last.</summary>
    public void Step(double seconds = FrameSeconds)
    {
        Pass(seconds);
        RunFrame();
    }

    /// <summary>Runs ordinary frames until that much time has passed.</summary>
    public void RunFor(double seconds)
    {
        for (var end = Clock.Realtime + seconds; Clock.Realtime < end;)
        {
            Step();
        }
    }

    /// <summary>Runs frames with the clock stopped, so that work on other threads can finish without a time-out overtaking it.</summary>
    public void RunUntil(Func<bool> finished)
    {
        var waited = Stopwatch.StartNew();
        while (!finished())
        {
            if (waited.Elapsed > OutsideWorkLimit)
            {
                throw new TimeoutException("The awaited work did not finish.");
            }

            Step(0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses and releases the pointer, as a player would, and runs the frame that delivers it.</summary>
    public void Click(Vector2 screenPoint)
    {
        Stage.Events.PointerPressed(screenPoint);
        Stage.Events.PointerReleased(screenPoint);
        Step();
    }

    public void Press(Key key)
    {
        Stage.Events.KeyPressed(key);
        Step();
    }

    protected override void AwaitFrame() => Pass(FrameSeconds);

    protected override void Present()
    {
    }

    private void Pass(double seconds)
    {
        Time.Advance(seconds);
        Audio.Advance(seconds);
    }
}
