using Lumenbrook.Engine;
using Lumenbrook.QA;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lumenbrook.Desktop;

/// <summary>The host that players use: real time, a window, and sound when there is a device for it.</summary>
internal sealed unsafe class WindowHost : Host
{
    private const int PausedFrameRate = 5;

    /// <summary>How often SDL looks at its events even when the display has sent none: for devices plugged in or out.</summary>
    private const double LongestUnpumped = 0.1;
    private const double NanosecondsPerSecond = 1e9;

    private readonly GameWindow window;
    private readonly WindowSurface surface;
    private readonly InputRouter input;
    private readonly AudioOutput audio;
    private readonly XServerQueue? display;
    private readonly SmokeRun? verification;
    private double nextFrame;
    private double lastPumped = double.NegativeInfinity;

    /// <param name="verification">The walkthrough that the game runs, if any, whose report an end without the display writes.</param>
    public WindowHost(string dataFolder, GameWindow window, SmokeRun? verification = null)
        : base(dataFolder, window.Measure(), TimeProvider.System)
    {
        this.window = window;
        this.verification = verification;
        surface = new WindowSurface(window, Renderer, XServerScreen.TryOpen(window));
        input = new InputRouter(window, Stage.Events);
        audio = new AudioOutput(Audio);
        display = XServerQueue.Of(window);
        if (window.OnXServer() is { } x)
        {
            DisplayLoss.Watch(x.Window, EndWithoutDisplay);
        }

        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public override IWindowDisplay Window => surface;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Any other scheme could have the desktop open a file or start a program.</summary>
    public override bool OpenWebPage(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "https" or "http" } && SDL_OpenURL(address.AbsoluteUri);

    protected override void AwaitFrame()
    {
        SleepUntilNextFrame();
        display?.Receive();
        surface.TakeShownNotice();
        if (MayHaveEvents())
        {
            lastPumped = Clock.Realtime;
            SDL_Event next;
            while (SDL_PollEvent(&next))
            {
                HandleWindow(next.Type);
                input.Route(next);
            }
        }

        if (!audio.IsWorking)
        {
            Audio.Advance(Clock.DeltaTime);
        }
    }

    protected override void Present()
    {
        window.AcceptText(Stage.Events.IsEditingText);
        if (!IsPaused)
        {
            surface.Present();
        }
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        audio.Dispose();
        surface.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// Ends the game as the rest of the program would once <see cref="Host.Run"/> returned, which it will not. A quit asked
    /// for already goes on as though the display had not failed, since ending it is what the quit was for. Otherwise the game
    /// quits with its save, says what failed, and a walkthrough fails for it. On this host's thread, as every call to Xlib
    /// is made from it (see <see cref="DisplayLoss.Watch"/>).
    /// </summary>
    private int EndWithoutDisplay(string failure)
    {
        var quitAsked = ExitCode != null;
        var exitCode = QuitWhereItStands(DisplayLoss.ExitCode);
        if (!quitAsked)
        {
            Log.Warning(failure);
        }

        return verification?.Conclude(quitAsked ? null : failure) ?? exitCode;
    }

    private void SleepUntilNextFrame()
    {
        var now = Clock.Realtime;

        // A late frame is not made up for by a burst of quick ones.
        nextFrame = Math.Max(now, nextFrame + (1.0 / (IsPaused ? PausedFrameRate : Math.Max(1, TargetFrameRate))));

        // SDL's delay is one sleep of the system, where a managed thread's sleep is a timed wait that costs a second call a frame.
        SDL_DelayNS((ulong)((nextFrame - now) * NanosecondsPerSecond));
    }

    /// <summary>
    /// On an X server, SDL need not look at its events while the server has sent nothing, no gamepad or typing needs it,
    /// nothing waits in SDL's own queue, and it looked a moment ago.
    /// </summary>
    private bool MayHaveEvents() =>
        display == null || IsPaused || input.HasGamepads || Stage.Events.IsEditingText
        || Clock.Realtime - lastPumped >= LongestUnpumped
        || SDL_HasEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST) || display.HasEvents;

    private void HandleWindow(SDL_EventType change)
    {
        switch (change)
        {
            case SDL_EVENT_QUIT:
                Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                Renderer.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocused(change == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                Renderer.Invalidate();
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EVENT_WINDOW_SAFE_AREA_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Screen = window.Measure();
                Renderer.Invalidate();
                break;
        }
    }
}
