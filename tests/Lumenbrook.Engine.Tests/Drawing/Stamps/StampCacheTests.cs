using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class StampCacheTests
{
    /// <summary>
    /// Stamps whose pixels would cover more than the screen are let go, those used longest ago first, until what is left
    /// covers three quarters of it, while those that the frame used stay even past it; and letting them go allocates nothing.
    /// Each stamp here covers a quarter of the screen.
    /// </summary>
    [Fact]
    public void StampsPastTheScreensPixelsAreLetGoDownToThreeQuartersWithoutAllocating()
    {
        var screen = new SKSizeI(20, 20);
        var images = new Dictionary<int, StampImage>();
        var clock = new FrameClock();
        using var cache = new StampCache<int>(clock, stamp => images[stamp] = new StampImage(new SKSizeI(10, 10), null, Render));
        Use(0, 1, 2, 3);
        EndFrame();
        Use(3, 4, 5, 6);
        EndFrame();
        Assert.Equal("0 1 2", LetGo());

        Use(7);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        EndFrame();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("0 1 2 3 4", LetGo());

        void Use(params int[] stamps)
        {
            foreach (var stamp in stamps)
            {
                cache.Get(stamp);
            }
        }

        void EndFrame()
        {
            cache.EndFrame(screen);
            clock.Tick();
        }

        string LetGo() => string.Join(' ', images.Where(image => image.Value.IsDisposed).Select(image => image.Key).Order());
    }

    private static SKImage Render(SKRectI area) => SKImage.Create(new SKImageInfo(area.Width, area.Height));
}
