/*
 * Checks that a gem spend is charged once and reaches the shop, whatever happens to its answer.
 * The spend's id is saved before the request leaves, so a later connection or launch can send the
 * same request again and the server can recognise it. The tests interrupt that path with spoiled
 * answers, timeouts, a killed game, a sign-out or a broken disk. AssertPending describes the state
 * in between, and AssertSentTwiceAndChargedOnce the state after recovery.
 */
using System.Text.Json.Nodes;
using static Lumenbrook.Services.Tests.Doubles.TestAccountServer;

namespace Lumenbrook.App.Tests.Application;

public sealed class GemSpendTests : AccountShopTests
{
    private const int Manager = 4;
    /// <summary>
    /// It has to exceed the time limit for a server answer, so it must grow if that limit is
    /// raised.
    /// </summary>
    private const double BeyondTheTimeLimit = 21;

    /// <summary>
    /// Each fault is paired with the text the player must see, and the same text is expected from a
    /// connection and from a spend.
    /// </summary>
    public static TheoryData<ServerFault, string> SpoiledAnswers => new()
    {
        { ServerFault.Unauthorized, "This account is not authorized for the sandbox. Sign in and check tester setup." },
        { ServerFault.InternalError, Unavailable },
        { ServerFault.LostAnswer, Unavailable },
        { ServerFault.Oversized, "Service response was too large." },
        { ServerFault.Malformed, "Service response could not be verified." },
        { ServerFault.Foreign, "Wallet account or environment did not match." },
    };

    [Theory]
    [MemberData(nameof(SpoiledAnswers))]
    public void ASpoiledAnswerIsToldAndChangesNothingUntilTheSpendIsSentAgain(ServerFault fault, string message)
    {
        StartConnected();
        var before = ShopAndSave();
        // A balance of 150 differs from the shop's 100, so a spoiled wallet that was applied would
        // change the state or the save. It goes back to 100 before the spend so that the final
        // charge can be checked.
        Server.Account().Gems = 150;
        Server.Fail(ProgressRoute, fault);
        Connect();
        Assert.Contains(message, App.ServicesStatus);
        Assert.Equal(before, ShopAndSave());

        Server.Account().Gems = 100;
        Server.Fail(SpendRoute, fault);
        ActAndWait(ShopAction.Hire, Manager);
        Assert.Contains(message, Shop.Notice);
        AssertPending();

        Connect();
        AssertSentTwiceAndChargedOnce();
    }

    [Fact]
    public void ASpendThatTimesOutBlocksTheNextUntilItIsRecovered()
    {
        StartConnected();
        HoldHire();
        // The server has already carried out the hire when the time runs out, so the recovery must
        // not charge for it again.
        Shop.Host.Step(BeyondTheTimeLimit);
        AwaitAccount();
        Assert.Equal(Unavailable, App.ServicesStatus);

        ActAndWait(ShopAction.ProductionBoost);
        Assert.Equal("A previous gem action is pending. Connect to recover it first.", Shop.Notice);

        Connect();
        AssertSentTwiceAndChargedOnce();
    }

    [Fact]
    public void ASpendThatTheGameDidNotOutliveIsRecoveredByTheNextLaunch()
    {
        StartConnected();
        HoldHire();
        // A second hire during the first must send nothing, which the single request in
        // AssertPending confirms.
        App.Act(ShopAction.Hire, Manager);
        AssertPending();

        KillAndRelaunch();

        AssertSentTwiceAndChargedOnce();
    }

    [Fact]
    public void ASpendWhosePlayerLeftWaitsForTheirReturn()
    {
        StartConnected();
        var answer = HoldHire();
        // The answer is released after the sign-out, so it belongs to a player who is no longer
        // there. It must not touch the shop, and the spend stays pending for that player.
        App.Cloud.SignOut();
        answer.Release();
        AwaitAccount();
        Assert.Equal("Your account changed. Reconnect before continuing.", Shop.Notice);
        AssertPending();

        SignInAs(Player);
        AssertSentTwiceAndChargedOnce();
    }

