using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.Benchmarks;

/// <summary>
/// The frost under the glass, with the busiest shop at 1600 × 1000: after a repaint, and on a still screen; on the floor, and
/// under the question before a journey over the world map.
/// </summary>
public class FrostBenchmarks
{
    public const string TravelQuestion = "Travel question";

    private OpenShop shop = null!;
    private HeadlessHost host = null!;
    private ShopHud hud = null!;

    public static IEnumerable<string> Drawers =>
        [OpenShop.BareFloor, nameof(ShopHud.Page.Station), nameof(ShopHud.Page.Orders), TravelQuestion];

    [ParamsSource(nameof(Drawers))]
    public string Drawer { get; set; } = OpenShop.BareFloor;

    [GlobalSetup]
    public void Open()
    {
        shop = new OpenShop(Drawer);
        (host, hud) = (shop.Host, shop.Hud);
        if (Drawer == TravelQuestion)
        {
            hud.OpenWorldMap();
            hud.Confirm("Move to Moonharbor Docks?", "Return travel is free.", () => { });
        }

        host.RunFor(1);
    }

    [GlobalCleanup]
    public void Close()
    {
        shop.Dispose();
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
