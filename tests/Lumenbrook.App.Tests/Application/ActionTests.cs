/*
 * Tests player actions from the call on the app through to the game state, the notice and the save
 * file. Each test seeds a shop through the fixture, acts, and compares what changed, often as JSON
 * taken before and after. BreakDisk and MendDisk decide whether a save can land, which separates
 * actions that roll back from those that keep their effect. xUnit creates a new instance per case,
 * so the fixture and its files are not shared, and Dispose lets them go.
 */
using Lumenbrook.Core;
using Lumenbrook.Runtime;

namespace Lumenbrook.App.Tests.Application;

public sealed class ActionTests : IDisposable
{
    /// <summary>
    /// Keyed by the notice, so that the theory passes plain strings and looks the delegate up
    /// inside the test. An entry must be an action ThrivingShop allows, or the second try on a
    /// mended disk returns false too.
    /// </summary>
    private static readonly Dictionary<string, Func<ShopApp, bool>> Undoable = new()
    {
        ["Couldn't save these rewards."] = app => app.Act("orders-all"),
        ["Couldn't save this achievement."] = app => app.ClaimLocationAchievement(0),
        ["Couldn't save the move."] = app => app.TravelToLocation(1),
        ["Couldn't save this room."] = app => app.ApplyRoomStyle(2, theme: 0, decor: 1),
        ["Couldn't save your character."] = app => app.CustomizeMaster("Wren", "Shop Manager", [1, 2, 3, 1, 2, 3]),
        ["Couldn't save the acknowledgement."] = app => app.AcknowledgeOfflineSummary(),
    };

    private readonly ShopFixture shop = new();

    /// <summary>
    /// Taken from the dictionary's keys, so a new entry there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> FailureNotices => [.. Undoable.Keys];

    public void Dispose() => shop.Dispose();

    [Theory]
    [MemberData(nameof(FailureNotices))]
    public void AChangeThatCannotBeSavedIsUndoneAndCanBeMadeAgain(string notice)
    {
        shop.StartPlaying(ThrivingShop());
        // Gives AcknowledgeOfflineSummary something to acknowledge. The snapshot follows the save,
        // so anything that saving writes into the state is already in it.
        shop.State.offlineSummary = new OfflineSummaryState { simulatedSeconds = 60 };
        shop.App.Save();
        var before = ShopFixture.Json(shop.State);
        var known = shop.Game;
        // An undo may put another Economy in place. Listeners then hold a stale one unless told,
        // so the last game announced must be the one in play.
        shop.App.GameReplaced += game => known = game;

        shop.BreakDisk();
        Assert.False(Undoable[notice](shop.App));
        Assert.Equal(before, ShopFixture.Json(shop.State));
        Assert.Same(shop.Game, known);
        Assert.StartsWith(notice, shop.Notice);

        shop.MendDisk();
        Assert.True(Undoable[notice](shop.App));
        Assert.NotEqual(before, ShopFixture.Json(shop.State));
        Assert.Equal(ShopFixture.Json(shop.State), ShopFixture.Json(shop.ReadSave()));
    }

    /// <summary>
    /// Unlike "orders-all", a single claim returns true and stands when its save fails. The event
    /// must report just what was added to the state.
    /// </summary>
    [Theory]
    [InlineData("order")]
    [InlineData("claim")]
    public void ASingleClaimKeepsItsRewardWhenTheSaveFails(string action)
    {
        shop.StartPlaying(ThrivingShop());
        var (gold, essence, gems) = (shop.State.gold, shop.State.essence, shop.State.gems);
        (double, int, int)? reward = null;
        shop.App.RewardCollected += (gainedGold, gainedEssence, gainedGems) => reward = (gainedGold, gainedEssence, gainedGems);
        shop.BreakDisk();

        Assert.True(shop.App.Act(action, 0));

        // Needed beside the next check, which a reward of nothing, reported as nothing, would also
        // pass.
        Assert.True(shop.State.gold > gold);
        Assert.Equal((shop.State.gold - gold, shop.State.essence - essence, shop.State.gems - gems), reward);
    }

