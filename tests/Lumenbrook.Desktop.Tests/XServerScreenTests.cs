/*
 * Draws a pattern into the screen's pixels, has chosen regions shown on a virtual X server, and
 * reads the window back through libX11 to compare. Pattern gives both the colours drawn and those
 * expected, so that a pixel from the wrong place or frame stands out. Draw fills the whole frame
 * each time, while only the regions passed to Show should reach the window.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumenbrook.Engine;
using SkiaSharp;

namespace Lumenbrook.Desktop.Tests;

public sealed unsafe partial class XServerScreenTests
{
    private const int Width = LumenbrookGame.SmallestScreenWidth, Height = LumenbrookGame.SmallestScreenHeight;
    private const int ZPixmap = 2;
    /// <summary>
    /// Byte offsets of the data pointer and the row stride in Xlib's XImage with 8-byte pointers:
    /// four ints put the pointer at 16, and five more ints after it put the stride at 24 + 20 = 44.
    /// </summary>
    private const int ImageData = 16, ImageBytesPerLine = 44;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>
    /// Two frames in a row, the second of two regions, reach the window where they were drawn and nowhere else. Only
    /// where a virtual screen can be started, as it is before the project's checks run; skipped elsewhere, with nothing to
    /// show on.
    /// </summary>
    [LinuxFact("Xvfb")]
    public void TheServerShowsEachRegionWhereItWasDrawn()
    {
        // Disposal runs in reverse, so the screen and the window go before the server that they
        // are shown on.
        using var server = VirtualScreen.Start();
        using var window = new GameWindow(new Screen(Width, Height));
        using var screen = XServerScreen.TryOpen(window);
        Assert.NotNull(screen);
        Assert.True(screen.Resize(Width, Height));

        var first = SKRectI.Create(100, 50, 200, 150);
        var second = SKRectI.Create(500, 300, 120, 90);
        var third = SKRectI.Create(700, 100, 50, 40);
        Draw(screen, seed: 1);
        screen.Show([first]);
        screen.AwaitShown();
        // Every pixel changes to seed 2, yet the window must keep seed 1 in the first region,
        // which is not shown again.
        Draw(screen, seed: 2);
        screen.Show([second, third]);
        screen.AwaitShown();

        var shown = ReadWindow(window);
        Assert.Equal(Pattern(150, 100, seed: 1), shown[(100 * Width) + 150]);
        Assert.Equal(Pattern(299, 199, seed: 1), shown[(199 * Width) + 299]);
        Assert.Equal(Pattern(619, 389, seed: 2), shown[(389 * Width) + 619]);
        Assert.Equal(Pattern(500, 300, seed: 2), shown[(300 * Width) + 500]);
        Assert.Equal(Pattern(725, 120, seed: 2), shown[(120 * Width) + 725]);
        // The first region spans x 100 to 299 and y 50 to 199, so these points lie one pixel
        // outside its edges or the second's.
        foreach (var (x, y) in new[] { (99, 100), (300, 100), (150, 49), (150, 200), (499, 300), (620, 389) })
        {
            Assert.NotEqual(Pattern(x, y, seed: 2), shown[(y * Width) + x]);
            Assert.NotEqual(Pattern(x, y, seed: 1), shown[(y * Width) + x]);
        }
    }

    private static uint Pattern(int x, int y, int seed) => (uint)((x * 7919) + (y * 104729) + (seed * 15485863)) & 0xffffff;

    private static void Draw(XServerScreen screen, int seed)
    {
        for (var y = 0; y < screen.Height; y++)
        {
            var row = new Span<uint>((byte*)screen.Pixels + (y * screen.RowBytes), screen.Width);
            for (var x = 0; x < row.Length; x++)
            {
                row[x] = 0xff000000 | Pattern(x, y, seed);
            }
        }
    }

    private static uint[] ReadWindow(GameWindow window)
    {
        var (display, drawable) = window.OnXServer()!.Value;
        var image = XGetImage(display, drawable, 0, 0, Width, Height, AllPlanes, ZPixmap);
        Assert.NotEqual(0, image);
        var data = Unsafe.Read<nint>((byte*)image + ImageData);
        var rowBytes = Unsafe.Read<int>((byte*)image + ImageBytesPerLine);
        var pixels = new uint[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            // Rows lie rowBytes apart in the image, which may exceed Width * 4, but are packed
            // without gaps in the result.
            new ReadOnlySpan<uint>((byte*)data + (y * rowBytes), Width).CopyTo(pixels.AsSpan(y * Width, Width));
        }

        _ = XFree(data);
        _ = XFree(image);
        // Only the low 24 bits are kept, to match what Pattern returns.
        return Array.ConvertAll(pixels, pixel => pixel & 0xffffff);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
