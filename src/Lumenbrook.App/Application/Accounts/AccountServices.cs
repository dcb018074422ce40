/*
 * Ties the shop to its account: it watches which player is signed in, connects the wallet and the
 * store, and takes over the shop actions that are paid for with account gems. InitializeServices
 * comes first and creates the store and the adverts' flow only when test services are in use and
 * this is not a verification run, so both may stay null. Connections and gem spends go through
 * Status.RunAsync, while a cloud restore holds the same busy flag by hand. The held wallet is
 * shared with the exchange, and is dropped when the player changes and on disposal.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Services;
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Runtime;

/// <summary>Starts the account services, follows who is signed in, and runs connections, gem spends and purchases.</summary>
internal sealed class AccountServices
{
    private const string NotConfigured = "Sandbox backend is not configured. Offline play is available.";
    private const string BoostSpend = "boost";
    private const string CosmeticSpend = "cosmetic";
    private const string ManagerSpend = "manager";
    private const int LastFreeManager = 1;
    private const int BundleOfSoldTheme = 0;

    private readonly ShopApp app;
    private readonly IClock clock;
    private readonly AccountProviders providers;
    private readonly ServiceTestConfiguration configuration;
    private readonly HeldWallet wallet;
    private readonly WalletExchange exchange;
    /// <summary>
    /// Starts empty, as the player id is when signed out, so starting up signed out does not count
    /// as a change of account.
    /// </summary>
    private string observedServiceAccount = "";
    /// <summary>
    /// True while the busy flag is held for a cloud restore, so that finishing a restore cannot
    /// clear a flag that another operation set.
    /// </summary>
    private bool serviceCloudRestoreLease;

    public AccountServices(ShopApp app, IClock clock, AccountProviders providers, HeldWallet wallet)
    {
        this.app = app;
        this.clock = clock;
        this.providers = providers;
        this.wallet = wallet;
        // Settled before the exchange is made, because the wallet client takes it; the adverts in
        // turn need both the status and the exchange.
        configuration = providers.Configuration ?? ServiceTestConfiguration.Load();
        exchange = new WalletExchange(app, new WalletClient(app.Cloud, configuration, clock, providers.HttpHandler), wallet);
        Status = new AccountStatus(app);
        Adverts = new RewardedAdverts(app, Status, exchange);
    }

    public AccountStatus Status { get; }

    public RewardedAdverts Adverts { get; }

    public GemStore? Store { get; private set; }

    public RewardedAdFlow? Ads { get; private set; }

    public bool SandboxCheckoutEnabled { get; private set; }

    public void InitializeServices()
    {
        if (!app.UsesTestServices)
        {
            return;
        }

        SandboxCheckoutEnabled = configuration.allowSandboxCheckout;
        // A verification run stops here with no store and no adverts, though the checkout setting
        // has already been read.
        if (app.IsVerification)
        {
            Status.Text = NotConfigured;
            return;
        }

        Store = GemStore.CreateDefault(app, wallet.CurrentStoreBinding, providers.Store);
        Store.Changed += OnStoreChanged;
        Ads = new RewardedAdFlow(new HostedRewardedAdPlatform(providers.Ads, clock), () => app.Cloud.PlayerId, UnixMilliseconds);
        Status.Text = configuration.IsConfigured ? "Sign in to connect your sandbox wallet" : NotConfigured;
        // Not awaited, so start-up does not wait for the network; ResumeServiceAccount turns its
        // own failures into a status text.
        _ = ResumeServiceAccount();
    }

    public void DisposeServices()
    {
        // Closed before the store is disposed, because OnStoreChanged ignores the store once the
        // exchange is closed.
        exchange.Close();
        Store?.Dispose();
        Ads?.Dispose();
        wallet.Drop();
    }

    /// <summary>
    /// Does nothing until the player id differs from the one last seen. Then it drops what belonged
    /// to the previous player before choosing the status, in which a shop of another account takes
    /// precedence over being signed out or in.
    /// </summary>
    public void CheckServiceAccount()
    {
        var player = app.Cloud.PlayerId;
        if (app.IsVerification || player == observedServiceAccount)
        {
            return;
        }

        observedServiceAccount = player;
        wallet.Drop();
        Store?.AccountChanged();
        Ads?.InvalidateSession();
        Status.Text = player switch
        {
            _ when wallet.AccountShopMismatch => "Different account. Restore its cloud shop or start its own shop.",
            "" => "Signed out. Offline shop retained; account spending is paused.",
            _ => "Account signed in. Connect to refresh the wallet.",
        };
    }

    public Task ConnectServicesAsync() => Status.RunAsync(ConnectAsync);

    /// <summary>Takes over an action that is paid for with the account's gems; false for one that the shop does itself.</summary>
    public bool RouteServiceAction(string action, int target)
    {
        if (!app.UsesTestServices)
        {
            return false;
        }

        // True means only that the action was taken over: a spend goes on in the background and
        // may still fail, and BuyGems may do no more than warn.
        switch (action)
        {
            case ShopAction.GemPreview:
                BuyGems(target);
                return true;
            case ShopAction.RewardPreview:
                app.WatchRewardedAd();
                return true;
            // Managers 0 and 1 are left to the shop itself; from 2 on, hiring costs account gems.
            case ShopAction.Hire when target > LastFreeManager:
                SpendAccountGems(ManagerSpend, target);
                return true;
            case ShopAction.CosmeticBundle:
                SpendAccountGems(CosmeticSpend, target);
                return true;
            case ShopAction.ProductionBoost:
                SpendAccountGems(BoostSpend, 0);
                return true;
            // Only the theme of bundle 0 is sold here, and only while it is not owned. The spend
            // names the bundle, not the theme, so target is not passed on.
            case ShopAction.Theme when target == Economy.CosmeticBundles[BundleOfSoldTheme].theme && !app.Game.OwnsTheme(target):
                SpendAccountGems(CosmeticSpend, BundleOfSoldTheme);
                return true;
            default:
                return false;
        }
    }

    // The store calls this in the middle of a connection, so it must not ask whether the services are busy.
    public async Task<StoreVerificationResult> VerifyAsync(StorePurchaseEvidence evidence)
    {
        // Evidence from any account but the connected one is turned away before the exchange is
        // asked.
        if (!wallet.IsConnected || !wallet.IsPlayer(evidence.AccountId))
        {
            return new StoreVerificationResult { Message = "Connect the purchase account to retry." };
        }

        var result = new StoreVerificationResult { AccountId = evidence.AccountId };
        try
        {
            await exchange.GrantPurchaseAsync(evidence);
            // Set only after the grant has returned without an exception, so a failed attempt
            // never reports the purchase as granted.
            result.DurablyGranted = true;
            Status.Text = "Sandbox purchase confirmed.";
        }
        catch (Exception)
        {
            // Whatever went wrong, the store keeps the purchase and asks again.
            Status.Text = "Purchase pending verification. Reconnect to retry; no duplicate grant.";
        }

        result.Message = Status.Text;
        return result;
    }

    /// <summary>Settles the account before a cloud restore, and keeps the services busy until that restore is finished.</summary>
    public async Task PrepareServiceCloudRestoreAsync()
    {
        if (!app.UsesTestServices)
        {
            return;
        }

        Refuse.If(Status.IsBusy, "Wait for the account operation to finish.");
        Status.IsBusy = true;
        // Taken before the first await, so that other operations find the services busy throughout
        // the restore.
        serviceCloudRestoreLease = true;
        try
        {
            // When the shop belongs to another account, the pending spend is not retried and
            // earned gems are not synced; the wallet is only refreshed.
            if (!wallet.AccountShopMismatch)
            {
                await exchange.RetrySpendAsync();
            }

            await exchange.RefreshWalletAsync(syncEarned: !wallet.AccountShopMismatch);
        }
        catch
        {
            // On failure the busy flag is released here before the caller sees the exception.
            FinishServiceCloudRestore();
            throw;
        }
    }

    public void FinishServiceCloudRestore()
    {
        // Harmless to call twice or without a restore, since only a held lease clears the busy
        // flag.
        if (serviceCloudRestoreLease)
        {
            serviceCloudRestoreLease = false;
            Status.IsBusy = false;
        }
    }

    private long UnixMilliseconds() => (long)(clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private async Task ResumeServiceAccount()
    {
        try
        {
            if (await app.Cloud.TryResumeAsync())
            {
                await ConnectServicesAsync();
            }
        }
        catch (Exception)
        {
            Status.Text = "Account reconnect failed. Local saving stays on; sign in to retry.";
        }
    }

    private async Task<string> ConnectAsync()
    {
        // Run first, so that a player who has just changed is noticed before the mismatch is
        // judged.
        CheckServiceAccount();
        if (wallet.AccountShopMismatch)
        {
            return "This shop belongs to another account. Restore that account's cloud save or start a separate shop.";
        }

        // The wallet comes before the store, because the store calls VerifyAsync while connecting,
        // and that refuses purchases without a connected wallet.
        await exchange.RefreshWalletAsync(syncEarned: true);
        await exchange.RetrySpendAsync();
        if (Store is { } store)
        {
            await (store.Ready ? store.RetryPendingAsync() : store.ConnectAsync());
        }

        return "Sandbox wallet confirmed. Store: " + Store?.Status;
    }

    /// <summary>
    /// Runs unawaited under the busy status. The notice appears only after the exchange has
    /// returned; an error is announced to the player instead.
    /// </summary>
    private void SpendAccountGems(string kind, int index) => _ = Status.RunAsync(
        async () =>
        {
            await exchange.SpendAsync(kind, index);
            var notice = kind == BoostSpend ? "2× gathering active for five minutes." : "Unlocked in your account collection.";
            app.Notify(notice, NoticeSeconds.Usual, NoticeKind.Reply);
            return "Gem action confirmed and saved.";
        },
        error => Status.Announce(error.Message, NoticeSeconds.Detailed, NoticeKind.Problem));

    private void BuyGems(int pack)
    {
        if (!SandboxCheckoutEnabled)
        {
            app.Warn("Sandbox checkout is locked until store tester setup is confirmed.", NoticeSeconds.Usual);
        }
        else if (Store is { } store && wallet.IsConnected)
        {
            // Reached only with checkout allowed, a store present and the wallet connected;
            // otherwise the player gets a warning and nothing is bought.
            store.Buy(pack);
        }
        else
        {
            app.Warn("Connect your sandbox wallet first.", NoticeSeconds.Usual);
        }
    }

    private void OnStoreChanged()
    {
        if (!exchange.IsClosed && Store is { } store)
        {
            Status.Text = store.Status;
            app.Hud?.Refresh();
        }
    }
}