    [Fact]
    public void ASpendWhoseAnswerCouldNotBeSavedIsRecoveredByTheNextLaunch()
    {
        StartConnected();
        var answer = HoldHire();
        // The disk breaks after the spend's id was saved but before the result can be. The id on
        // disk is what lets the next launch recover, once the disk works again.
        Shop.BreakDisk();
        answer.Release();
        AwaitAccount();
        Assert.Equal("Server action is saved. This device could not save; reconnect to recover.", Shop.Notice);

        Shop.MendDisk();
        KillAndRelaunch();
        AssertSentTwiceAndChargedOnce();
    }

    [Fact]
    public void NothingIsSentWhileTheShopCannotBeSaved()
    {
        StartConnected();
        Shop.BreakDisk();

        ActAndWait(ShopAction.Hire, Manager);

        Assert.Equal("Wallet confirmed on the server; this device could not save it. Reconnect to recover it.", Shop.Notice);
        // Without a saved id a lost answer could not be recovered, so the spend must not leave the
        // device.
        Assert.Empty(Server.RequestsTo(SpendRoute));
    }

    [Fact]
    public void ABoostRunsByTheServersClockAndASecondOneIsDeclined()
    {
        StartConnected();

        ActAndWait(ShopAction.ProductionBoost);
        Assert.Equal(("2× gathering active for five minutes.", 300), (Shop.Notice, Shop.State.boostRemaining));

        ActAndWait(ShopAction.ProductionBoost);
        Assert.StartsWith("Gem action was declined", Shop.Notice);
        // A decline is a final answer: it clears the pending id and takes no gems, so the first
        // boost is the one charge.
        Assert.Equal(("", 100 - ServerAccount.Price), (Shop.ReadSave().pendingSpendId, Shop.ReadSave().gems));
    }

    [Fact]
    public void AnOlderWalletNeverReplacesANewerOne()
    {
        StartConnected();
        var before = ShopAndSave();
        Server.Fail(ProgressRoute, ServerFault.Stale);

        Connect();

        // The second request proves that the stale wallet was really fetched, and that the shop is
        // unchanged because it was refused.
        Assert.Equal(2, Server.RequestsTo(ProgressRoute).Count);
        Assert.Equal(before, ShopAndSave());
    }

    [Fact]
    public void AWalletAskedForByAShopThatWasReplacedMeanwhileIsNotApplied()
    {
        StartConnected();
        Server.Account().Gems = 150;
        // The hire first asks for the wallet, and the answer is held there, before any spend
        // request exists.
        var answer = HoldAnswer(ProgressRoute, () => App.Act(ShopAction.Hire, Manager));
        Shop.BreakDisk();
        // The travel fails on the broken disk, yet the shop no longer counts as the one that
        // asked. The held wallet with 150 gems must be refused and the hire dropped.
        Assert.False(App.TravelToLocation(1));
        Shop.MendDisk();

        answer.Release();
        AwaitAccount();

        Assert.Equal(("Shop or account changed. Reconnect before continuing.", 100), (Shop.Notice, Shop.State.gems));
        Assert.Empty(Server.RequestsTo(SpendRoute));
    }

    private HeldAnswer HoldHire() => HoldAnswer(SpendRoute, () => App.Act(ShopAction.Hire, Manager));

    /// <summary>
    /// Comparing the live state and the file as text catches a change in any saved field, not just
    /// in the gems.
    /// </summary>
    private (string Shop, string Save) ShopAndSave() => (ShopFixture.Json(Shop.State), File.ReadAllText(Shop.SavePath));

    private void AssertPending()
    {
        var sent = JsonNode.Parse(Assert.Single(Server.RequestsTo(SpendRoute)).Body)!;
        // The id on disk must be the one the server saw, or the repeat would count as a new spend.
        Assert.Equal((string?)sent["operationId"], Shop.ReadSave().pendingSpendId);
        Assert.Equal((100, false), (Shop.State.gems, Shop.State.managers[Manager].hired));
    }

    private void AssertSentTwiceAndChargedOnce()
    {
        var sent = Server.RequestsTo(SpendRoute).Select(request => request.Body).ToList();
        // The list must hold exactly two equal bodies, operation id included, so the server can
        // tell a repeat from a second purchase.
        Assert.Equal([sent[0], sent[0]], sent);
        Assert.Equal(100 - ServerAccount.Price, Server.Account().Gems);
        var saved = Shop.ReadSave();
        Assert.Equal(("", Server.Account().Gems, true), (saved.pendingSpendId, saved.gems, saved.managers[Manager].hired));
    }
}
