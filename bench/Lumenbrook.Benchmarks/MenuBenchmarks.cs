using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using SkiaSharp;

namespace Lumenbrook.Benchmarks;

/// <summary>Frames of the main menu at 1600 × 1000, as they come while it is left open: stars twinkle, the preview moves.</summary>
public class MenuBenchmarks
{
    private OpenShop shop = null!;
    private HeadlessHost host = null!;
    private SKSurface surface = null!;

    [GlobalSetup]
    public void Open()
    {
        shop = new OpenShop(OpenShop.MainMenu);
        host = shop.Host;
        surface = SKSurface.Create(new SKImageInfo(host.Screen.Width, host.Screen.Height, SKColorType.Bgra8888));
        if (shop.Hud is not { IsMainMenuOpen: true })
        {
            throw new InvalidOperationException("The screen to be measured is not the one that shows.");
        }
    }

    [GlobalCleanup]
    public void Close()
    {
        shop.Dispose();
        surface.Dispose();
    }

    [Benchmark]
    public int AverageFrame()
    {
        host.Step();
        return host.Renderer.DrawChanges(surface).Count;
    }
}
