/*
 * Runs the boutique against a test account server and scripted account, store and advert
 * providers. The constructor hands these to the fixture before the shop starts, and OpenBoutique
 * starts play, signs in if asked and opens the page. Tests click in the drawer, wait with
 * AwaitAccount until the services are idle, then read texts, usable buttons or what the providers
 * recorded.
 */
using Lumenbrook.Engine;
using Lumenbrook.Services;
using Lumenbrook.Services.Ads;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

/// <summary>The boutique with an account behind it, which the walkthrough never has.</summary>
public sealed class BoutiqueAccountTests : IDisposable
{
    /// <summary>
    /// These six are node names looked up under the HUD root, so they must match the names in the
    /// page.
    /// </summary>
    private const string Connect = "Connect account wallet";
    private const string Restore = "Restore eligible purchases";
    private const string Privacy = "Ad privacy choices";
    private const string Pack = "GemBundle1Button";
    private const string Reward = "PreviewRewardButton";
    private const string Boost = "ProductionBoostButton";

    private readonly TestAccountServer server = new();
    private readonly ScriptedAccountProvider account = new();
    private readonly ScriptedStoreProvider store = new();
    private readonly ScriptedAdProvider ads = new();
    private readonly ShopFixture shop = new();

    /// <summary>
    /// Field initializers run before this body, so the server and providers exist by the time they
    /// are handed over.
    /// </summary>
    public BoutiqueAccountTests() => shop.Providers =
        new() { Account = account, Store = store, Ads = ads, Configuration = server.Configuration, HttpHandler = server.Handler };

    private ShopHud Hud => shop.Hud;

    /// <summary>
    /// Keeps the order of the list above, which the tests rely on because they compare sequences. A
    /// button counts when it is both active and interactable.
    /// </summary>
    private string[] Usable =>
        [.. new[] { Connect, Restore, Privacy, Pack, Reward, Boost }.Where(name =>
            Hud.Root.Part<Button>(name) is { IsActiveAndEnabled: true, IsInteractable: true })];

    public void Dispose()
    {
        server.Dispose();
        shop.Dispose();
    }

    [Fact]
    public void WithoutAWalletEveryOfferSaysThatItIsUnavailable()
    {
        OpenBoutique(signedIn: false);
        // Without a wallet just connecting and the advert reward remain open.
        Assert.Equal([Connect, Reward], Usable);
        Assert.All(["Localized store price 1", "Boost state"], name => Assert.StartsWith("Unavailable", shop.Text(name)));

        shop.ClickInDrawer("BoutiqueTab1Button");
        Assert.False(Hud.Root.Part<Button>("CosmeticBundle1Button").IsInteractable);
        Assert.StartsWith("Unavailable", shop.Text("Cosmetic bundle note"));

        shop.ClickInDrawer("BoutiqueManagersButton");
        shop.ClickInDrawer("ManagerNextButton");
        Assert.StartsWith("Unavailable", Hud.Root.Part("Manager card 2").Part<Label>("Manager status").Text);
    }

    [Fact]
    public void WithoutAWalletTheRewardCardOffersToPrepareAnAdvert()
    {
        OpenBoutique(signedIn: false);

        Assert.Equal(
            ("Watch by choice · reward after verification", "Tap to prepare a test ad", Kit.Palette.gold),
            (shop.Text("Reward description"), shop.Text("Reward state"), Hud.Root.Part<Button>(Reward).TargetGraphic!.Color));
        // The first tap prepares the advert at once, without a confirmation and without a
        // signed-in account.
        shop.ClickInDrawer(Reward);
        AwaitAccount();
        Assert.Equal("Ready · verify reward", shop.Text("Reward state"));
    }

    [Theory]
    [InlineData(true, "com.quillmarsh.lumenbrook.gems300")]
    [InlineData(false, null)]
    public void APackShowsItsStorePriceAndSellsOnlyWhileCheckoutIsAllowed(bool allowed, string? checkout)
    {
        // Must come before OpenBoutique starts the shop. The copy keeps the providers and the
        // endpoint, so the same server answers and just the checkout permission varies.
        shop.Providers = shop.Providers with
        {
            Configuration = new ServiceTestConfiguration { endpoint = server.Configuration.endpoint, allowSandboxCheckout = allowed },
        };
        OpenBoutique();

        Assert.Equal((ScriptedStoreProvider.Price, allowed), (shop.Text("Localized store price 1"), Usable.Contains(Pack)));
        // Clicked in both cases: when checkout is not allowed, the store must receive no product
        // at all.
        shop.ClickInDrawer(Pack);
        Assert.Equal(checkout, store.Checkout);
    }

