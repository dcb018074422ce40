/*
 * Connects to the store, opens checkouts and carries each purchase through server verification to
 * store confirmation. The bridge reports a purchase by event; it is put into pending, then
 * ProcessAsync checks the account, SettleAsync asks the verifier and Confirm tells the store. Only
 * a successful confirmation event takes it out of pending, so an interrupted purchase can be
 * retried. The account is read afresh through a delegate and compared again after awaited calls,
 * because it may change meanwhile. ConnectAsync has to succeed before anything can be bought,
 * restored or confirmed.
 */
namespace Lumenbrook.Services;

/// <summary>
/// Sells the gem packs. A paid purchase is consumed at the store only after the server has credited it to the account that is
/// signed in; whatever cannot finish stays pending for the next connection.
/// </summary>
public sealed class GemStore : IDisposable
{
    private readonly IStoreBridge bridge;
    private readonly IStorePurchaseVerifier verifier;
    private readonly Func<StoreAccountBinding?> account;
    private readonly Dictionary<string, StorePurchaseEvidence> pending = [];
    private readonly Dictionary<string, StoreProduct> products = [];
    private readonly HashSet<string> processing = [];
    /// <summary>
    /// Grants the server has already reported, so a retry after a failed confirmation goes straight
    /// to the store. The account is part of the key because a grant to one account says nothing
    /// about another.
    /// </summary>
    private readonly HashSet<(string AccountId, string TransactionId)> verified = [];
    /// <summary>
    /// Transactions handed to the store for confirmation and not yet answered; a disconnect empties
    /// it.
    /// </summary>
    private readonly HashSet<string> confirming = [];
    private bool connected;
    private bool connecting;
    /// <summary>
    /// True from Buy until the purchase arrives, fails or is deferred, or the connection is lost;
    /// it blocks a second checkout.
    /// </summary>
    private bool purchaseOpen;
    private bool disposed;

    public GemStore(IStoreBridge bridge, IStorePurchaseVerifier verifier, Func<StoreAccountBinding?> account)
    {
        this.bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        this.verifier = verifier ?? throw new ArgumentNullException(nameof(verifier));
        this.account = account ?? throw new ArgumentNullException(nameof(account));
        bridge.ProductsFetched += OnProductsFetched;
        bridge.PurchasePending += OnPurchasePending;
        bridge.PurchaseConfirmed += OnPurchaseConfirmed;
        bridge.PurchaseFailed += OnCheckoutEnded;
        bridge.PurchaseDeferred += OnCheckoutEnded;
        bridge.Disconnected += OnDisconnected;
        bridge.RestoreCompleted += OnRestoreCompleted;
    }

    public event Action? Changed;

    public string Status { get; private set; } = "Test purchases are not connected.";

    public bool Ready => !disposed && bridge.IsSupported && connected && products.Count > 0 && ValidBinding() != null;

    public bool Busy => connecting || purchaseOpen || processing.Count > 0 || confirming.Count > 0;

    public int PendingCount => pending.Count;

    /// <summary>A gem store over the given in-app store, or over one that never connects.</summary>
    public static GemStore CreateDefault(
        IStorePurchaseVerifier verifier, Func<StoreAccountBinding?> account, IStoreProvider? provider = null) =>
        new(new InAppStoreBridge(provider ?? new UnavailableStoreProvider()), verifier, account);

    public string Price(int bundle) => Product(bundle)?.LocalizedPrice ?? "Unavailable";

    public bool CanBuy(int bundle) => Ready && !Busy && Product(bundle) is { Available: true };

    public async Task ConnectAsync()
    {
        if (disposed || connecting)
        {
            return;
        }

        if (!bridge.IsSupported)
        {
            SetStatus("Store testing is unavailable in this local preview.");
        }
        else if (ValidBinding() is { } binding)
        {
            await ConnectAsAsync(binding);
        }
        else
        {
            SetStatus("Connect your account and test wallet first.");
        }
    }

