namespace Lumenbrook.Services;

/// <summary>A platform's in-app store. Outcomes go to the listener, on the main thread.</summary>
public interface IStoreProvider
{
    void AddListener(IStoreListener listener);

    void RemoveListener(IStoreListener listener);

    /// <summary>When off, the orders found by <see cref="FetchPurchases"/> are reported only in its result.</summary>
    void ProcessFetchedOrdersAutomatically(bool automatic);

    /// <summary>Marks later orders with their buyer. A store uses the identity of its own kind and ignores the other.</summary>
    void SetBuyer(string obfuscatedAccountId, Guid appAccountToken);

    /// <summary>Fails when the store cannot be reached.</summary>
    Task ConnectAsync();

    void FetchConsumables(IReadOnlyList<string> productIds);

    void FetchPurchases();

    void Purchase(string productId);

    void Confirm(StoreOrder order);

    /// <summary>The callback is told whether the restoration succeeded.</summary>
    void RestoreTransactions(Action<bool> completed);
}
