/*
 * Follows an account through sign-in, relaunch, cloud upload, cloud restore and a change of
 * player, and checks which shop, wallet and pending spend survive each step. Upload and Restore
 * wrap the cloud calls in the order the app needs, while the base class supplies sign-in,
 * connection and relaunch. The server and its accounts live on across a relaunch, so what the next
 * launch recovers can be compared with what the server recorded.
 */
using System.Collections.Concurrent;
using Lumenbrook.Cloud;
using Lumenbrook.Engine;
using static Lumenbrook.Services.Tests.Doubles.TestAccountServer;

namespace Lumenbrook.App.Tests.Application;

public sealed class AccountSessionTests : AccountShopTests
{
    [Fact]
    public void SigningInBindsTheShopAndIsResumedAtEveryLaunchUntilThePlayerSignsOut()
    {
        // The server must learn the total of completed orders and offset, here 7 + 5 = 12, as the
        // account's high-water mark.
        var save = ShopFixture.OpenShop();
        (save.completedOrders, save.servicesOrderOffset) = (7, 5);
        Shop.Start(save);
        Assert.Equal("Sign in to connect your sandbox wallet", App.ServicesStatus);

        SignInAs(Player);
        Assert.Equal("Sandbox wallet confirmed. Store: " + App.Store!.Status, App.ServicesStatus);
        Assert.Equal((Player, 100, 12), (Shop.ReadSave().servicesAccountId, Shop.ReadSave().gems, Server.Account().OrderHighWater));

        // The balance changes on the server alone, so 250 after the relaunch proves that the
        // wallet was fetched again and not read from the save.
        Server.Account().Gems = 250;
        KillAndRelaunch();
        Assert.Equal((true, 250), (App.WalletConnected, Shop.State.gems));
        // KillAndRelaunch has replaced Account, so these are the steps of the relaunched provider,
        // which must resume the session without the browser.
        Assert.DoesNotContain(AccountStep.OpenBrowser, Account.Steps);

        App.Cloud.SignOut();
        Shop.Host.Step();
        Assert.Equal("Signed out. Offline shop retained; account spending is paused.", App.ServicesStatus);
        KillAndRelaunch();
        // One request came from the sign-in and one from the first relaunch. The launch after
        // signing out must add none.
        Assert.Equal((false, 250, 2), (App.Cloud.IsSignedIn, Shop.State.gems, Server.Requests.Count));
    }

    [Fact]
    public void AnUploadOverACopyThatChangedSinceItsReviewWaitsForANewReview()
    {
        StartConnected();
        var reviewed = Upload();
        var copies = Account.Cloud.StoreOf(Player);
        var stored = copies[reviewed.Key].Value!;
        // Putting the same value again changes no content, but it makes the reviewed snapshot out
        // of date, which is enough for a conflict.
        Account.Cloud.Put(Player, reviewed.Key, stored);
        Shop.State.gold = 900;

        Assert.Throws<CloudConflictException>(() => Shop.Finish(App.Cloud.UploadAsync(App.CreateCloudPayload(), "Shop", reviewed)));
        Assert.Equal(stored, copies[reviewed.Key].Value);

        // Upload lists the copies again and passes on the current one as reviewed, so this attempt
        // goes through.
        Upload();
        Assert.Equal(900, ShopApp.ReadSaveJson(Assert.Single(Shop.Finish(App.Cloud.ListAsync())).Json).gold);
    }

