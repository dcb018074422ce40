using System.Numerics;
using Lumenbrook.Engine;
using SDL;
using static SDL.SDL3;

namespace Lumenbrook.Desktop;

/// <summary>The native window. SDL runs for as long as it is open.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float DotsPerInchAtScaleOne = 96;

    private static readonly Vector2 PreferredSize = new(1600, 1000);
    private static readonly Vector2 MinimumSize = new(LumenbrookGame.SmallestScreenWidth, LumenbrookGame.SmallestScreenHeight);

    /// <summary>Room for the title bar and the frame, whose size is not known until the window is shown.</summary>
    private static readonly Vector2 FrameAllowance = new(8, 40);

    public GameWindow(Screen? requestedSize)
    {
        StartVideo();
        var size = requestedSize is null ? DefaultSize() : Vector2.Max(requestedSize.Size, MinimumSize);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(AppIdentity.Name, (int)size.X, (int)size.Y, flags);
        if (Handle == null || SDL_GetWindowSurface(Handle) == null)
        {
            throw new DisplayException(SDL_GetError());
        }

        SDL_SetWindowMinimumSize(Handle, (int)MinimumSize.X, (int)MinimumSize.Y);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Connects to the display, if that has not been done yet.</summary>
    /// <exception cref="DisplayException">There is none.</exception>
    public static void StartVideo()
    {
        SDL_SetAppMetadata(AppIdentity.Name, AppIdentity.Version, AppIdentity.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // An idle game stays open all day, so it must neither keep the screen awake nor turn the desktop's compositor off.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, a quick click arrives twice under window managers that grab the button first, and would buy twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Merely probing for Wayland prints errors where there is none.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        DisplayLoss.Install();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DisplayException($"no display was found ({SDL_GetError()})");
        }

        switch (SDL_GetCurrentVideoDriver())
        {
            case "offscreen" or "dummy" or "evdev":
                throw new DisplayException("no display was found");
            case "x11":
                // Otherwise the pixels travel through OpenGL, which costs over ten times as much on a machine without a GPU.
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
                break;
        }
    }

    /// <summary>The preferred size at the desktop's scale, shrunk in proportion until it fits there.</summary>
    public static Vector2 FitToDesktop(Vector2 desktop, float contentScale)
    {
        var room = (desktop - (FrameAllowance * contentScale)) / PreferredSize;
        return Vector2.Max(Vector2.Round(PreferredSize * Math.Min(contentScale, Math.Min(room.X, room.Y))), MinimumSize);
    }

    public Screen Measure()
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var screen =
            new Screen(Math.Max(1, width), Math.Max(1, height)) { Dpi = DotsPerInchAtScaleOne * SDL_GetWindowDisplayScale(Handle) };
        return SDL_GetWindowSafeArea(Handle, &safe)
            ? screen with { SafeArea = Rect.FromMinMax(ToScreen(safe.x, safe.y + safe.h), ToScreen(safe.x + safe.w, safe.y)) }
            : screen;
    }

    /// <summary>From the window's points, y down, to the screen's pixels, y up.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        return new Vector2(x, height - y) * SDL_GetWindowPixelDensity(Handle);
    }

    /// <summary>The connection to the X server that shows the window, and the window's number there; null on any other display.</summary>
    public (nint Display, nuint Window)? OnXServer()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(Handle);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || number == 0 ? null : (display, number);
    }

    public void AcceptText(bool accept)
    {
        if (accept != SDL_TextInputActive(Handle))
        {
            _ = accept ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static Vector2 DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(display, &desktop)
            ? FitToDesktop(new Vector2(desktop.w, desktop.h), Math.Max(1, SDL_GetDisplayContentScale(display)))
            : PreferredSize;
    }
}
