using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class FrostTests : IDisposable
{
    private const int FloorWidth = 64;
    private const int FloorHeight = 40;
    private static readonly (int X, int Y, int Width, int Height) Part = (4, 3, 24, 14);

    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void StrokesOfOnePixelMeltIntoOneOpaqueColour()
    {
        var floor = new Color32[FloorWidth * FloorHeight];
        for (var pixel = 0; pixel < floor.Length; pixel++)
        {
            var stroke = pixel % 2 == 0 || pixel / FloorWidth % 5 == 0;
            floor[pixel] = stroke ? new Color32(250, 240, 220) : new Color32(20, 16, 40);
        }

        var frost = Frost(floor, Color.Clear);

        Assert.All(frost, pixel => Assert.Equal(255, pixel.A));
        Assert.InRange(frost.Max(pixel => pixel.R) - frost.Min(pixel => pixel.R), 0, 24);
    }

    [Fact]
    public void AFlatFloorKeepsItsColourUnderTheVeilThatItCarries()
    {
        var floor = Enumerable.Repeat(new Color32(200, 100, 40), FloorWidth * FloorHeight).ToArray();

        Assert.All(Frost(floor, Color.Clear), pixel => Assert.Equal(new Color32(200, 100, 40), pixel));
        Assert.All(Frost(floor, new Color(0, 0, 0, 0.5f)), pixel => Assert.Equal(new Color32(100, 50, 20), pixel));
    }

    [Fact]
    public void ADrawerLiesOnFrostJustBelowItAndTheCardsOnItNeedNone()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Orders);
        shop.Host.RunFor(0.5);
        var panel = Hud.Popups.Panel;
        AssertFrostedJustBelow(panel);
        Assert.DoesNotContain(Hud.Frost.FrostedPanes, pane => pane != panel && pane.IsWithin(panel));

        panel.SendToBack();
        shop.Host.Step();
        AssertFrostedJustBelow(panel);
    }

    [Fact]
    public void FrostIsMadeAnewOnlyWhenTheFloorIsRepainted()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Station);
        shop.Host.RunFor(0.5);
        var floor = Hud.Floor.MainFloor!.Get<RawImage>()!.Texture!;
        var frost = FrostOf(Hud.Popups.Panel).Children[0].Get<RawImage>()!.Texture!;
        var (floorBefore, frostBefore) = (floor.Version, frost.Version);

        shop.Host.RunFor(1);

        Assert.InRange(floor.Version - floorBefore, 15, 25);
        Assert.InRange(frost.Version - frostBefore, 0, floor.Version - floorBefore);
    }

    [Fact]
    public void NoFrostShowsOverTheWorldMap()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Orders);
        shop.Host.RunFor(0.5);
        Hud.OpenWorldMap();
        shop.Host.RunFor(0.5);

        Assert.DoesNotContain(Hud.Node.Descendants(includeInactive: false), node => node.Name == FrostPane.NodeName);
    }

    /// <summary>The part's cells of frost.</summary>
    private static Color32[] Frost(Color32[] floor, Color shade)
    {
        var (width, height) = FrostBlur.FrostSize(FloorWidth, FloorHeight);
        var target = new Color32[width * height];
        new FrostBlur().Frost(floor, FloorWidth, FloorHeight, Part, shade, target);
        return [.. Enumerable.Range(Part.Y, Part.Height).SelectMany(row => target.AsSpan(((row * width) + Part.X), Part.Width).ToArray())];
    }

    private static Node FrostOf(Node pane) => pane.Parent!.Children[pane.SiblingIndex - 1];

    private void AssertFrostedJustBelow(Node pane)
    {
        Assert.Contains(pane, Hud.Frost.FrostedPanes);
        var frost = FrostOf(pane);
        Assert.Equal((FrostPane.NodeName, true), (frost.Name, frost.ActiveInHierarchy));
        Assert.Equal(pane.ScreenRect, frost.ScreenRect);
    }
}