    [Fact]
    public void ARestoreSettlesThePendingSpendAndTakesTheShopFromTheCopyButTheGemsFromTheWallet()
    {
        // The copy gets values that a restore must not trust: 5000 gems, an old spend id and 200
        // of boost. Gold is 900 in the copy and 7 in the local shop, which shows later which one
        // each file came from.
        StartConnected();
        (Shop.State.gold, Shop.State.gems, Shop.State.pendingSpendId, Shop.State.boostRemaining) = (900, 5000, "settled-long-ago", 200);
        var copy = Upload();
        (Shop.State.gold, Shop.State.pendingSpendId) = (7, "");
        // The failed hire leaves a pending spend after the copy was made. Manager 4 can therefore
        // be hired in the restored shop only if that spend is settled and its result taken from
        // the wallet.
        Server.Fail(SpendRoute, ServerFault.InternalError);
        ActAndWait(ShopAction.Hire, 4);

        Assert.True(Restore(copy));

        var saved = Shop.ReadSave();
        Assert.Equal((900, 100 - ServerAccount.Price, true), (saved.gold, saved.gems, saved.managers[4].hired));
        Assert.Equal(("", 0), (saved.pendingSpendId, saved.boostRemaining));
        Assert.Equal(7, Shop.ReadSave(".before-cloud-restore").gold);
        Assert.Equal(("Cloud shop restored. Your previous local shop has a backup.", true), (Shop.Notice, App.WalletConnected));
    }

    /// <summary>
    /// Each case has one cause of failure. The first blocks a file name that plays no part, so the
    /// owner alone is refused; the others have the right owner but a directory where a file must be
    /// written.
    /// </summary>
    [Theory]
    [InlineData(OtherPlayer, ".unrelated")]
    [InlineData(Player, ".tmp")]
    [InlineData(Player, ".before-cloud-restore")]
    public void ACopyOfAnotherAccountOrADiskThatFailsLeavesTheShopInPlace(string owner, string blockedFile)
    {
        StartConnected();
        var game = Shop.Game;
        var copy = ShopFixture.OpenShop(gold: 900);
        copy.servicesAccountId = owner;
        Directory.CreateDirectory(Shop.SavePath + blockedFile);

        Assert.False(App.TryRestoreCloud(ShopFixture.Json(copy)));

        Assert.Same(game, Shop.Game);
        Assert.Equal(game.State.gold, Shop.ReadSave().gold);
    }

    [Fact]
    public void ARestoreAndAnotherAccountOperationNeverOverlap()
    {
        StartConnected();
        // The connection is still waiting for its answer, so the restore must be refused.
        // Finishing a restore that never began must not clear the busy state that belongs to the
        // connection.
        var answer = HoldAnswer(ProgressRoute, () => App.ConnectServicesAsync());
        var refusal = Assert.Throws<InvalidOperationException>(() => Shop.Finish(App.PrepareServiceCloudRestoreAsync()));
        App.FinishServiceCloudRestore();
        Assert.Equal(("Wait for the account operation to finish.", true), (refusal.Message, App.ServicesBusy));
        answer.Release();
        AwaitAccount();

        // A preparation that fails must give up the busy state again, or no later account
        // operation could start.
        Server.Fail(ProgressRoute, ServerFault.InternalError);
        Assert.Throws<InvalidOperationException>(() => Shop.Finish(App.PrepareServiceCloudRestoreAsync()));
        Assert.False(App.ServicesBusy);

        Shop.Finish(App.PrepareServiceCloudRestoreAsync());
        // The hire is asked for between prepare and finish, and must be dropped, not queued: no
        // spend request follows even after the restore has ended.
        App.Act(ShopAction.Hire, 4);
        App.FinishServiceCloudRestore();
        AwaitAccount();
        Assert.Empty(Server.RequestsTo(SpendRoute));
    }

