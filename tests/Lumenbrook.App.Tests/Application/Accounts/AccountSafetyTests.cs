/*
 * Checks that a shop keeps its state and its owner when a wallet is malformed, or when travel,
 * renovation, reset or a change of account cuts across account work. The tests use the base class
 * to start a connected shop with 100 gems, then change the server's answer or the signed-in
 * player. They finish by reading the live state or the save.
 */
using System.Text.Json.Nodes;

namespace Lumenbrook.App.Tests.Application;

public sealed class AccountSafetyTests : AccountShopTests
{
    [Theory]
    [InlineData("managerEntitlements")]
    [InlineData("cosmeticEntitlements")]
    [InlineData("achievements")]
    public void AWalletWithMissingEntriesIsNotHeld(string flags)
    {
        StartConnected();
        // The edit comes after a sound connection, so the refused wallet must leave the 100 gems
        // already confirmed.
        Server.Edit(TestAccountServer.ProgressRoute, wallet => wallet[flags] = new JsonArray(true));

        Connect();

        Assert.Equal("Invalid account wallet.", App.ServicesStatus);
        Assert.True(App.TravelToLocation(1));
        App.ResetShop();
        Assert.Equal((false, 100), (Shop.Game.IsShopOpen, Shop.State.gems));
    }

    [Fact]
    public void AManagerIsBoughtForTheMarketInWhichItWasChosen()
    {
        StartConnected();

        App.Act("hire", 4);
        // No wait comes before this travel, so the hire is still under way when the market
        // changes.
        Assert.True(App.TravelToLocation(1));
        AwaitAccount();

        Assert.False(Shop.State.managers[4].hired);
        Assert.True(App.TravelToLocation(0));
        Assert.True(Shop.State.managers[4].hired);
    }

    [Fact]
    public void ASpendIsSettledWhenTheShopIsRenovatedDuringTheWait()
    {
        StartConnected();
        var answer = Server.Hold(TestAccountServer.SpendRoute);
        App.Act("theme", 3);
        Shop.Host.RunUntil(() => answer.HasArrived);

        // These values let the renovation through while the spend's answer is held, so the answer
        // reaches a shop that has changed since it was asked.
        Shop.State.runGoldEarned = 1e9;
        Array.ForEach(Shop.State.recipes, recipe => recipe.unlocked = true);
        Assert.True(App.Act("renovate"));
        answer.Release();
        AwaitAccount();

        var saved = Shop.ReadSave();
        Assert.Equal(("", 100 - ServerAccount.Price, true), (saved.pendingSpendId, saved.gems, saved.ownedThemes[3]));
    }

    [Theory]
    [InlineData(Player, 40)]
    [InlineData(OtherPlayer, 0)]
    public void AResetCarriesOverTheOrdersOfTheShopsOwnAccountOnly(string signedIn, int offset)
    {
        StartConnected();
        // The order count is set on the account that signs in next. It reaches the reset shop as
        // 40 for the owner and stays 0 for the other player.
        Server.Account(signedIn).OrderHighWater = 40;
        SignInAs(signedIn);
        Shop.Finish(App.PrepareServiceCloudRestoreAsync());
        App.FinishServiceCloudRestore();

        App.ResetShop();

        Assert.Equal((false, Player, offset), (Shop.Game.IsShopOpen, Shop.State.servicesAccountId, Shop.State.servicesOrderOffset));
    }

    [Theory]
    [InlineData(OtherPlayer, true)]
    [InlineData("x/../../elsewhere", false)]
    public void ASeparateShopOpensOnlyForAnIdThatIsSafeInAFileName(string other, bool opens)
    {
        StartConnected();
        SignInAs(other);

        App.StartSeparateAccountShop();

        Assert.Equal(opens ? other : Player, Shop.ReadSave().servicesAccountId);
        // The file set aside is named after the shop's previous owner, and it must not exist when
        // the new id is refused.
        Assert.Equal(opens, File.Exists($"{Shop.SavePath}.account-{Player}"));
    }
}
