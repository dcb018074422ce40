using Lumenbrook.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lumenbrook.Desktop;

/// <summary>The host that players use: real time, a window, and sound when there is a device for it.</summary>
internal sealed unsafe class WindowHost : Host
{
    private const int PausedFrameRate = 5;
    private const double NanosecondsPerSecond = 1e9;

    private readonly GameWindow window;
    private readonly WindowSurface surface;
    private readonly InputRouter input;
    private readonly AudioOutput audio;
    private double nextFrame;

    public WindowHost(string dataFolder, IReadOnlyList<string> arguments, GameWindow window)
        : base(arguments, dataFolder, window.Measure(), TimeProvider.System)
    {
        this.window = window;
        surface = new WindowSurface(window, Renderer);
        input = new InputRouter(window, Stage.Events);
        audio = new AudioOutput(Audio);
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
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            input.Route(next);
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

    private void SleepUntilNextFrame()
    {
        var now = Clock.Realtime;

        // A late frame is not made up for by a burst of quick ones.
        nextFrame = Math.Max(now, nextFrame + (1.0 / (IsPaused ? PausedFrameRate : Math.Max(1, TargetFrameRate))));

        // SDL's delay is one sleep of the system, where a managed thread's sleep is a timed wait that costs a second call a frame.
        SDL_DelayNS((ulong)((nextFrame - now) * NanosecondsPerSecond));
    }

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