    [Fact]
    public void EachAccountKeepsItsOwnShopWalletAndPendingSpend()
    {
        StartConnected();
        // The first shop is left with 900 gold and an unsettled hire, so returning to it shows
        // whether both were kept with it.
        Shop.State.gold = 900;
        Server.Fail(SpendRoute, ServerFault.InternalError);
        ActAndWait(ShopAction.Hire, 4);
        Server.Account(OtherPlayer).Gems = 60;

        SignInAs(OtherPlayer);
        Assert.StartsWith("This shop belongs to another account.", App.ServicesStatus);
        Assert.Throws<IOException>(App.CreateCloudPayload);
        ActAndWait(ShopAction.ProductionBoost);
        Assert.Equal("Local shop belongs to another account.", Shop.Notice);

        App.StartSeparateAccountShop();
        Connect();
        Assert.Equal((true, false, 60), (App.WalletConnected, Shop.Game.IsShopOpen, Shop.State.gems));

        // Connecting after the return recovers the pending hire, which is charged to the first
        // account. The other shop keeps its 60 gems in its own file.
        SignInAs(Player);
        App.StartSeparateAccountShop();
        Connect();
        Assert.Equal((900, 100 - ServerAccount.Price, true), (Shop.State.gold, Shop.State.gems, Shop.State.managers[4].hired));
        Assert.Equal(60, Shop.ReadSave(".account-" + OtherPlayer).gems);
    }

    [Fact]
    public void ASeparateShopThatNeverConnectedDoesNotTakeThePlaceOfTheFirstAccountsShop()
    {
        StartConnected();
        Shop.State.gold = 900;

        // No connection follows StartSeparateAccountShop, so each new shop is left early. Two such
        // visits must not overwrite the file of the first shop, which has to come back with its
        // 900 gold.
        foreach (var player in new[] { OtherPlayer, Player, OtherPlayer, Player })
        {
            SignInAs(player);
            App.StartSeparateAccountShop();
        }

        Assert.Equal((Player, 900), (Shop.State.servicesAccountId, Shop.State.gold));
    }

    [Fact]
    public void TheAccessTokenReachesNoLogFileCloudCopyOrMessage()
    {
        var token = ScriptedAccountProvider.TokenOf(Player);
        var written = new ConcurrentQueue<string>();
        // Listening starts before the sign-in so that its log entries are searched too. The queue
        // is a concurrent one because entries may be written from other threads.
        Log.Written += Note;
        try
        {
            StartConnected();
            foreach (var fault in Enum.GetValues<ServerFault>())
            {
                Server.Fail(SpendRoute, fault);
                ActAndWait(ShopAction.CosmeticBundle);
                written.Enqueue(App.ServicesStatus + Shop.Notice);
                Connect();
            }

            // The provider's error carries the token itself. Joining the caught exception to a
            // string includes its inner exceptions, so a token passed along inside one would be
            // found.
            Account.Fail(AccountStep.ListKeys, new HttpRequestException("Refused: Bearer " + token));
            written.Enqueue(Assert.Throws<CloudSaveClientException>(Upload) + App.Cloud.Status);
            Assert.True(Restore(Upload()));
            KillAndRelaunch();
            Shop.Quit();
        }
        finally
        {
            Log.Written -= Note;
        }

        // These checks keep the search from passing emptily: the server did receive this token,
        // and the folder does hold a file with the account entry.
        Assert.All(Server.Requests, request => Assert.Contains(token, request.Headers["Authorization"]));
        var files = Directory.GetFiles(Shop.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        Assert.Contains(files, text => text.Contains("lumenbrook.explicit_account"));
        var copies = Account.Cloud.StoreOf(Player).Values.Select(copy => copy.Value);
        Assert.All(copies.Concat(files).Concat(written), text => Assert.DoesNotContain(token, text));

        void Note(LogEntry entry) => written.Enqueue(entry.ToString());
    }

    private CloudSnapshot Upload()
    {
        // With no copy yet this is null, which stands for a first upload; more than one copy would
        // throw.
        var reviewed = Shop.Finish(App.Cloud.ListAsync()).SingleOrDefault();
        return Shop.Finish(App.Cloud.UploadAsync(App.CreateCloudPayload(), "Shop", reviewed));
    }

    private bool Restore(CloudSnapshot copy)
    {
        // Preparing settles the account first and holds off other operations until the finish, so
        // the download and the swap must lie between the two.
        Shop.Finish(App.PrepareServiceCloudRestoreAsync());
        var restored = App.TryRestoreCloud(Shop.Finish(App.Cloud.DownloadAsync(copy)));
        App.FinishServiceCloudRestore();
        return restored;
    }
}
