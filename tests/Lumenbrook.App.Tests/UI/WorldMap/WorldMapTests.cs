/*
 * Drives the world map of a playing shop with clicks and keys, then reads back its texts and the
 * saved state. The constructor gives each test a fresh shop whose market 1 is already unlocked,
 * and Dispose ends it. Click steps the host before each name, so a chain of names can follow
 * controls that appear along the way.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class WorldMapTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public WorldMapTests()
    {
        var save = ShopFixture.OpenShop();
        save.unlockedLocations[1] = true;
        shop.StartPlaying(save);
    }

    private ShopHud Hud => shop.Hud;

    private string Status => shop.Text("Map status");

    public void Dispose() => shop.Dispose();

    [Fact]
    public void BadgeProgressFollowsTheShopAndTheMarketThatAGoalLinksTo()
    {
        Hud.OpenWorldMap();
        // The level is written straight into the state, so the open map has to pick it up in the
        // next step.
        shop.State.counter.level = 42;
        shop.Host.Step();
        Assert.StartsWith("Woodland Merchant · Counter 42/100", Status);

        Hud.Map.OpenAt(2);
        Assert.StartsWith("Ember Artisan · Counter 0/100", Status);
    }

    [Fact]
    public void AFailedMoveIsExplainedUntilAnotherMarketIsChosen()
    {
        Hud.OpenWorldMap();
        // The disk breaks only once the shop is running, so it is the save made by the move that
        // fails.
        shop.BreakDisk();
        Click("Location1Button", "MapTravelButton", "ConfirmActionButton");
        shop.Host.RunFor(1);
        Assert.StartsWith("Couldn't save the move.", Status);

        Click("Location0Button");
        Assert.StartsWith("Woodland Merchant", Status);
        shop.TakeErrors();
    }

    [Fact]
    public void IslandsAndCaptionsTakeClicksForTheirButtons()
    {
        Hud.OpenWorldMap();
        foreach (var (location, market) in Economy.LocationDefinitions.Index())
        {
            Click($"Island {location}");
            Assert.Equal(market.name, shop.Text("Destination name"));
        }

        // These are the captions of the market and of the travel button; the confirmation is still
        // clicked on its button.
        Click("Location name 1", "Travel action", "ConfirmActionButton");
        Assert.Equal(1, shop.State.activeLocation);

        Hud.ToggleRoomPicker();
        shop.Host.RunFor(1);
        Click("Room name 5");
        Assert.Equal(5, Hud.ActiveRoom);
    }

    [Fact]
    public void TheKeyboardReachesEveryMarketAndTheTravelButton()
    {
        Hud.Map.OpenAt(1);
        List<Selectable> reached = [Hud.Map.BackButton!];
        // The list grows while it is walked, and the search ends when no control leads to a new
        // one. Union keeps the order and drops repeats, so positions already visited stay put.
        for (var visited = 0; visited < reached.Count; visited++)
        {
            foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
            {
                // Selected again for each key, because the key before may have moved the selection
                // elsewhere.
                reached[visited].Select();
                shop.Host.Press(key);
                reached = [.. reached.Union([Hud.Stage.Events.Selected!])];
            }
        }

        Assert.Equal(
            [
                "Location0Button", "Location1Button", "Location2Button", "Location3Button", "Location4Button",
                "MapBackButton", "MapTravelButton",
            ],
            reached.Select(control => control.Name).Order());
    }

    [Theory]
    [InlineData(0, "Zaruderud Market\nYOU ARE HERE", "YOU ARE HERE")]
    [InlineData(1, "Moonharbor Docks\nOPEN", "MOVE HERE  ·  FREE")]
    [InlineData(4, "Obsidian Sanctum\nLOCKED", "UNLOCK & MOVE  ·  25B g")]
    public void WithoutGlassTheButtonsCarryTheWords(int location, string marker, string travel)
    {
        // Switched off before Initialize runs again, so that the map is set up without the glass.
        Hud.Node.Get<NavigationGlassLayout>()!.configured = false;
        Hud.Map.Initialize();
        Hud.Map.OpenAt(location);

        Assert.Equal((marker, travel), (CaptionOf($"Location{location}Button"), CaptionOf("MapTravelButton")));
        Assert.Equal("40 GOLD  /  ZARUDERUD MARKET", shop.Text("Map wallet"));
    }

    private string CaptionOf(string button) => Hud.Root.Part(button).Part<Label>("Label").Text;

    private void Click(params string[] names)
    {
        foreach (var name in names)
        {
            shop.Host.Step();
            shop.Click(name);
        }
    }
}
