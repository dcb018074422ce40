namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>An in-app store that answers at once, except that a checkout stays open until the test ends it. It outlives a launch.</summary>
public sealed class ScriptedStoreProvider : IStoreProvider
{
    public const string Price = "€1.99";

    private int orders;

    /// <summary>Through it, a test reports any outcome by hand.</summary>
    public IStoreListener? Listener { get; private set; }

    public bool ProcessesFetchedOrders { get; private set; } = true;

    public (string ObfuscatedAccountId, Guid AppAccountToken) Buyer { get; private set; }

    /// <summary>The product of the checkout that is open.</summary>
    public string? Checkout { get; private set; }

    /// <summary>Paid and not consumed, so reported again by every purchases fetch.</summary>
    public List<StoreOrder> Unfinished { get; } = [];

    public List<StoreOrder> Consumed { get; } = [];

    public Task Connection { get; set; } = Task.CompletedTask;

    public StoreFailure? ConfirmFailure { get; set; }

    public bool RestoreSucceeds { get; set; } = true;

    /// <summary>The player pays for the open checkout.</summary>
    public StoreOrder Pay()
    {
        var id = $"order-{++orders}";
        var item = new StoreOrderItem(Checkout ?? throw new InvalidOperationException("No checkout is open."));
        var order = new StoreOrder(id, [item], "receipt-" + id, new PurchaseTokenProof("token-" + id, Buyer.ObfuscatedAccountId));
        Checkout = null;
        Unfinished.Add(order);
        Listener?.OnPurchasePending(order);
        return order;
    }

    public void AddListener(IStoreListener listener) => Listener = listener;

    public void RemoveListener(IStoreListener listener) => Listener = Listener == listener ? null : Listener;

    public void ProcessFetchedOrdersAutomatically(bool automatic) => ProcessesFetchedOrders = automatic;

    public void SetBuyer(string obfuscatedAccountId, Guid appAccountToken) => Buyer = (obfuscatedAccountId, appAccountToken);

    public Task ConnectAsync() => Connection;

    public void FetchConsumables(IReadOnlyList<string> productIds) =>
        Listener?.OnProductsFetched(
            [.. productIds.Select(id => new StoreProduct { ProductId = id, LocalizedPrice = Price, Available = true })]);

    public void FetchPurchases() => Listener?.OnPurchasesFetched([.. Unfinished], []);

    public void Purchase(string productId) => Checkout = productId;

    public void Confirm(StoreOrder order)
    {
        if (ConfirmFailure == null)
        {
            Unfinished.Remove(order);
            Consumed.Add(order);
        }

        Listener?.OnPurchaseConfirmed(order, ConfirmFailure);
    }

    public void RestoreTransactions(Action<bool> completed) => completed(RestoreSucceeds);
}
