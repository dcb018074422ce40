using Lumenbrook.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumenbrook.Desktop;

/// <summary>Lets the renderer draw straight into the window's own pixels, and shows the regions that it changed.</summary>
internal sealed unsafe class WindowSurface(GameWindow window, Renderer renderer, XServerScreen? shared) : IWindowDisplay, IDisposable
{
    /// <summary>The pixels that a local X server reads itself; while there are none, SDL's window surface.</summary>
    private XServerScreen? shared = shared;
    private SKSurface? skia;
    private (nint Pixels, int Width, int Height) wrapped;

    /// <summary>Drawn into instead, and then converted, on a display whose pixels are not 32-bit BGRA.</summary>
    private SDL_Surface* staging;

    public bool HasSurface => skia != null;

    public int FramesShown { get; private set; }

    public void Present()
    {
        if (shared != null)
        {
            PresentShared(shared);
            return;
        }

        var target = SDL_GetWindowSurface(window.Handle);
        if (target == null)
        {
            return;
        }

        if (skia == null || wrapped != (target->pixels, target->w, target->h))
        {
            Wrap(target);
        }

        if (skia != null && renderer.DrawChanges(skia) is { Count: > 0 } regions)
        {
            Show(target, regions);
        }
    }

    /// <summary>Takes the X server's word that it has shown a frame, before SDL reads the server's events and drops it.</summary>
    public void TakeShownNotice() => shared?.TakeCompletion();

    public void Dispose()
    {
        shared?.Dispose();
        shared = null;
        ReleaseSurfaces();
    }

    /// <summary>
    /// The shared pixels are as large as the screen that the renderer draws, which the host measures whenever the window tells
    /// it that its size changed; asking the window every frame would have SDL work out its display anew.
    /// </summary>
    private void PresentShared(XServerScreen screen)
    {
        var (width, height) = (renderer.ScreenSize.Width, renderer.ScreenSize.Height);
        if (skia == null || (screen.Width, screen.Height) != (width, height))
        {
            skia?.Dispose();
            skia = screen.Resize(width, height)
                ? SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), screen.Pixels, screen.RowBytes)
                : null;
            renderer.Invalidate();
            if (skia == null)
            {
                // SDL shows the next frame, and every one after it.
                screen.Dispose();
                shared = null;
                return;
            }

            SDL_DestroyWindowSurface(window.Handle);
        }

        screen.AwaitShown();
        if (renderer.DrawChanges(skia) is { Count: > 0 } regions)
        {
            screen.Show(regions);
            FramesShown++;
        }
    }

    private void ReleaseSurfaces()
    {
        skia?.Dispose();
        skia = null;
        SDL_DestroySurface(staging);
        staging = null;
    }

    private void Wrap(SDL_Surface* target)
    {
        ReleaseSurfaces();
        wrapped = (target->pixels, target->w, target->h);
        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            target = staging = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        skia = target == null
            ? null
            : SKSurface.Create(
                new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul), target->pixels, target->pitch);
        renderer.Invalidate();
    }

    private void Show(SDL_Surface* target, IReadOnlyList<SKRectI> regions)
    {
        var rects = stackalloc SDL_Rect[regions.Count];
        for (var index = 0; index < regions.Count; index++)
        {
            var region = regions[index];
            rects[index] = new SDL_Rect { x = region.Left, y = region.Top, w = region.Width, h = region.Height };
            if (staging != null)
            {
                SDL_BlitSurface(staging, rects + index, target, rects + index);
            }
        }

        if (SDL_UpdateWindowSurfaceRects(window.Handle, rects, regions.Count))
        {
            FramesShown++;
        }
        else
        {
            renderer.Invalidate();
        }
    }
}
