/*
 * Checks where the popup drawer comes to rest. The theory changes the screen, panel or backdrop
 * under a resting drawer, records both rectangles one step later, then closes and reopens the
 * drawer and expects the same rectangles. The fact needs no shop: it hangs a bare panel on a
 * headless host and follows its right edge frame by frame until the entry is over.
 */
using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class PopupFitTests : IDisposable
{
    private const double Settle = 1;

    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData("screen resized")]
    [InlineData("safe area narrowed")]
    [InlineData("panel moved")]
    [InlineData("panel grown")]
    [InlineData("backdrop shrunk")]
    public void TheRestingDrawerKeepsFittingThroughEveryChangeThatMovesIt(string change)
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var (hud, host) = (shop.Hud, shop.Host);
        hud.OpenStation(0);
        host.RunFor(Settle);
        var panel = hud.Popups.Panel;
        var backdrop = panel.Parent!;

        Action apply = change switch
        {
            "screen resized" => () => host.Resize(new Screen(1280, 720)),
            "safe area narrowed" => () => host.Resize(new Screen(1600, 1000) { SafeArea = new Rect(100, 0, 1400, 1000) }),
            "panel moved" => () => panel.AnchoredPosition += new Vector2(40, 30),
            "panel grown" => () => panel.Scale = new Vector2(2),
            _ => () => backdrop.SizeDelta = new Vector2(300, 200),
        };
        apply();
        host.Step();
        // Read before the drawer is reopened, as that moves the same two nodes again.
        var fitted = (panel.ScreenRect, backdrop.ScreenRect);

        // Opening afresh fits from nothing remembered, which gives where the drawer must rest.
        hud.ClosePopup();
        host.Step();
        hud.OpenStation(0);
        host.RunFor(Settle);

        Assert.Equal((panel.ScreenRect, backdrop.ScreenRect), fitted);
    }

    [Fact]
    public void ADrawerSlidesInFrameByFrameAndComesToRestAgainstItsEdge()
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var backdrop = new Node("Backdrop", canvas).Stretch();
        var panel = new Node("Panel", backdrop).At((0, 0, 400, 600));
        var layout = panel.Add(new ShopPopupLayout { panel = panel, configured = true, useSideDrawers = true });
        layout.stationLayout.sizeDelta = new Vector2(400, 600);
        layout.Apply(ShopPopupLayout.Mode.Station);
        layout.OpenDrawer(ShopPopupLayout.Dock.Right);

        var places = new List<float>();
        while (layout.IsEntering)
        {
            // The host steps first so that time has passed when the refresh places the panel for
            // this frame.
            host.Step();
            layout.RefreshResponsiveScale();
            places.Add(panel.ScreenRect.XMax);
        }

        host.RunFor(Settle);
        layout.RefreshResponsiveScale();
        var rest = panel.ScreenRect.XMax;
        Assert.True(places.Count > 3);
        // Zip pairs each frame with the next, so edges at 1700, 1650 and 1600 give two checks, and
        // a frame that stands still fails.
        Assert.All(places.Zip(places.Skip(1)), step => Assert.True(step.Second < step.First));
        Assert.Equal(1600 - 50, rest, 0.01f);
    }
}
