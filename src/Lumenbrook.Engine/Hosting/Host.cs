namespace Lumenbrook.Engine;

/// <summary>Runs the frames of a stage, and is the game's only way to the world outside it.</summary>
/// <remarks>A host belongs to the thread that made it; continuations of work started there resume inside its frames.</remarks>
public abstract class Host : IDisposable
{
    /// <summary>What <see cref="exitCode"/> holds until quitting is asked for; no process ends with it.</summary>
    private const int NotAsked = int.MinValue;

    /// <summary>What <see cref="quitEnd"/> holds: the quit may still be given up, it has come through, or it was given up.</summary>
    private const int Undecided = 0, CameThrough = 1, GivenUp = 2;

    // The host whose frame is running on this thread, if any.
    [ThreadStatic]
    private static Host? framing;

    private readonly MainThreadContext context = new();
    private readonly Queue<Texture> texturesToDestroy = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Made once, as naming the method in every frame would make a new delegate each time.</summary>
    private readonly Action present;

    private int exitCode = NotAsked;
    private int quitEnd = Undecided;

    protected Host(string dataFolder, Screen screen, TimeProvider time)
    {
        DataFolder = dataFolder;
        Clock = new Clock(time);
        Stage = new Stage(this);
        Renderer = new Renderer(Stage);
        Screen = screen;
        Preferences = new StoredPreferences(dataFolder);
        present = Present;
        SynchronizationContext.SetSynchronizationContext(context);
        TaskScheduler.UnobservedTaskException += LogUnobserved;
    }

    /// <summary>Raised after each frame has been drawn.</summary>
    public event Action? FrameEnded;

    /// <summary>Where the player's files live. It does not exist until something is written there.</summary>
    public string DataFolder { get; }

    public Clock Clock { get; }

    public Stage Stage { get; }

    public Renderer Renderer { get; }

    public IPreferences Preferences { get; }

    public AudioMixer Audio { get; } = new();

    public Screen Screen
    {
        get;
        protected set
        {
            field = value;
            Stage.Invalidate();
        }
    }

    /// <summary>The window that shows the frames; null for a host that draws only when a capture asks for it.</summary>
    public virtual IWindowDisplay? Window => null;

    /// <summary>The most frames a second that a host with a display runs.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public abstract string Clipboard { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the keyboard goes to the game and not to another program.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Set once quitting has been asked for.</summary>
    public int? ExitCode => Volatile.Read(ref exitCode) is var code and not NotAsked ? code : null;

    /// <summary>Opens a page in the player's browser; false when that cannot be done.</summary>
    public abstract bool OpenWebPage(Uri address);

    /// <summary>
    /// Ends <see cref="Run"/> after this frame. The first code given holds. Any thread may ask, so that one that
    /// learns of a quit, such as a signal's, has it asked for as it learns of it, and not a frame later.
    /// </summary>
    public void Quit(int exitCode = 0) => _ = Interlocked.CompareExchange(ref this.exitCode, exitCode, NotAsked);

    /// <summary>
    /// For a component that could not do its part of a quit: a quit that was to end in success ends with this code instead.
    /// One that already ends in failure keeps its own, and without a quit asked for, nothing changes.
    /// </summary>
    public void FailQuitThatWouldSucceed(int exitCode) => _ = Interlocked.CompareExchange(ref this.exitCode, exitCode, 0);

    /// <summary>
    /// For a part of the program that ends the process at once when a quit is stuck, so that its end and the quit's own never
    /// both happen: true for the first to ask while the quit has not come through, which then ends the process, as the thread
    /// that gets to the end of the quit waits there for that. False once the quit has come through, or another gave it up.
    /// </summary>
    public bool GiveUpQuit() => Interlocked.CompareExchange(ref quitEnd, GivenUp, Undecided) == Undecided;

    /// <summary>
    /// From here the quit ends as it does, with its own exit code, and is not given up: for the component whose part decides
    /// how the quit ends, as soon as that is settled, and for the end of every quit. A quit given up first is being ended by
    /// whoever gave it up, so this waits for the process to end, as going on would race that end with the quit's own.
    /// </summary>
    public void SeeQuitThrough()
    {
        if (Interlocked.CompareExchange(ref quitEnd, CameThrough, Undecided) == GivenUp)
        {
            Thread.Sleep(Timeout.Infinite);
        }
    }

    /// <summary>Runs frames until quitting is asked for, tells every component, and returns the exit code.</summary>
    public int Run()
    {
        while (ExitCode == null)
        {
            AwaitFrame();
            RunFrame();
        }

        return TellQuit();
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Stage.Clear();
        Renderer.Dispose();
        TaskScheduler.UnobservedTaskException -= LogUnobserved;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    /// <summary>
    /// Quits from wherever the host thread stands, within a frame or between frames, telling every component as the end of
    /// <see cref="Run"/> does, and gives the exit code that the quit ends with: that of a quit asked for earlier, if there
    /// is one. For a host that cannot run another frame and ends the process next. After the quit, the stage is empty and
    /// nobody is told again.
    /// </summary>
    protected int QuitWhereItStands(int exitCode)
    {
        Quit(exitCode);
        return TellQuit();
    }

    /// <summary>Lets the time until the next frame pass, and hands the input that came meanwhile to the stage.</summary>
    protected abstract void AwaitFrame();

    /// <summary>Shows the frame that has just been updated.</summary>
    protected abstract void Present();

    /// <summary>
    /// Destroys the texture once the frame that is running on this thread has ended, so that this frame can still show it.
    /// False, with nothing done, when no frame is running.
    /// </summary>
    internal static bool DestroyAtFrameEnd(Texture texture)
    {
        if (framing == null)
        {
            return false;
        }

        framing.texturesToDestroy.Enqueue(texture);
        return true;
    }

    protected void RunFrame()
    {
        var outer = framing;
        framing = this;
        try
        {
            SynchronizationContext.SetSynchronizationContext(context);
            Clock.BeginFrame();
            Stage.LoadPendingScene();
            Stage.Events.Deliver();
            Clock.CompleteDueWaits();
            context.RunPosted();
            Stage.Update();
            Audio.EndFrame();
            present.RunLogged();
            foreach (var listener in Delegate.EnumerateInvocationList(FrameEnded))
            {
                listener.RunLogged();
            }
        }
        finally
        {
            framing = outer;
            while (texturesToDestroy.TryDequeue(out var texture))
            {
                texture.Dispose();
            }
        }
    }

    protected void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Stage.Pause(paused);
        }
    }

    protected void SetFocused(bool focused)
    {
        if (HasFocus != focused)
        {
            HasFocus = focused;
            Stage.Focus(focused);
        }
    }

    /// <summary>The one end of both ways of quitting.</summary>
    private int TellQuit()
    {
        Stage.Quit();
        SeeQuitThrough();
        return ExitCode!.Value;
    }

    private static void LogUnobserved(object? sender, UnobservedTaskExceptionEventArgs unobserved)
    {
        unobserved.SetObserved();
        Log.Exception(unobserved.Exception.GetBaseException());
    }
}