    [Fact]
    public void NothingElseCanStartWhileTheAccountIsWorking()
    {
        // A required privacy choice makes that button usable, and the advert prepared below keeps
        // the reward open, so all six are usable before the busy state is tested.
        ads.PrivacyOptions = AdPrivacyRequirement.Required;
        OpenBoutique();
        shop.ClickInDrawer(Reward);
        AwaitAccount();
        Assert.Equal([Connect, Restore, Privacy, Pack, Reward, Boost], Usable);

        // The reply has to be held before the click, or the spending could finish before the busy
        // state is looked at.
        var answer = server.Hold(TestAccountServer.SpendRoute);
        shop.ClickInDrawer(Boost);
        // Waits for the request to reach the server, so the checks below fall while the work is
        // surely under way.
        shop.Host.RunUntil(() => answer.HasArrived);
        Assert.Empty(Usable);
        Assert.Equal("Working with sandbox services…", shop.Text("Preview note"));

        answer.Release();
        AwaitAccount();
        Assert.Contains(Connect, Usable);
    }

    [Fact]
    public void AnAdvertIsPreparedFirstAndPlaysOnlyAfterConfirmation()
    {
        OpenBoutique();
        Assert.Equal("Tap to prepare a test ad", shop.Text("Reward state"));
        shop.ClickInDrawer(Reward);
        AwaitAccount();
        Assert.Equal("Ready · verify reward", shop.Text("Reward state"));

        shop.ClickInDrawer(Reward);
        // The second tap just opens the question; ServicesBusy stays false until the player
        // confirms.
        Assert.Equal(("Watch an optional test ad?", false), (shop.Text("Confirmation title"), shop.App.ServicesBusy));
        shop.ClickInDrawer("ConfirmActionButton");
        // The test ends here, once the advert reaches the Showing state.
        shop.Host.RunUntil(() => shop.App.Ads!.State == RewardedAdState.Showing);
    }

    [Fact]
    public void AnotherAccountGetsItsOwnShopOnlyAfterConfirmation()
    {
        OpenBoutique();
        // The save still belongs to the default player while the next sign-in gives player-b,
        // which is the mismatch that calls for a confirmation.
        shop.App.Cloud.SignOut();
        account.BrowserPlayer = "player-b";
        SignIn();

        shop.ClickInDrawer(Connect);
        shop.ClickInDrawer("CancelActionButton");
        // Neither signing in nor cancelling may change the owner stored in the save.
        Assert.Equal(ScriptedAccountProvider.DefaultPlayer, shop.State.servicesAccountId);

        shop.ClickInDrawer(Connect);
        shop.ClickInDrawer("ConfirmActionButton");
        AwaitAccount();
        Assert.Equal(("player-b", true), (shop.State.servicesAccountId, shop.App.WalletConnected));
    }

    private void OpenBoutique(bool signedIn = true)
    {
        var save = ShopFixture.OpenShop();
        save.gems = 100;
        // Signs out first, so both kinds of test begin from the same account state.
        shop.StartPlaying(save).App.Cloud.SignOut();
        if (signedIn)
        {
            SignIn();
        }

        // Opened last, when any sign-in has finished.
        Hud.OpenPage(ShopHud.Page.Boutique);
    }

    private void SignIn()
    {
        // Finish completes the sign-in before the wallet is connected, which is done with the
        // account just signed in.
        shop.Finish(shop.App.Cloud.SignInAsync());
        shop.Finish(shop.App.ConnectServicesAsync());
    }

    /// <summary>
    /// Returns straight away if nothing is running, so call it after the click that starts the
    /// work.
    /// </summary>
    private void AwaitAccount() => shop.Host.RunUntil(() => !shop.App.ServicesBusy);
}
