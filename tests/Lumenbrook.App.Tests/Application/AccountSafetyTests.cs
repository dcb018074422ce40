/*
 * Runs the shop app against a scripted account provider and a test account server, and checks that
 * gems, managers, themes and order counts end up with the right shop and account. The constructor
 * hands the doubles to the fixture, and StartSignedIn then opens a save, signs in and connects the
 * wallet. From there a test disturbs the server answer, the signed-in player or the shop itself.
 * The result is read from the live state or from the save file.
 */
using System.Text.Json.Nodes;
using Lumenbrook.App.Tests.Accounts;
using Lumenbrook.Services;

namespace Lumenbrook.App.Tests.Application;

public sealed class AccountSafetyTests : IDisposable
{
    private const string Player = ScriptedAccountProvider.DefaultPlayer;

    private readonly TestAccountServer server = new();
    private readonly ScriptedAccountProvider provider = new();
    private readonly ShopFixture shop = new();

    public AccountSafetyTests() =>
        shop.Providers = new() { Account = provider, Configuration = server.Configuration, HttpHandler = server.Handler };

    public void Dispose()
    {
        server.Dispose();
        shop.Dispose();
    }

    [Theory]
    [InlineData("managerEntitlements")]
    [InlineData("cosmeticEntitlements")]
    [InlineData("achievements")]
    public void AWalletWithMissingEntriesIsNotHeld(string flags)
    {
        // The first connection is sound, so the wallet with a one-entry list comes as a later
        // answer to a shop that is already connected.
        StartSignedIn();
        server.Edit(TestAccountServer.ProgressRoute, wallet => wallet[flags] = new JsonArray(true));

        shop.Finish(shop.App.ConnectServicesAsync());

        Assert.Equal("Invalid account wallet.", shop.App.ServicesStatus);
        // Travel and reset both read the account's flags again, so a short list that had been kept
        // would show up here. The reset shop still has the 100 gems of the last good wallet.
        Assert.True(shop.App.TravelToLocation(1));
        shop.App.ResetShop();
        Assert.Equal((false, 100), (shop.Game.IsShopOpen, shop.State.gems));
    }

    [Fact]
    public void AManagerIsBoughtForTheMarketInWhichItWasChosen()
    {
        StartSignedIn();

        // Act returns before the account has answered, so the travel happens while the hire is
        // under way. Manager 4 must then appear in market 0, where it was chosen, and not in
        // market 1.
        shop.App.Act("hire", 4);
        Assert.True(shop.App.TravelToLocation(1));
        shop.Host.RunUntil(() => !shop.App.ServicesBusy);

        Assert.False(shop.State.managers[4].hired);
        Assert.True(shop.App.TravelToLocation(0));
        Assert.True(shop.State.managers[4].hired);
    }

    [Fact]
    public void ASpendIsSettledWhenTheShopIsRenovatedDuringTheWait()
    {
        StartSignedIn();
        var answer = server.Hold(TestAccountServer.SpendRoute);
        shop.App.Act("theme", 3);
        shop.Host.RunUntil(() => answer.HasArrived);

        // The earnings and unlocked recipes let the renovation be accepted while the server still
        // holds back the spend's answer.
        shop.State.runGoldEarned = 1e9;
        Array.ForEach(shop.State.recipes, recipe => recipe.unlocked = true);
        Assert.True(shop.App.Act("renovate"));
        answer.Release();
        shop.Host.RunUntil(() => !shop.App.ServicesBusy);

        var saved = shop.ReadSave();
        Assert.Equal(("", 100 - ServerAccount.Price, true), (saved.pendingSpendId, saved.gems, saved.ownedThemes[3]));
    }

    [Theory]
    [InlineData(Player, 40)]
    [InlineData("player-b", 0)]
    public void AResetCarriesOverTheOrdersOfTheShopsOwnAccountOnly(string signedIn, int offset)
    {
        StartSignedIn();
        // With 40 orders on the server, the shop's own player carries an offset of 40 into the
        // reset shop, while player-b's count must leave it at 0.
        server.Account(signedIn).OrderHighWater = 40;
        SignInAs(signedIn);
        shop.Finish(shop.App.PrepareServiceCloudRestoreAsync());
        shop.App.FinishServiceCloudRestore();

        shop.App.ResetShop();

        Assert.Equal((false, Player, offset), (shop.Game.IsShopOpen, shop.State.servicesAccountId, shop.State.servicesOrderOffset));
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 100)]
    public void ARejectedPurchaseIsNotGranted(bool rejected, int gems)
    {
        StartSignedIn();
        server.Account().RejectsPurchases = rejected;

        var evidence = new StorePurchaseEvidence { AccountId = Player, ProductId = GemStoreCatalogue.ProductIds[0], TransactionId = "1" };
        var result = shop.Finish(shop.App.VerifyAsync(evidence));

        // The pack adds 100 gems to the starting 100, and the save file is read because a grant
        // must be durable.
        Assert.Equal((!rejected, gems), (result.DurablyGranted, shop.ReadSave().gems));
    }

    [Theory]
    [InlineData("player-b", true)]
    [InlineData("x/../../elsewhere", false)]
    public void ASeparateShopOpensOnlyForAnIdThatIsSafeInAFileName(string other, bool opens)
    {
        StartSignedIn();
        SignInAs(other);

        // The id becomes part of a file name, so one with path separators must leave the current
        // shop in place. On success the earlier shop is set aside under its own account's id.
        shop.App.StartSeparateAccountShop();

        Assert.Equal(opens ? "" : Player, shop.ReadSave().servicesAccountId);
        Assert.Equal(opens, File.Exists($"{shop.SavePath}.account-{Player}"));
    }

    private void StartSignedIn()
    {
        // Market 1 must be unlocked, or the travel in these tests would be refused.
        var save = ShopFixture.OpenShop();
        save.unlockedLocations[1] = true;
        shop.StartPlaying(save);
        SignInAs(Player);
        Assert.True(shop.App.WalletConnected);
    }

    private void SignInAs(string player)
    {
        // The previous session has to end and the browser's player be chosen before SignInAsync
        // runs, since that choice decides who signs in.
        shop.App.Cloud.SignOut();
        provider.BrowserPlayer = player;
        shop.Finish(shop.App.Cloud.SignInAsync());
        shop.Finish(shop.App.ConnectServicesAsync());
    }
}
