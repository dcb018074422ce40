using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void AHintShowsAfterARestExpiresAndNeverShowsFromBehindAnotherLayer()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var hud = shop.Hud;
        var tooltip = hud.Node.Part("Tooltip");
        hud.ToggleSettings();
        shop.Host.RunFor(0.3);

        shop.Host.Stage.Events.PointerMoved(hud.Root.Part("ClosePopupButton").ScreenRect.Center);
        bool ShowsAfter(double seconds)
        {
            shop.Host.RunFor(seconds);
            return tooltip.ActiveSelf;
        }

        Assert.Equal([false, true, false], [ShowsAfter(0.5), ShowsAfter(0.15), ShowsAfter(2.7)]);
        hud.Root.Part<ShopIconHint>("ClosePopupButton").OnPointerEnter();
        Assert.True(ShowsAfter(0.6));
        hud.OpenNewShopConfirmation();
        Assert.False(ShowsAfter(0.05));
    }

    [Fact]
    public void AShowingTooltipStaysOnTopOfWhatOpensAfterIt()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var hud = shop.Hud;
        var tooltip = hud.Node.Part("Tooltip");
        hud.ToggleSettings();
        shop.Host.RunFor(0.3);
        shop.Host.Stage.Events.PointerMoved(hud.Root.Part("ClosePopupButton").ScreenRect.Center);
        shop.Host.RunFor(0.6);

        _ = new Node("Newcomer", tooltip.Parent);
        shop.Host.Step();

        Assert.True(tooltip.ActiveSelf);
        Assert.Same(tooltip, tooltip.Parent!.Children[^1]);
    }

    [Fact]
    public void PressingAButtonWhoseTooltipShowsKeepsItUp()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var hud = shop.Hud;
        var tooltip = hud.Node.Part("Tooltip");
        hud.ToggleSettings();
        shop.Host.RunFor(0.3);
        var close = hud.Root.Part("ClosePopupButton").ScreenRect.Center;
        shop.Host.Stage.Events.PointerMoved(close);
        shop.Host.RunFor(0.6);
        Assert.True(tooltip.ActiveSelf);

        // The press starts the hint's time again, but the tooltip that shows stays where it is.
        shop.Host.Stage.Events.PointerPressed(close);
        bool ShowsAfter(double seconds)
        {
            shop.Host.RunFor(seconds);
            return tooltip.ActiveSelf;
        }

        Assert.Equal([true, true, true], [ShowsAfter(0.05), ShowsAfter(0.5), ShowsAfter(2.5)]);
        Assert.False(ShowsAfter(0.3));
    }

    [Theory]
    [InlineData(122, "Left")]
    [InlineData(128, "Right")]
    [InlineData(131, "Right")]
    [InlineData(90, "Left")]
    [InlineData(80, null)]
    public void ATapBesideSmallButtonsGoesToTheNearerOne(float x, string? expected)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        canvas.AddButton("Left").WithHint("").Node.At((100, 100, 20, 20));
        canvas.AddButton("Right").WithHint("").Node.At((130, 100, 20, 20));
        host.Step();

        var hits = host.Stage.Events.Raycast(new Vector2(x, 890));

        Assert.Equal(expected, hits.Select(hit => hit.Node.Name).SingleOrDefault());
    }

    [Fact]
    public void BackClosesOneLayerAtATimeAndTheFocusFollows()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var (hud, events) = (shop.Hud, shop.Host.Stage.Events);

        shop.Host.Press(Key.Back);
        hud.OpenNewShopConfirmation();
        Assert.Equal("CancelActionButton", events.Selected?.Name);
        shop.Host.Press(Key.Back);
        Assert.True(hud.Popups.IsShowing(ShopHud.Page.Settings) && events.Selected!.Node.IsWithin(hud.Popups.Panel));
        shop.Host.Press(Key.Back);
        Assert.False(hud.IsPopupOpen);
    }
}
