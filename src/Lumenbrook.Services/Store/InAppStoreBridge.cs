/*
 * Stands between the gem store and a provider, passing calls down and turning the provider's
 * callbacks into events. ConnectAsync comes first, because purchasing, confirming and restoring
 * throw until the listener is registered. Loaded products lead to a fetch of unfinished purchases,
 * and paid orders from there or from a new purchase go through the same checks before they are
 * raised as evidence. A paid order then stays pending until Confirm is called and the provider
 * answers that it is finished.
 */
namespace Lumenbrook.Services;

/// <summary>Turns an in-app store's orders and outcomes into the gem store's evidence and texts. It confirms only when told to.</summary>
public sealed class InAppStoreBridge(IStoreProvider provider) : IStoreBridge, IStoreListener
{
    /// <summary>
    /// Paid orders by transaction id, since Confirm is given only the id but the provider needs the
    /// whole order. An order reported again replaces its earlier entry.
    /// </summary>
    private readonly Dictionary<string, StoreOrder> pending = [];
    private StoreAccountBinding? binding;
    /// <summary>
    /// True from the first ConnectAsync until Dispose; it guards the calls that need a registered
    /// listener.
    /// </summary>
    private bool listening;
    private bool disposed;

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    public event Action<StorePurchaseEvidence>? PurchasePending;

    public event Action<string, bool>? PurchaseConfirmed;

    public event Action<string>? PurchaseDeferred;

    public event Action<string>? PurchaseFailed;

    public event Action<string>? Disconnected;

    public event Action<bool, string>? RestoreCompleted;

    public bool IsSupported => true;

    public async Task ConnectAsync(StoreAccountBinding binding)
    {
        if (disposed)
        {
            throw new InvalidOperationException("Native sandbox build required.");
        }

        // A repeated connect, such as a retry after a failure, must not register the listener
        // twice.
        if (!listening)
        {
            provider.AddListener(this);
            listening = true;
            // With this off, fetched orders arrive only through OnPurchasesFetched, so one fetch
            // does not report them twice.
            provider.ProcessFetchedOrdersAutomatically(false);
        }

        // Set before connecting, so that an order reported early can already be matched to its
        // account.
        SetBinding(binding);
        await provider.ConnectAsync();
        // Dispose may have run during the await, and then nothing more is asked of the provider.
        if (!disposed)
        {
            provider.FetchConsumables(GemStoreCatalogue.ProductIds);
        }
    }

    public void SetBinding(StoreAccountBinding? binding)
    {
        if (binding is not { IsValid: true })
        {
            throw new InvalidOperationException("An authenticated server binding is required.");
        }

        this.binding = binding;
        // Before the first connect the binding is only kept; ConnectAsync passes it on once it is
        // listening.
        if (listening)
        {
            provider.SetBuyer(binding.GoogleObfuscatedAccountId, binding.AppAccountToken);
        }
    }

    public void Purchase(string productId)
    {
        if (!listening || !GemStoreCatalogue.Contains(productId))
        {
            throw new InvalidOperationException("Purchase unavailable.");
        }

        provider.Purchase(productId);
    }

    public void Confirm(string transactionId)
    {
        // The entry is only read here. It leaves when the store reports success, so a failed
        // confirmation can be tried again.
        if (!listening || !pending.TryGetValue(transactionId, out var order))
        {
            throw new InvalidOperationException("Pending store order unavailable.");
        }

        provider.Confirm(order);
    }

    public void Restore()
    {
        if (!listening)
        {
            throw new InvalidOperationException("Store unavailable.");
        }

        provider.RestoreTransactions(OnRestored);
    }

    public void Dispose()
    {
        disposed = true;
        if (listening)
        {
            listening = false;
            provider.RemoveListener(this);
        }

        // A callback that was already on its way must reach nobody.
        ProductsFetched = null;
        PurchasePending = null;
        PurchaseConfirmed = null;
        PurchaseDeferred = null;
        PurchaseFailed = null;
        Disconnected = null;
        RestoreCompleted = null;
    }