    /// <summary>Opens the store's checkout, and says whether it opened.</summary>
    public bool Buy(int bundle)
    {
        if (!CanBuy(bundle))
        {
            return false;
        }

        // Set before the call, because the bridge may raise its events while Purchase is still
        // running.
        purchaseOpen = true;
        bridge.SetBinding(account());
        SetStatus("Complete the test purchase in your store.");
        try
        {
            bridge.Purchase(GemStoreCatalogue.ProductIds[bundle]);
            return true;
        }
        catch (Exception)
        {
            // Without this purchaseOpen would stay set, and Busy would block later purchases.
            OnCheckoutEnded("The store could not start this purchase.");
            return false;
        }
    }

    public void Restore()
    {
        if (!Ready || Busy)
        {
            SetStatus("Connect your account and store before restoring.");
            return;
        }

        bridge.SetBinding(account());
        SetStatus("Checking unfinished purchases. Spent gem packs restore through your account wallet.");
        try
        {
            bridge.Restore();
        }
        catch (Exception)
        {
            SetStatus("Restoration failed. No progress was changed.");
        }
    }

    public async Task RetryPendingAsync()
    {
        // Iterates over a copy, since a confirmation can remove entries from pending during the
        // loop.
        foreach (var transactionId in pending.Keys.ToArray())
        {
            await ProcessAsync(transactionId);
        }
    }

    /// <summary>Forgets the connection. Pending purchases stay, each for its own account.</summary>
    public void AccountChanged()
    {
        products.Clear();
        OnDisconnected("Account changed. Reconnect the test wallet and store.");
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set first, so that work still awaiting the verifier or the store finds IsCurrent false
        // when it continues.
        disposed = true;
        bridge.ProductsFetched -= OnProductsFetched;
        bridge.PurchasePending -= OnPurchasePending;
        bridge.PurchaseConfirmed -= OnPurchaseConfirmed;
        bridge.PurchaseFailed -= OnCheckoutEnded;
        bridge.PurchaseDeferred -= OnCheckoutEnded;
        bridge.Disconnected -= OnDisconnected;
        bridge.RestoreCompleted -= OnRestoreCompleted;
        bridge.Dispose();
        Changed = null;
    }

    private async Task ConnectAsAsync(StoreAccountBinding binding)
    {
        connecting = true;
        // While this is false, a purchase that arrives during the connect can be verified but not
        // confirmed; the retry after the connect finishes it.
        connected = false;
        products.Clear();
        try
        {
            SetStatus("Connecting to the test store…");
            await bridge.ConnectAsync(binding);
            // The account may have changed during the await; products fetched for the old one are
            // then dropped.
            connected = IsCurrent(binding.AccountId);
            if (connected)
            {
                await RetryPendingAsync();
            }
            else
            {
                products.Clear();
            }
        }
        catch (Exception)
        {
            connected = false;
            SetStatus("Store connection failed. Your purchases can be retried.");
        }
        finally
        {
            connecting = false;
            Changed?.Invoke();
        }
    }

    private async Task ProcessAsync(string transactionId)
    {
        // Both sets are checked because SettleAsync returns once Confirm has been called, while
        // the store's answer may come later.
        var underWay = processing.Contains(transactionId) || confirming.Contains(transactionId);
        if (disposed || underWay || !pending.TryGetValue(transactionId, out var evidence))
        {
            return;
        }

        if (ValidBinding() is not { } binding)
        {
            SetStatus("Purchase waiting for your account connection.");
        }
        else if (!string.IsNullOrEmpty(evidence.AccountId) && evidence.AccountId != binding.AccountId)
        {
            // Evidence that names account A waits while B is connected. Evidence without an
            // account is not held back and is verified for the current one.
            SetStatus("Sign in to the account that started this purchase.");
        }
        else
        {
            await SettleAsync(transactionId, evidence, binding.AccountId);
        }
    }

    private async Task SettleAsync(string transactionId, StorePurchaseEvidence evidence, string accountId)
    {
        processing.Add(transactionId);
        try
        {
            SetStatus("Checking purchase securely…");
            var granted = verified.Contains((accountId, transactionId)) || await ObtainGrantAsync(transactionId, evidence, accountId);
            if (granted && IsCurrent(accountId))
            {
                Confirm(transactionId);
            }
        }
        catch (Exception)
        {
            // Confirm adds the transaction before calling the bridge; if that call throws, leaving
            // it there would keep it from being retried.
            confirming.Remove(transactionId);
            SetStatus("Purchase saved for retry. Reconnect to finish safely.");
        }
        finally
        {
            processing.Remove(transactionId);
            Changed?.Invoke();
        }
    }

