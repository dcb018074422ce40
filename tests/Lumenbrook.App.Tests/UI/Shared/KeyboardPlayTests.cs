/*
 * Checks that the shop can be played from the keyboard alone. AssertReachable opens a layer and
 * explores it with the arrow keys from the control that has the focus, then compares what it
 * reached with the layer's interactable controls. Submit walks the focus with Tab to a named
 * button and presses Enter.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class KeyboardPlayTests
{
    private const double SettleSeconds = 0.3;
    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    [Fact]
    public void TheArrowKeysReachEveryControlOfEveryLayer()
    {
        using var shop = new ShopFixture().Start(ShopFixture.OpenShop(gold: 100_000));
        var menu = shop.Hud;
        // The main menu is up from the start, so there is nothing to open.
        AssertReachable(shop, () => { }, () => menu.MainMenuRoot);
        AssertReachable(shop, menu.OpenMaster, () => menu.CharacterCreatorRoot);
        shop.App.EnterShop();
        shop.AwaitView();

        var hud = shop.Hud;
        AssertReachable(shop, hud.OpenWorldMap, () => hud.WorldMapRoot);
        AssertReachable(shop, hud.ToggleRoomPicker, () => hud.RoomPicker.Drawer);
        foreach (var page in Enum.GetValues<ShopHud.Page>())
        {
            AssertReachable(shop, () => hud.OpenPage(page), () => hud.ActivePopup);
        }

        AssertReachable(shop, () => hud.SelectRoom(0), () => hud.Root);
    }

    [Fact]
    public void AnUpgradeCanBeBoughtWithTabAndEnter()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop(gold: 1000));

        Submit(shop, "Station7Button");
        Submit(shop, "UpgradeButton");

        // The level is read from the save, so the purchase must have been stored and not just
        // shown.
        Assert.Equal(2, shop.ReadSave().counter.level);
    }

    private static void Submit(ShopFixture shop, string name)
    {
        for (var presses = 0; shop.Host.Stage.Events.Selected?.Name != name; presses++)
        {
            // Stops a walk that would otherwise circle for ever when the button cannot take the
            // focus.
            Assert.True(presses < 50, name + " never takes the focus.");
            shop.Host.Press(Key.Tab);
        }

        shop.Host.Press(Key.Enter);
        shop.Host.RunFor(SettleSeconds);
    }

    private static void AssertReachable(ShopFixture shop, Action open, Func<Node?> layer)
    {
        open();
        shop.Host.RunFor(SettleSeconds);
        var events = shop.Host.Stage.Events;
        var reached = new List<Selectable> { events.Selected! };
        // The list grows while it is walked, so controls found on the way are explored in turn
        // until no arrow leads to a new one.
        for (var next = 0; next < reached.Count; next++)
        {
            foreach (var arrow in Arrows)
            {
                // The arrow pressed before may have moved the focus, so each one starts from the
                // control again.
                reached[next].Select();
                shop.Host.Press(arrow);
                // Union keeps the order and adds only new controls, so the index stays valid and
                // the loop ends.
                reached = [.. reached.Union([events.Selected!])];
            }
        }

        var controls = layer()!.All<Selectable>().Where(control => control.IsInteractable && control.Node.Get<DismissBackdrop>() == null);
        Assert.Empty(controls.Except(reached).Select(control => control.Node.ToString()));
        // Leaves the layer, so that the next one does not open on top of it.
        shop.Host.Press(Key.Back);
    }
}
