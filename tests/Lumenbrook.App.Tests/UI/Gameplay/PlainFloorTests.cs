/*
 * Checks the gameplay screen with its glass layouts switched off: the header, the station tabs,
 * the room picker and the station card. The constructor starts play with no gold and turns the
 * moonlit layout off for each test. The tests then change the state or use the Hud, let frames
 * pass where the screen needs them, and read the labels by name.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class PlainFloorTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public PlainFloorTests()
    {
        shop.StartPlaying(ShopFixture.OpenShop(gold: 0));
        // Both flags are cleared before SelectStation, so that what the selection refreshes
        // follows the plain layout.
        Hud.Node.Get<ShopMoonlitGlassLayout>()!.configured = false;
        Hud.moonlitLayout = false;
        Hud.SelectStation(0);
    }

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheHeaderAndTheTabsSpellOutTheirUnits()
    {
        Assert.Equal("0 g", Hud.Root.Part<Label>("Gold").Text);
        Assert.EndsWith(" g / sec", Hud.Root.Part<Label>("Income").Text);
        Assert.Equal("ZARUDERUD MARKET  ·  1/4 RECIPES", Hud.Root.Part<Label>("Location").Text);
        Assert.Matches(@"^MOONLEAF\nLv\.1 · \d+ g$", Hud.GetStationButton(0)!.Part<Label>("Label").Text);
        Assert.Matches(@"\nLOCKED · \S+ g$", Hud.GetStationButton(1)!.Part<Label>("Label").Text);
    }

    /// <summary>The header's location line and the tabs are made again only when what they tell changed, in the next frame.</summary>
    [Theory]
    [InlineData("recipe unlocked", "ZARUDERUD MARKET  ·  2/4 RECIPES", @"^MOONLEAF\nLv\.1 · \d+ g$")]
    [InlineData("station upgraded", "ZARUDERUD MARKET  ·  1/4 RECIPES", @"^MOONLEAF\nLv\.7 · \d+ g$")]
    [InlineData("market moved", "MOONHARBOR DOCKS  ·  1/4 RECIPES", null)]
    [InlineData("room changed", "ZARUDERUD MARKET  ·  0/4 RECIPES", null)]
    public void TheLocationLineAndTheTabsFollowWhatTheyTell(string change, string location, string? tab)
    {
        // The last arm stands for "room changed", and also for any misspelt case name.
        Action make = change switch
        {
            "recipe unlocked" => () => shop.State.recipes[1].unlocked = true,
            "station upgraded" => () => shop.State.recipes[0].level = 7,
            "market moved" => () => (shop.State.unlockedLocations[1], shop.State.activeLocation) = (true, 1),
            _ => () => Hud.SelectRoom(1),
        };
        make();
        shop.Host.Step();

        // The count belongs to the room and its recipes: unlocking recipe 1 turns 1/4 into 2/4,
        // while room 1 has none of its four and reads 0/4. Moving to market 1 changes only the
        // name.
        Assert.Equal(location, Hud.Root.Part<Label>("Location").Text);
        // Cases without a pattern leave the tab unchecked.
        if (tab != null)
        {
            Assert.Matches(tab, Hud.GetStationButton(0)!.Part<Label>("Label").Text);
        }
    }

    [Fact]
    public void EachRoomHasARowOfItsOwnInThePicker()
    {
        Hud.Node.Get<NavigationGlassLayout>()!.configured = false;
        foreach (var room in (int[])[1, 2, 3])
        {
            // This is a toggle, so each round relies on the previous choice having closed the
            // picker.
            Hud.ToggleRoomPicker();
            shop.Host.Click(Hud.Root.Part($"RoomPicker{room}Button").ScreenRect.Center);
            shop.Host.RunFor(1);
            Assert.Equal(room, Hud.ActiveRoom);
        }
    }

    [Fact]
    public void ATapShowsACardThatLeadsToThePageAndDoesNotComeBack()
    {
        var card = Hud.Node.Get<ShopStationSelection>()!;
        Hud.InspectStation(1);
        // OpenShop leaves station 1 locked, so its card can be inspected before the station is
        // bought.
        Assert.EndsWith(" · LOCKED", card.level.Text);
        Hud.HandleBack();
        Assert.False(Hud.IsStationSelectionOpen || Hud.IsPopupOpen);

        Hud.InspectStation(0);
        Assert.Equal("Moonleaf · LEVEL 1 / 300", card.level.Text);
        // The button is focused and pressed by key, so the card must lead to the page without a
        // pointer.
        card.upgradeButton.Select();
        shop.Host.Press(Key.Enter);
        Assert.True(Hud.IsStationPopupOpen);

        Hud.ClosePopup();
        // The frame after closing gives the card its chance to reappear, which it must not take.
        shop.Host.Step();
        Assert.False(Hud.IsStationSelectionOpen);
    }
}