    private async Task<bool> ObtainGrantAsync(string transactionId, StorePurchaseEvidence evidence, string accountId)
    {
        var result = await verifier.VerifyAsync(evidence.ClaimedBy(accountId));
        // The answer is dropped if the account changed meanwhile, even if it was a grant; the
        // purchase stays pending, so it can be verified again later.
        if (!IsCurrent(accountId))
        {
            return false;
        }

        // A missing result, a grant not marked durable and a grant to another account all leave
        // the purchase unconsumed.
        if (result is not { DurablyGranted: true } || result.AccountId != accountId)
        {
            SetStatus("Purchase pending verification. Retry when connected; nothing was consumed.");
            return false;
        }

        verified.Add((accountId, transactionId));
        // Ties the purchase to the credited account, so ProcessAsync holds it back from others
        // from now on.
        evidence.AccountId = accountId;
        return true;
    }

    private void Confirm(string transactionId)
    {
        // The grant stays in verified, so after a reconnect the purchase comes back here without
        // another server check.
        if (!connected)
        {
            SetStatus("Your wallet is credited. Reconnect the store to finish confirmation.");
            return;
        }

        // Added before the call, because the answer may arrive during it; added afterwards, the
        // entry could linger and keep Busy true.
        confirming.Add(transactionId);
        bridge.Confirm(transactionId);
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct?> fetched)
    {
        products.Clear();
        // Nulls and products outside the catalogue are skipped, and for a repeated ID the last
        // entry wins.
        foreach (var product in fetched.OfType<StoreProduct>().Where(product => GemStoreCatalogue.Contains(product.ProductId)))
        {
            products[product.ProductId] = product;
        }

        SetStatus(products.Count > 0
            ? "Test store connected. No live purchases are enabled."
            : "Gem products are not configured in this store.");
    }

    private void OnPurchasePending(StorePurchaseEvidence? evidence)
    {
        purchaseOpen = false;
        if (string.IsNullOrWhiteSpace(evidence?.TransactionId) || !GemStoreCatalogue.Contains(evidence.ProductId))
        {
            SetStatus("This purchase could not be matched. Nothing was granted or consumed.");
            return;
        }

        // A purchase delivered twice keeps its first evidence, which may already name the credited
        // account, but is processed again.
        pending.TryAdd(evidence.TransactionId, evidence);
        _ = ProcessAsync(evidence.TransactionId);
    }

    private void OnPurchaseConfirmed(string transactionId, bool success)
    {
        confirming.Remove(transactionId);
        if (success)
        {
            pending.Remove(transactionId);
        }

        SetStatus(success
            ? "Test purchase completed. Your account wallet is updated."
            : "Your wallet is credited; store confirmation needs a retry.");
    }

    private void OnCheckoutEnded(string message)
    {
        purchaseOpen = false;
        SetStatus(message);
    }

    private void OnDisconnected(string message)
    {
        connected = false;
        // Answers may not come after a disconnect, and a leftover entry would block the retry.
        confirming.Clear();
        OnCheckoutEnded(message);
    }

    private void OnRestoreCompleted(bool success, string message) => SetStatus(message);

    /// <summary>
    /// An index outside the catalogue gives null, which shows as Unavailable and cannot be bought.
    /// </summary>
    private StoreProduct? Product(int bundle) =>
        bundle >= 0 && bundle < GemStoreCatalogue.ProductIds.Length
            ? products.GetValueOrDefault(GemStoreCatalogue.ProductIds[bundle])
            : null;

    private StoreAccountBinding? ValidBinding() => account() is { IsValid: true } binding ? binding : null;

    private bool IsCurrent(string accountId) => !disposed && ValidBinding()?.AccountId == accountId;

    private void SetStatus(string status)
    {
        Status = status;
        Changed?.Invoke();
    }
}