    void IStoreListener.OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        ProductsFetched?.Invoke([.. products.Where(product => GemStoreCatalogue.Contains(product.ProductId))]);
        FetchUnfinishedPurchases();
    }

    void IStoreListener.OnProductsFetchFailed() =>
        Disconnected?.Invoke("Gem products could not load. Check the store connection and retry.");

    void IStoreListener.OnPurchasePending(StoreOrder? order) => Report(order);

    void IStoreListener.OnPurchaseConfirmed(StoreOrder order, StoreFailure? failure)
    {
        // A duplicate means the store had already finished the order, so it counts as success.
        // After any other failure the order stays pending.
        var finished = failure is null or StoreFailure.DuplicateTransaction;
        if (finished)
        {
            pending.Remove(order.TransactionId);
        }

        PurchaseConfirmed?.Invoke(order.TransactionId, finished);
    }

    void IStoreListener.OnPurchaseFailed(StoreFailure failure) =>
        PurchaseFailed?.Invoke(failure == StoreFailure.UserCancelled
            ? "Purchase cancelled. No gems were granted."
            : "Purchase could not finish. Check your connection or retry later.");

    void IStoreListener.OnPurchaseDeferred() => ReportDeferred();

    /// <summary>
    /// Runs after every successful fetch, so RestoreCompleted also follows a product load, not just
    /// Restore. Two paid orders and one deferred give two reports, one deferral and then one
    /// completion, whose text counts even paid orders that Report turned down.
    /// </summary>
    void IStoreListener.OnPurchasesFetched(IReadOnlyList<StoreOrder> paid, IReadOnlyList<StoreOrder> deferred)
    {
        foreach (var order in paid)
        {
            Report(order);
        }

        foreach (var _ in deferred)
        {
            ReportDeferred();
        }

        RestoreCompleted?.Invoke(true, paid.Count == 0
            ? "Store check complete. Purchased gems are kept in your account wallet."
            : "Unfinished purchases found; checking them securely.");
    }

    void IStoreListener.OnPurchasesFetchFailed() =>
        RestoreCompleted?.Invoke(false, "Purchase history could not load. Retry when connected; your wallet is unchanged.");

    void IStoreListener.OnDisconnected() => Disconnected?.Invoke("Store disconnected. Pending purchases are kept for retry.");

    void IStoreListener.OnAccountChanged() => Disconnected?.Invoke("Store account changed. Reconnect before purchasing.");

    /// <summary>
    /// Success only starts the fetch; RestoreCompleted then waits for that fetch's outcome.
    /// </summary>
    private void OnRestored(bool success)
    {
        if (success)
        {
            FetchUnfinishedPurchases();
        }
        else
        {
            RestoreCompleted?.Invoke(false, "Store restoration failed. Your wallet and local progress are unchanged.");
        }
    }

    private void FetchUnfinishedPurchases()
    {
        // A restore callback or a ProductsFetched handler may get here after Dispose.
        if (listening)
        {
            provider.FetchPurchases();
        }
    }

    private void ReportDeferred() =>
        PurchaseDeferred?.Invoke("Waiting for store approval or payment. No gems are granted until it completes.");

    /// <summary>
    /// A rejected order never enters pending, so Confirm throws for it and the store is not told to
    /// consume it.
    /// </summary>
    private void Report(StoreOrder? order)
    {
        if (order == null)
        {
            return;
        }

        if (!IsOneGemPack(order))
        {
            PurchaseFailed?.Invoke("This purchase needs support. Nothing was granted or consumed.");
        }
        else if (order.Proof == null)
        {
            PurchaseFailed?.Invoke("Only the Android and iPhone test stores are supported.");
        }
        else
        {
            // Stored before the event, so that a handler can call Confirm at once.
            pending[order.TransactionId] = order;
            PurchasePending?.Invoke(EvidenceOf(order, order.Proof));
        }
    }

    /// <summary>
    /// Needs exactly one cart line of quantity 1: a line with two packs fails, as do two lines of
    /// one pack each. A blank transaction id could not serve as the key.
    /// </summary>
    private static bool IsOneGemPack(StoreOrder order) =>
        order.Items is [{ Quantity: 1 } item]
        && GemStoreCatalogue.Contains(item.ProductId)
        && !string.IsNullOrWhiteSpace(order.TransactionId);

    /// <summary>
    /// Relies on Report having checked that there is one item. Only the field matching the proof's
    /// kind is filled. AccountId stays empty without a binding, or when the order carries another
    /// account's mark or none.
    /// </summary>
    private StorePurchaseEvidence EvidenceOf(StoreOrder order, StoreProof proof) => new()
    {
        Store = proof.Store,
        ProductId = order.Items[0].ProductId,
        TransactionId = order.TransactionId,
        GooglePurchaseToken = (proof as PurchaseTokenProof)?.PurchaseToken ?? "",
        AppleJws = (proof as SignedTransactionProof)?.Jws ?? "",
        Receipt = order.Receipt,
        AccountId = binding != null && proof.Names(binding) ? binding.AccountId : "",
    };
}
