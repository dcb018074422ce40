/*
 * Plays purchases and rewarded adverts up to the point where the server's word decides whether
 * gems are given. A purchase must stay pending in the store until a sound grant arrives, and an
 * advert pays after the server has verified the view. The tests hold, fail or reject the server's
 * answer and then connect or relaunch to see the work finished once. The same store double serves
 * both launches, so its consumed count covers the whole test.
 */
using Lumenbrook.Runtime;
using static Lumenbrook.Services.Tests.Doubles.TestAccountServer;

namespace Lumenbrook.App.Tests.Application;

/// <summary>Gems that come from outside the shop: bought packs and watched adverts.</summary>
public sealed class GemIncomeTests : AccountShopTests
{
    [Fact]
    public void APurchaseIsConsumedOnlyAfterTheServerHasGrantedIt()
    {
        StartConnected();
        // At this point the server has carried out the grant but the game has not heard of it, so
        // nothing may be consumed yet.
        var grant = HoldAnswer(PurchaseRoute, BuySmallestPack);
        AssertPurchaseWaits();

        grant.Release();
        AwaitAccount();

        AssertPurchaseFinishedOnce();
        Assert.Equal("Test purchase completed. Your account wallet is updated.", App.ServicesStatus);
    }

    [Theory]
    [InlineData(ServerFault.InternalError)]
    [InlineData(ServerFault.LostAnswer)]
    [InlineData(ServerFault.Foreign)]
    public void APurchaseWithoutASoundGrantWaitsForTheNextConnection(ServerFault fault)
    {
        StartConnected();
        Server.Fail(PurchaseRoute, fault);
        BuySmallestPack();
        AwaitAccount();
        AssertPurchaseWaits();
        Assert.StartsWith("Purchase pending verification.", App.ServicesStatus);

        // Connecting sends the pending purchase again. The balance of 200 shows one grant of 100,
        // even where the server had granted it before the answer was lost.
        Connect();
        AssertPurchaseFinishedOnce();
    }

    [Fact]
    public void ARejectedPurchaseIsNeitherGrantedNorConsumed()
    {
        StartConnected();
        Server.Account().RejectsPurchases = true;

        BuySmallestPack();
        AwaitAccount();

        // The single request shows that the server was asked, so the purchase is left waiting
        // because of the refusal.
        Assert.Single(Server.RequestsTo(PurchaseRoute));
        AssertPurchaseWaits();
    }

    [Fact]
    public void APurchaseThatTheGameDidNotOutliveIsFinishedByTheNextLaunch()
    {
        StartConnected();
        // The game is killed after the server has acted and before the answer arrives, so the next
        // launch must finish the purchase without a second grant.
        HoldAnswer(PurchaseRoute, BuySmallestPack);

        KillAndRelaunch();

        AssertPurchaseFinishedOnce();
    }

    [Fact]
    public void AnAdvertPaysOnlyOnceTheServerHasVerifiedItAndThenCoolsDown()
    {
        StartConnected();
        AskForAdvert();
        var advert = Assert.Single(Ads.Ads);
        Shop.Host.RunUntil(() => advert.WasShown);
        advert.WatchToEnd();
        AwaitAccount();
        Assert.StartsWith("Test ad completed. Reward awaits server verification", Shop.Notice);
        Assert.Equal(NoticeKind.Reply, Shop.NoticeKind);
        // Watching to the end changes neither gems nor cooldown, because the app's own report is
        // no proof of a view.
        Assert.Equal((100, 0), (Shop.State.gems, Shop.State.rewardCooldown));

        // The data attached to the advert ties the view to its ticket. Once the server confirms
        // it, the next request brings in the reward and meets the cooldown, so no second ticket is
        // asked for.
        Assert.True(Server.Account().ConfirmAdView(advert.Verification.CustomData));
        AskForAdvert();
        AwaitAccount();
        Assert.Equal(("The reward is still cooling down.", NoticeKind.Problem), (Shop.Notice, Shop.NoticeKind));
        Assert.Equal(100 + ServerAccount.AdReward, Shop.ReadSave().gems);
        Assert.Single(Server.RequestsTo(TicketRoute));
    }

    [Theory]
    [InlineData(ServerFault.InternalError, Unavailable)]
    [InlineData(ServerFault.Foreign, "Connect your account and request a fresh reward offer.")]
    public void NoAdvertPlaysWithoutThePlayersOwnTicket(ServerFault fault, string message)
    {
        StartConnected();
        Server.Fail(TicketRoute, fault);

        AskForAdvert();
        AwaitAccount();

        // The advert has been loaded by then, so WasShown proves that the missing ticket is what
        // stopped it.
        Assert.Equal((message, NoticeKind.Problem, false), (Shop.Notice, Shop.NoticeKind, Assert.Single(Ads.Ads).WasShown));
    }

    [Fact]
    public void AnAdvertClosedBeforeItsEndIsReportedAsAProblem()
    {
        StartConnected();
        AskForAdvert();
        var advert = Assert.Single(Ads.Ads);
        Shop.Host.RunUntil(() => advert.WasShown);

        advert.Close();
        AwaitAccount();

        Assert.Equal((NoticeKind.Problem, Shop.Notice), (Shop.NoticeKind, App.ServicesStatus));
        // A ticket was issued, yet an advert closed early must not start the cooldown.
        Assert.Single(Server.RequestsTo(TicketRoute));
        Assert.Equal(0, Shop.State.rewardCooldown);
    }

    private void BuySmallestPack()
    {
        // The action opens the purchase and Pay then plays the customer's part, so the order
        // matters. Callers wait for the outcome themselves.
        App.Act(ShopAction.GemPreview, 0);
        Store.Pay();
    }

    private void AskForAdvert()
    {
        // The advert must be ready before the reward is asked for, hence the wait between. There
        // is none after the action, so a test can act while the advert is open.
        App.PrepareRewardedAds();
        AwaitAccount();
        App.Act(ShopAction.RewardPreview);
    }

    private void AssertPurchaseWaits() => Assert.Equal((100, 1, 0), (Shop.State.gems, App.Store!.PendingCount, Store.Consumed.Count));

    private void AssertPurchaseFinishedOnce() =>
        Assert.Equal((200, 200, 0, 1), (Server.Account().Gems, Shop.ReadSave().gems, App.Store!.PendingCount, Store.Consumed.Count));
}
