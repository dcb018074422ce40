/*
 * Plays a shop through ShopFixture and checks its floor screen: movement by key between rooms and
 * layers, the order board, header widths, the wallet above the drawers, station tabs, the tour's
 * effect on the controls, and manager plates. A test usually prepares a save, starts play, then
 * changes the live state or sends input. The view follows on Hud.Refresh or a host step, so one of
 * these must come before a label or colour is read. xUnit builds a new instance for each test, so
 * no shop state carries over, and Dispose releases the fixture.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class ShopFloorTests : IDisposable
{
    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void OneKeyWalksThroughTheRooms()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.Root.Part<Button>("NextRoomButton").Select();

        // The first press must land on room 0, so play begins in a room whose next one is 0. The
        // button is selected just once, before the loop, so it must keep the selection through the
        // moves for Enter to go on working.
        foreach (var room in (int[])[0, 1, 2])
        {
            shop.Host.Press(Key.Enter);
            shop.Host.RunFor(0.5);
            Assert.Equal(room, Hud.ActiveRoom);
        }
    }

    [Fact]
    public void TheOrderBoardCountsTheOrdersAsTheyBecomeReady()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var board = Hud.Root.Part("OrderBoardButton").GetInChildren<Label>()!;
        // With no order ready the board gives the total instead of a ready count.
        Assert.Equal($"ORDERS\n{shop.State.orders.Length} REQUESTS", board.Text);

        foreach (var ready in (int[])[1, 2])
        {
            // Fills orders[0] on the first pass and orders[1] on the second. The first stays
            // filled, so the board goes from 1 READY to 2 READY.
            var order = shop.State.orders[ready - 1];
            order.delivered = order.quantity;
            Hud.Refresh();
            Assert.Equal($"ORDERS\n{ready} READY", board.Text);
        }
    }

    [Theory]
    [InlineData("BottomManagersButton")]
    [InlineData("BottomLocationsButton")]
    [InlineData("Station7Button")]
    public void ClosingALayerReturnsTheKeysToWhatOpenedIt(string name)
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var opener = Hud.Root.Part<Button>(name);
        opener.Select();

        shop.Host.Press(Key.Enter);
        shop.Host.RunFor(0.5);
        // Proves that the selection really left the opener; without this the last check would pass
        // even if Enter had opened nothing.
        Assert.NotSame(opener, shop.Host.Stage.Events.Selected);
        shop.Host.Press(Key.Back);
        shop.Host.RunFor(0.5);

        Assert.Same(opener, shop.Host.Stage.Events.Selected);
    }

    [Fact]
    public void TheHeaderHoldsEveryMarketNameAndTheLargestIncome()
    {
        var save = ShopFixture.OpenShop(Economy.MaxGold);
        // The levels and renovations go to their caps before play starts, so the income label is
        // measured with a very large rate behind it.
        save.counter.level = Economy.MaxCounterLevel;
        save.recipes[0].level = save.roomProcessors[0].level = Economy.MaxLevel;
        save.renovations = Economy.MaxRenovations;
        shop.StartPlaying(save);

        var income = Hud.Root.Part<Label>("Income");
        Assert.Matches(@"^\+[\d.]+[KMBT] / sec$", income.Text);
        AssertFits(income);
        // Measures a long unabbreviated figure as well, written straight into the label because
        // the income above is shown with a suffix.
        income.Text = "+888888.8 / sec";
        AssertFits(income);
        AssertFits(Hud.Root.Part<Label>("Gold"));
        var title = Hud.Root.Part<Label>("Brand");
        Assert.All(Economy.LocationDefinitions, market =>
        {
            title.Text = market.name;
            AssertFits(title);
        });
    }

    [Fact]
    public void NoDrawerNorItsCaptionCoversOrDimsTheWallet()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var wallet = Hud.Root.Part("Wallet");
        // The wallet may change its sibling index while a drawer is open, so its first place is
        // kept and must be back once the popup closes.
        var place = wallet.SiblingIndex;
        var effects = Hud.Root.Part<ShopFeedbackOverlay>("Effects");

        foreach (var page in Enum.GetValues<ShopHud.Page>())
        {
            Hud.OpenPage(page);
            shop.Host.RunFor(0.5);
            effects.PlayUpgrade(station: 7, beforeRate: 1, afterRate: 2);
            shop.Host.RunFor(0.8);

            // Screen y grows upwards, so a drawer whose YMax is no higher than the wallet's YMin
            // lies wholly below it.
            Assert.True(Hud.ActivePopup!.ScreenRect.YMax <= wallet.ScreenRect.YMin, $"{page} reaches the header.");
            // Enabled is tested along with the place, since a caption that had already gone would
            // otherwise count as clear of the wallet.
            Assert.True(
                effects.caption!.Enabled && effects.caption.Node.ScreenRect.YMax <= wallet.ScreenRect.YMin, $"{page}'s caption does.");
            // A later sibling is drawn on top, so the wallet must come after the backdrop to stay
            // undimmed.
            Assert.True(wallet.SiblingIndex > Hud.Root.Part("PopupBackdrop").SiblingIndex, $"{page} dims the wallet.");
        }

        Hud.ClosePopup();
        shop.Host.Step();
        Assert.Equal(place, wallet.SiblingIndex);
    }

    [Fact]
    public void ATabLightsUpExactlyWhenTheGoldCoversTheNextLevel()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var tab = Hud.GetStationButton(7)!.Get<Button>()!;
        var cost = shop.Game.NextUpgradeCost(7);

        // The limit is inclusive: a hundredth of a gold short keeps the raised colour, and the
        // exact cost turns the tab mint.
        foreach (var (gold, color) in new[] { (cost - 0.01, Hud.Palette.raised), (cost, Hud.Palette.mint) })
        {
            shop.State.gold = gold;
            Hud.Refresh();
            Assert.Equal(color, tab.TargetGraphic!.Color);
        }
    }

    [Fact]
    public void TheTourHidesTheChromeButLeavesAWayToTheMenu()
    {
        shop.StartPlaying().App.StartTutorial();
        shop.Host.Step();

        var glass = Hud.Node.Get<ShopMoonlitGlassLayout>()!;
        Assert.All(glass.gameplayChrome, pane => Assert.True(pane is { Alpha: 0, BlocksRaycasts: false, Interactable: false }));
        var menu = glass.tutorialMenuButton!.Node;
        // The first hit at the button's centre must be the button itself, which shows that the
        // faded panes and the tour leave it open to the pointer.
        Assert.Same(menu, shop.Host.Stage.Events.Raycast(menu.ScreenRect.Center)[0].Node);
    }

    [Fact]
    public void TheNextGoalStaysOutOfAReplayedToursWay()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var chip = Hud.Root.Part<Button>("NextGoalButton");
        // Shows that the chip works before the tour, so that its loss of input afterwards comes
        // from the replay.
        Assert.True(chip.IsInteractable);

        shop.App.ReplayTutorial();
        shop.App.StartTutorial();
        shop.Host.Step();

        Assert.False(chip.IsInteractable);
        Assert.Equal(0, chip.Node.Get<CanvasGroup>()!.Alpha);
    }

    /// <summary>A plate's line is made again only when its countdown reads another second, so it must follow every one.</summary>
    [Fact]
    public void APlateTellsWhenItsSpellCanBeCastAndCountsDownEachSecond()
    {
        var save = ShopFixture.OpenShop();
        save.managers[0].hired = true;
        shop.StartPlaying(save);
        Hud.SelectRoom(PixelWorkshop.ManagerRoom(0));
        shop.Host.RunFor(0.5);
        var plate = Hud.Root.Part(ManagerPlates.PlateName(0)).Part<Label>("Manager name and spell");
        var name = Economy.ManagerDefinitions[0].name.ToUpperInvariant();
        Assert.Equal(name + "  CAST", plate.Text);

        (shop.State.managers[0].activeRemaining, shop.State.managers[0].cooldownRemaining) = (0, 75.5);
        // Part seconds are rounded up: 75.5 counts as 76 and reads 1:16, and 74.2 counts as 75 and
        // reads 1:15.
        shop.Host.Step();
        Assert.Equal(name + "  1:16", plate.Text);
        shop.State.managers[0].cooldownRemaining = 74.2;
        shop.Host.Step();
        Assert.Equal(name + "  1:15", plate.Text);

        // The cooldown is still above zero here, so reading 0:09 shows that the active time takes
        // precedence over it.
        shop.State.managers[0].activeRemaining = 9;
        shop.Host.Step();
        Assert.Equal(name + "  0:09", plate.Text);
    }

    /// <summary>
    /// Compares the width the text asks for with the width of its node, so the text must be set
    /// before the call.
    /// </summary>
    private static void AssertFits(Label label) => Assert.True(label.PreferredWidth <= label.Node.Size.X, $"\"{label.Text}\" is too wide.");
}
