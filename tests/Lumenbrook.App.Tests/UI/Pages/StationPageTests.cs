/*
 * Checks the popup for stations and workshops: its hints and captions, where it opens, and whether
 * its text keeps up with the shop's figures. The last theory compares two readings of one station:
 * FreshLines builds the lines anew from the current facts, and PageLines reads what the page
 * shows. Change alters one figure in the shop's state between the readings, and a refresh must
 * then bring the page level with the fresh lines.
 */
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

    /// <summary>
    /// At a price of 20, 7.5 gold leaves 12.5 missing, which is shown rounded up as 13. With 20
    /// gold nothing is missing and the hint is hidden, which Shown reports as null.
    /// </summary>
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
        // The quote follows the gold at hand, so ample gold is set before asking for three levels.
        // The gold then becomes that price plus one, so a bulk amount of 10 still offers only +3,
        // at a price of gold minus one.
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

    /// <summary>
    /// Workshop 4 does not belong to the active location, so a notice takes the place of the popup.
    /// </summary>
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
        // Leaving the menu takes time, so the view is awaited before the selected station is read.
        shop.AwaitView();

        Assert.Equal((false, false, ShopStations.WorkshopStation(1)), (Hud.IsMainMenuOpen, Hud.IsPopupOpen, Hud.SelectedStation));
    }

    /// <summary>
    /// Each row pairs a station with a figure that its page shows. The names must match the cases
    /// in Change, and a new figure needs an entry in both.
    /// </summary>
    public static TheoryData<int, string> Changes => new()
    {
        { ShopStations.Counter, "stock" },
        { ShopStations.Counter, "serving" },
        { ShopStations.Counter, "gold short" },
        { ShopStations.Counter, "gold enough" },
        { ShopStations.Counter, "level" },
        { ShopStations.Counter, "bulk" },
        { 0, "raw" },
        { 0, "ready" },
        { 0, "stock" },
        { 0, "transit" },
        { 0, "level" },
        { 0, "research" },
        { ShopStations.WorkshopStation(0), "ready" },
        { ShopStations.WorkshopStation(0), "transit" },
        { ShopStations.WorkshopStation(0), "level" },
    };

    /// <summary>The page keeps the lines it made while their figures hold; after any one of them changes, it reads as new.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAFigureChangesThePageReadsAsIfNewlyOpened(int station, string change)
    {
        // The counter needs a second product for its rows, so recipe 1 is unlocked.
        shop.StartPlaying(ShopFixture.OpenShop(gold: 3.25));
        (shop.State.recipes[1].unlocked, shop.State.recipes[1].level) = (true, 12);
        Hud.OpenStation(station);
        var before = FreshLines(station);
        // The page must agree before the change too, or a later match would say little about
        // keeping up.
        Assert.Equal(before, PageLines());

        Change(change, station);
        Hud.Refresh();

        var after = FreshLines(station);
        // Guards the test itself: if the change altered no line, the last assertion would pass
        // even with outdated text.
        Assert.NotEqual(before, after);
        Assert.Equal(after, PageLines());
    }

    private void Change(string change, int station)
    {
        // The counter and the workshops have no recipe of their own, so the negative result
        // becomes recipe 0, and its goods and room are used for them.
        var (state, recipe) = (shop.State, Math.Max(0, ShopStations.ProducerRecipe(station)));
        var room = Economy.RoomForRecipe(recipe);
        var goods = state.recipes[recipe];
        switch (change)
        {
            case "stock":
                goods.finished += 3;
                break;
            case "serving":
                state.counter.batch[1] += 2;
                break;
            case "gold short":
                state.gold -= 1.5;
                break;
            case "gold enough":
                state.gold = 1e9;
                break;
            // Gold is raised and shown first, so that afterwards only the amount differs. With the
            // 3.25 gold of the start, a larger amount could not be paid for.
            case "bulk":
                state.gold = 1e9;
                Hud.Refresh();
                Hud.BulkAmount = 10;
                break;
            case "raw":
                goods.raw += 5;
                break;
            case "ready":
                goods.ready += 4;
                break;
            case "transit":
                state.deliveries[room].batch[recipe] += 2;
                break;
            case "research":
                goods.researchLevel++;
                break;
            // The order of the level cases matters: the counter is taken out first, then a station
            // without a recipe is a workshop, and what remains is a producer.
            case "level" when station == ShopStations.Counter:
                state.counter.level += 99;
                break;
            case "level" when ShopStations.ProducerRecipe(station) < 0:
                state.roomProcessors[room].level += 9;
                break;
            case "level":
                goods.level += 9;
                break;
            // An unknown name fails loudly instead of testing a change that never happened.
            default:
                throw new ArgumentException(change);
        }
    }

    /// <summary>The figures' lines as a page made now would read them.</summary>
    private string?[] FreshLines(int station)
    {
        // New objects on every call, so no line kept from an earlier reading can slip in.
        var facts = new StationFacts(shop.Game, station, Hud.BulkAmount);
        var lines = new StationLines();
        // The order must match PageLines entry by entry. The cost appears twice because two
        // layouts show it.
        return
        [
            lines.Rate(facts, compact: true), lines.Stock(facts), facts.LacksGold ? lines.MissingGold(facts) : null,
            lines.MilestoneReward(facts), lines.Level(facts), lines.Cost(facts), lines.Gain(facts) ?? (facts.IsCapped ? "MAX" : ""),
            lines.MilestoneTitle(facts), lines.UpgradeState(facts), lines.Cost(facts),
        ];
    }

    private string?[] PageLines()
    {
        var (moonlit, glass) = (Hud.Node.Get<ShopMoonlitGlassLayout>()!, Hud.Node.Get<WorkshopUpgradeGlassLayout>()!);
        return
        [
            Shown("Selected rate"), Shown("Selected inventory"), Shown("Bottleneck hint"), Shown("Next milestone"),
            moonlit.stationLevel?.Text, moonlit.stationCost?.Text, moonlit.stationGain?.Text, moonlit.stationMilestoneTitle?.Text,
            glass.upgradeState.Text, glass.upgradeCost.Text,
        ];
    }

    /// <summary>
    /// Gives null when the label is disabled or hidden, so a hidden hint differs from an empty one.
    /// </summary>
    private string? Shown(string name) =>
        Hud.Root.Part(name).GetInChildren<Label>() is { IsActiveAndEnabled: true } label ? label.Text : null;
}
