namespace Lumenbrook.App.Tests.Application;

/// <summary>The base of tests that play the real game over scripted providers and the test account server.</summary>
public abstract class AccountShopTests : IDisposable
{
    protected const string Player = ScriptedAccountProvider.DefaultPlayer;
    protected const string OtherPlayer = "player-b";
    protected const string Unavailable = "Service confirmation unavailable. Nothing is reported as synced; retry when connected.";

    protected AccountShopTests() => UseProviders();

    protected TestAccountServer Server { get; } = new();

    protected ScriptedAccountProvider Account { get; private set; } = new();

    protected ScriptedStoreProvider Store { get; } = new();

    protected ScriptedAdProvider Ads { get; } = new();

    protected ShopApp App => Shop.App;

    private protected ShopFixture Shop { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        Shop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Plays an open shop with a second market, whose wallet is connected.</summary>
    protected void StartConnected()
    {
        var save = ShopFixture.OpenShop();
        save.unlockedLocations[1] = true;
        Shop.StartPlaying(save);
        SignInAs(Player);
        Assert.True(App.WalletConnected, App.ServicesStatus);
    }

    protected void SignInAs(string player)
    {
        App.Cloud.SignOut();
        Account.BrowserPlayer = player;
        Shop.Finish(App.Cloud.SignInAsync());
        Connect();
    }

    protected void Connect() => Shop.Finish(App.ConnectServicesAsync());

    protected void AwaitAccount() => Shop.Host.RunUntil(() => !App.ServicesBusy && !App.Cloud.IsBusy && !App.Store!.Busy);

    /// <summary>Does an action that the account pays for, and waits for its outcome.</summary>
    protected void ActAndWait(string action, int target = 0)
    {
        App.Act(action, target);
        AwaitAccount();
    }

    /// <summary>Starts something and runs until the server has carried out its request and is keeping the answer back.</summary>
    protected HeldAnswer HoldAnswer(string route, Action start)
    {
        var answer = Server.Hold(route);
        start();
        Shop.Host.RunUntil(() => answer.HasArrived);
        return answer;
    }

    /// <summary>Ends the game without a last save, launches it again, and lets it resume the account.</summary>
    protected void KillAndRelaunch()
    {
        Shop.Kill();
        Account = Account.Relaunch();
        UseProviders();

        // Only the session's first frame: the splash takes time, which would count against the server's time limit.
        Shop.Launch();
        AwaitAccount();
        Shop.AwaitView();
    }

    private void UseProviders() => Shop.Providers =
        new() { Account = Account, Store = Store, Ads = Ads, Configuration = Server.Configuration, HttpHandler = Server.Handler };
}
