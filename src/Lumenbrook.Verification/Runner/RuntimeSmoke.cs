using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.QA;

/// <summary>Steps the walkthrough frame by frame until it ends or first fails, and holds the words that every check uses.</summary>
internal sealed class RuntimeSmoke : Component
{
    private const double ScreenAttachSeconds = 15;

    private readonly Dictionary<Type, CheckFamily> families = [];
    private readonly Func<RuntimeSmoke, Routine> walkthrough;
    private readonly Renderer renderer;
    private RoutineStack? routines;
    private Wait? awaited = Wait.NextFrame;
    private double resumeAt;

    private RuntimeSmoke(Host host, SmokeRun run, Func<RuntimeSmoke, Routine> walkthrough)
    {
        Run = run;
        this.walkthrough = walkthrough;
        renderer = new Renderer(host.Stage);
    }

    public SmokeRun Run { get; }

    /// <summary>The running game; null until a routine has looked for it.</summary>
    public ShopApp? App { get; set; }

    public bool HeadlessRendering => Run.Options.Headless;

    private bool IsScreenAttached => App is { Hud: not null, WorldCamera: not null };

    /// <summary>Does nothing when the host already runs a walkthrough.</summary>
    public static void AttachWhenRequested(Host host, SmokeRun run, Func<RuntimeSmoke, Routine> walkthrough)
    {
        if (host.Stage.Find<RuntimeSmoke>() == null)
        {
            host.Stage.Keep(new Node("Opt-in shop verification")).Add(new RuntimeSmoke(host, run, walkthrough));
        }
    }

    /// <summary>The run's one instance of a family, so a family's fields last for the whole run.</summary>
    public T Family<T>()
        where T : CheckFamily, new()
    {
        if (!families.TryGetValue(typeof(T), out var family))
        {
            families[typeof(T)] = family = new T { Smoke = this };
        }

        return (T)family;
    }

    /// <summary>Records the sentence when it holds, and otherwise ends the run with it.</summary>
    public void Require([DoesNotReturnIf(false)] bool condition, string sentence)
    {
        if (!condition)
        {
            throw new InvalidOperationException(sentence);
        }

        Run.AddCheck(sentence);
    }

    public void RequireStateComparison(SaveState expected, SaveState actual, string sentence, bool serialized)
    {
        if (Difference(expected, actual, "state", serialized) is { } difference)
        {
            FailComparison(expected, actual, sentence, difference);
        }

        Run.AddCheck(sentence);
    }

    /// <summary>Ends the run, leaving both states in the output folder.</summary>
    [DoesNotReturn]
    public void FailComparison(SaveState expected, SaveState actual, string sentence, string difference)
    {
        Run.Output.WriteDifference(expected, actual, sentence, difference);
        throw new InvalidOperationException($"{sentence} Difference: {difference}");
    }

    /// <summary>Saves the screen as it stands, and requires that something can be seen in it.</summary>
    public void Capture(string fileName)
    {
        App?.Hud?.Refresh();
        var frame = RenderScreen();
        var statistics = FrameStatistics.Measure(frame.Pixels, frame.Width);
        Run.AddScreenshot(frame, fileName);
        Run.Report.FrameWidth = frame.Width;
        Run.Report.FrameHeight = frame.Height;
        AssertVisibleFrame(statistics, fileName);
    }

    /// <summary>Draws the screen into a new picture, which the caller owns.</summary>
    public Texture RenderScreen() => renderer.Capture();

    /// <summary>Lets the view settle: one frame, any change of scene, and the drawing of the result.</summary>
    public Routine Frame()
    {
        yield return Wait.NextFrame;
        yield return WaitWhile(
            () => App != null && (App.IsTransitioning || !IsScreenAttached),
            ScreenAttachSeconds,
            "The authored screen did not attach after scene navigation.");
        yield return HeadlessRendering ? Wait.NextFrame : Wait.EndOfFrame;
    }

    /// <summary>Tests the condition after each pause, which is one frame unless another is given.</summary>
    public Routine WaitWhile(Func<bool> condition, double seconds, string timeoutMessage, Func<Routine>? pause = null)
    {
        var deadline = Host.Clock.Realtime + seconds;
        while (condition())
        {
            if (Host.Clock.Realtime > deadline)
            {
                throw new TimeoutException(timeoutMessage);
            }

            yield return pause?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        Run.MarkStarted();
        Host.FrameEnded += OnFrameEnded;
    }

    protected override void OnLateUpdate()
    {
        if (awaited is { UntilEndOfFrame: false } && Host.Clock.Realtime >= resumeAt)
        {
            Resume();
        }
    }

    protected override void OnDestroy()
    {
        Host.FrameEnded -= OnFrameEnded;
        renderer.Dispose();
    }

    private void AssertVisibleFrame(FrameStatistics statistics, string fileName)
    {
        Run.AddDiagnostic($"{fileName}: {Host.Screen.Width}x{Host.Screen.Height}, {statistics}");
        Require(statistics.IsVaried, $"{fileName} contains a varied visible game frame.");
    }

    private void OnFrameEnded()
    {
        if (awaited is { UntilEndOfFrame: true })
        {
            Resume();
        }
    }

    private void Resume()
    {
        awaited = RunWalkthrough();
        if (awaited == null)
        {
            Host.Quit(Run.Finish());
            return;
        }

        resumeAt = Host.Clock.Realtime + awaited.Delay;
    }

    /// <summary>Runs up to the next wait; null when the walkthrough has ended, one way or the other.</summary>
    private Wait? RunWalkthrough()
    {
        try
        {
            routines ??= new RoutineStack(walkthrough(this));
            return routines.Advance();
        }
        catch (Exception error)
        {
            Run.AddError(error);
            foreach (var cleanUpError in routines?.Abandon() ?? [])
            {
                Run.AddError(cleanUpError, "Failure clean-up: ");
            }

            CaptureFailure();
            return null;
        }
    }

    private void CaptureFailure()
    {
        try
        {
            if (IsScreenAttached)
            {
                Capture(OutputFolder.FailurePicture);
            }
        }
        catch (Exception captureError)
        {
            Run.AddError(captureError, "Failure capture: ");
        }
    }
}
