using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class StationPageTests : IDisposable
{
    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData(true, 7.5, "Need 13 more gold")]
    [InlineData(true, 20, null)]
    [InlineData(false, 40, null)]
    public void GoldIsAskedForOnlyWhenItIsMissing(bool shopOpen, double gold, string? hint)
    {
        shop.StartPlaying(shopOpen ? ShopFixture.OpenShop() : new SaveState { tutorialStep = 1 });
        shop.State.gold = gold;
        Hud.OpenStation(0);

        Assert.True(Hud.IsStationPopupOpen);
        Assert.Equal(hint, Shown("Bottleneck hint"));
    }

    [Fact]
    public void WithoutTheGlassTheButtonsCarryTheirOwnCaptions()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.Node.Get<ShopMoonlitGlassLayout>()!.configured = Hud.Node.Get<WorkshopUpgradeGlassLayout>()!.configured = false;
        shop.State.gold = 1_000;
        shop.State.gold = shop.Game.QuoteProducer(0, 3).cost + 1;
        Hud.BulkAmount = 10;

        Hud.OpenStation(0);
        Assert.Equal("LEVEL 1 / 300 → 4 · MATERIALS", Shown("Popup subtitle"));
        Assert.Equal($"UPGRADE +3 · {ShopHud.Number(shop.State.gold - 1)} g", Shown("UpgradeButton"));
        Assert.Equal("RESEARCH +50%\n1 essence", Shown("ResearchButton"));

        Hud.OpenStation(1);
        Assert.Equal("Moonleaf Tonic: 0 / 25 sold\nUnlock: 350 g", Shown("New product requirements"));

        Hud.OpenWorkshop(1);
        Assert.Equal("Active: STANDARD · Open this workshop to begin", Shown("Active specialization"));
        Assert.Equal("NOT YET DISCOVERED", Shown("RareRecipeButton"));
    }

    [Fact]
    public void AWorkshopOfAnotherMarketOnlySaysWhereToLook()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenWorkshop(4);

        Assert.False(Hud.IsPopupOpen);
        Assert.Equal("This workshop is offered in another location. Open Locations to explore.", shop.Notice);
    }

    [Fact]
    public void FromTheMainMenuAWorkshopOpensTheShopAtItsStation()
    {
        shop.Start(ShopFixture.OpenShop());
        Hud.OpenWorkshop(1);
        shop.AwaitView();

        Assert.Equal((false, false, ShopStations.WorkshopStation(1)), (Hud.IsMainMenuOpen, Hud.IsPopupOpen, Hud.SelectedStation));
    }

    private string? Shown(string name) =>
        Hud.Root.Part(name).GetInChildren<Label>() is { IsActiveAndEnabled: true } label ? label.Text : null;
}
