using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using Lumenbrook.UI;
using SkiaSharp;

namespace Lumenbrook.Benchmarks;

/// <summary>
/// Whole frames of the real game, with the busiest shop at 1600 × 1000: on the main menu, on the bare floor, and with a
/// drawer open.
/// </summary>
public class FrameBenchmarks
{
    private OpenShop shop = null!;
    private HeadlessHost host = null!;
    private SKSurface surface = null!;
    private ShopHud hud = null!;

    public static IEnumerable<string> Drawers => [OpenShop.MainMenu, OpenShop.BareFloor, .. Enum.GetNames<ShopHud.Page>()];

    [ParamsSource(nameof(Drawers))]
    public string Drawer { get; set; } = OpenShop.BareFloor;

    [GlobalSetup]
    public void Open()
    {
        shop = new OpenShop(Drawer);
        (host, hud) = (shop.Host, shop.Hud);
        surface = SKSurface.Create(new SKImageInfo(host.Screen.Width, host.Screen.Height, SKColorType.Bgra8888));
        var shows = Drawer == OpenShop.MainMenu
            ? hud.IsMainMenuOpen
            : hud.IsGameplay && hud.IsPopupOpen == (Drawer != OpenShop.BareFloor);
        if (!shows)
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

    /// <summary>The dearest frame: update and refresh, a repaint of the floor, and every pixel of the window drawn.</summary>
    [Benchmark]
    public int FullFrame()
    {
        hud.Floor.RequestRedraw();
        host.Renderer.Invalidate();
        return AverageFrame();
    }

    /// <summary>Frames as they come in play, where the floor is repainted in some and only what changed is drawn.</summary>
    [Benchmark]
    public int AverageFrame()
    {
        host.Step();
        return host.Renderer.DrawChanges(surface).Count;
    }
}