    /// <summary>
    /// For "upgrade" the target is a station: 0 is a producer, 6 a workshop and 7 the counter.
    /// Notices are matched by their start, since some go on with details of the state. "2 orders
    /// collected" follows from the two orders that ThrivingShop fills.
    /// </summary>
    [Theory]
    [InlineData("upgrade", 0, 1, "Production increased · ")]
    [InlineData("upgrade", 6, 10, "Crafting increased · ")]
    [InlineData("upgrade", 7, -1, "Sales increased · ")]
    [InlineData("hire", 1, 1, "Pip joined your team! Their permanent bonus is active.")]
    [InlineData("boost", 0, 1, "Fern cast a 3× boost for 30 seconds!")]
    [InlineData("research", 0, 1, "Recipe improved.")]
    [InlineData("order", 0, 1, "Next: ")]
    [InlineData("orders-all", 0, 1, "2 orders collected · Next: ")]
    [InlineData("specialize", 0, 2, "Workshop specialization changed.")]
    [InlineData("rare", 0, 1, "Rare crafting selected.")]
    [InlineData("theme", 2, 1, "Cozy Apothecary theme applied to every room.")]
    [InlineData("renovate", 0, 1, "Shop renovated!")]
    public void AnActionIsAnnouncedAndSaved(string action, int target, int amount, string notice)
    {
        shop.StartPlaying(ThrivingShop());

        Assert.True(shop.App.Act(action, target, amount));

        Assert.StartsWith(notice, shop.Notice);
        Assert.Equal(ShopFixture.Json(shop.State), ShopFixture.Json(shop.ReadSave()));
    }

    [Theory]
    [InlineData("tap", 26, 1)]
    [InlineData("upgrade", -1, 1)]
    [InlineData("rare", 0, 2)]
    [InlineData("specialize", 0, 9)]
    [InlineData("theme", 1, 1)]
    [InlineData("theme", 4, 1)]
    [InlineData("theme", -1, 1)]
    [InlineData("dance", 0, 1)]
    public void ARefusedActionLeavesNoTraceAndAsksNothingOfTheAccount(string action, int target, int amount)
    {
        shop.StartPlaying(ThrivingShop());
        // Makes theme 1 unowned whatever the seed holds, so that its case is refused.
        shop.State.ownedThemes[1] = false;
        var before = (ShopFixture.Json(shop.State), shop.App.ServicesStatus, shop.Notice);

        Assert.False(shop.App.Act(action, target, amount));

        Assert.Equal(before, (ShopFixture.Json(shop.State), shop.App.ServicesStatus, shop.Notice));
    }

    [Theory]
    [InlineData("hire", 2, "Sign in through Save & Cloud first.")]
    [InlineData("theme", 3, "Sign in through Save & Cloud first.")]
    [InlineData("cosmetic-bundle", 1, "Sign in through Save & Cloud first.")]
    [InlineData("production-boost", 0, "Sign in through Save & Cloud first.")]
    [InlineData("reward-preview", 0, "Prepare the optional test ad first.")]
    [InlineData("gem-preview", 0, "Sandbox checkout is locked until store tester setup is confirmed.")]
    public void GemsAreNeitherSpentNorGivenWithoutAnAccount(string action, int target, string notice)
    {
        shop.StartPlaying(ThrivingShop());
        var before = ShopFixture.Json(shop.State);

        Assert.False(shop.App.Act(action, target));

        // One tuple holds the outcome: state untouched, the reason shown as a problem, and no
        // account request left running.
        Assert.Equal((before, notice, NoticeKind.Problem, false), (ShopFixture.Json(shop.State), shop.Notice, shop.NoticeKind, shop.App.ServicesBusy));
    }

    [Fact]
    public void ATapIsNotSavedAndAClosedShopRefusesEverything()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var saved = File.ReadAllText(shop.SavePath);
        Assert.True(shop.App.Act("tap", 0));
        // The tap succeeded, yet the file's text is the same, so a tap waits for a later save.
        Assert.Equal(saved, File.ReadAllText(shop.SavePath));

