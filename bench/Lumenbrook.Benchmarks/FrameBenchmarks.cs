using BenchmarkDotNet.Attributes;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;
using SkiaSharp;

namespace Lumenbrook.Benchmarks;

/// <summary>Whole frames of the real game, with the busiest shop at 1600 × 1000: on the bare floor, and with a drawer open.</summary>
public class FrameBenchmarks
{
    private const string BareFloor = "None";
    private const double SettlingSeconds = 5;

    private DirectoryInfo dataFolder = null!;
    private HeadlessHost host = null!;
    private SKSurface surface = null!;
    private ShopHud hud = null!;

    public static IEnumerable<string> Drawers => [BareFloor, .. Enum.GetNames<ShopHud.Page>()];

    [ParamsSource(nameof(Drawers))]
    public string Drawer { get; set; } = BareFloor;

    [GlobalSetup]
    public void OpenShop()
    {
        dataFolder = Directory.CreateTempSubdirectory("lumenbrook-");
        File.WriteAllText(
            Path.Combine(dataFolder.FullName, ShopSaves.LiveFileName),
            SaveJson.Write(BenchmarkShops.Maxed().State, indented: false));
        host = new HeadlessHost(dataFolder.FullName);
        surface = SKSurface.Create(new SKImageInfo(host.Screen.Width, host.Screen.Height, SKColorType.Bgra8888));
        LumenbrookGame.Start(host);
        host.RunFor(SettlingSeconds);
        ShopApp.Instance!.EnterShop();
        host.RunFor(SettlingSeconds);

        hud = ShopApp.Instance.Hud!;
        if (Enum.TryParse<ShopHud.Page>(Drawer, out var page))
        {
            hud.OpenPage(page);
        }

        if (!hud.IsGameplay || hud.IsPopupOpen != (Drawer != BareFloor))
        {
            throw new InvalidOperationException("The screen to be measured is not the one that shows.");
        }
    }

    [GlobalCleanup]
    public void Close()
    {
        host.Dispose();
        surface.Dispose();
        dataFolder.Delete(recursive: true);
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
        return host.Renderer.DrawChanges(surface.Canvas).Count;
    }
}
