using BenchmarkDotNet.Attributes;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook.Benchmarks;

/// <summary>The frost under the glass, with the busiest shop at 1600 × 1000: after a repaint, and on a still screen.</summary>
public class FrostBenchmarks
{
    private const string BareFloor = "None";
    private const double SettlingSeconds = 5;

    private DirectoryInfo dataFolder = null!;
    private HeadlessHost host = null!;
    private ShopHud hud = null!;

    public static IEnumerable<string> Drawers => [BareFloor, nameof(ShopHud.Page.Station), nameof(ShopHud.Page.Orders)];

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
        LumenbrookGame.Start(host);
        host.RunFor(SettlingSeconds);
        ShopApp.Instance!.EnterShop();
        host.RunFor(SettlingSeconds);
        hud = ShopApp.Instance.Hud!;
        if (Enum.TryParse<ShopHud.Page>(Drawer, out var page))
        {
            hud.OpenPage(page);
        }

        host.RunFor(1);
    }

    [GlobalCleanup]
    public void Close()
    {
        host.Dispose();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>A frame's update with a repaint of the floor, and the frost made anew where the floor under the glass changed.</summary>
    [Benchmark]
    public void FrameWithRepaint()
    {
        hud.Floor.RequestRedraw();
        host.Step();
    }

    /// <summary>The frost in a frame where the floor was not repainted.</summary>
    [Benchmark]
    public void StillFrost() => hud.Frost.Update();
}