        shop.App.ResetShop();
        Assert.False(shop.App.Act("upgrade", 0));
        Assert.Equal("Finish the opening tour to start your shop.", shop.Notice);
    }

    [Fact]
    public void AThrowingListenerStopsNeitherTheOthersNorTheAction()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var rateBefore = shop.App.StationRate(7);
        (int, double, double)? heard = null;
        // Subscribed first on purpose: a plain multicast call would stop at this exception and
        // never reach the listener below.
        shop.App.StationUpgraded += (_, _, _) => throw new InvalidOperationException("faulty listener");
        shop.App.StationUpgraded += (station, before, after) => heard = (station, before, after);

        Assert.True(shop.App.Act("upgrade", 7));

        Assert.True(shop.Game.SellingRate() > rateBefore);
        Assert.Equal((7, rateBefore, shop.Game.SellingRate()), heard);
        Assert.Contains("faulty listener", Assert.Single(shop.TakeErrors()));
    }

    [Fact]
    public void OnlyWhatBecomesReadyDuringPlayIsAnnouncedAndOnlyOnce()
    {
        shop.StartPlaying(ThrivingShop());
        var titles = new List<string>();
        shop.App.MilestoneReached += milestone => titles.Add(milestone.Title);
        // Two orders and a badge are ready from the start, but they count as the baseline and are
        // not announced.
        Assert.Empty(Poll());

        Fill(shop.State.orders[2]);
        Assert.Equal(["Order complete"], Poll());

        // Claiming puts a new request in the slot, so filling it again is a second completion and
        // is announced again.
        shop.App.Act("order", 2);
        Fill(shop.State.orders[2]);
        Assert.Equal(["Order claimed", "Order complete"], Poll());

        shop.App.Act("boost", 0);
        // Ends the boost and its cooldown by hand; the manager goes from busy to ready without
        // time passing.
        shop.State.managers[0].activeRemaining = 0;
        shop.State.managers[0].cooldownRemaining = 0;
        Assert.Equal(["Manager ready"], Poll());

        shop.App.Act("upgrade", 0, 10);
        Assert.Equal(["Achievement ready"], Poll());

        Assert.True(shop.App.TravelToLocation(1) && shop.App.TravelToLocation(0));
        Assert.Empty(Poll());

        string[] Poll()
        {
            // Steps of zero seconds let the app look at the state without producing anything. The
            // second would expose a repeated announcement.
            shop.Host.Step(0);
            shop.Host.Step(0);
            string[] announced = [.. titles];
            titles.Clear();
            return announced;
        }
    }

    [Fact]
    public void TheNextOrderIsTheOpenOneNearestCompletionAndTheLowerSlotOnATie()
    {
        shop.Start(ShopFixture.OpenShop());
        (int Delivered, int Quantity)[] progress = [(3, 3), (1, 4), (5, 10), (2, 4), (0, 9)];
        // Orders are reference types, so writing through the loop variable changes the shop's own
        // state.
        foreach (var (order, filled) in shop.State.orders.Zip(progress))
        {
            (order.delivered, order.quantity) = filled;
        }

        // 3/3 is complete and drops out. 5/10 and 2/4 tie at one half, ahead of 1/4 and 0/9, and
        // the lower slot wins.
        Assert.Equal("Next: Moonleaf Tonic · 5/10 sold", shop.App.NextOrderDescription);

        Array.ForEach(shop.State.orders, Fill);
        Assert.Equal("Claim an order to receive the next request.", shop.App.NextOrderDescription);
    }

    private static void Fill(CustomerOrderState order) => order.delivered = order.quantity;

    // Rich, with two orders and the first badge ready to collect, and the second market within reach.
    private static SaveState ThrivingShop()
    {
        var state = ShopFixture.OpenShop(gold: 1e12);
        (state.essence, state.gems, state.completedOrders, state.totalSold, state.runGoldEarned) = (50, 500, 30, 100_000, 1e9);
        // Sales in the first market and the counter level below are among the conditions for
        // opening the second.
        state.locationSales[0] = 100_000;
        state.counter.level = 100;
        state.roomProcessors[0].level = 100;
        state.managers[0].hired = true;
        Array.ForEach(state.recipes, recipe => recipe.unlocked = true);
        // The range copies the array but not the orders in it, so Fill still reaches the state.
        // Later slots stay open for tests that complete one themselves.
        Array.ForEach(state.orders[..2], Fill);
        return state;
    }
}
