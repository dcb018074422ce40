namespace Lumenbrook.Services;

/// <summary>Everything that an in-app store reports.</summary>
public interface IStoreListener
{
    void OnProductsFetched(IReadOnlyList<StoreProduct> products);

    void OnProductsFetchFailed();

    void OnPurchasePending(StoreOrder? order);

    /// <summary>Answers a confirmation, with no failure when the store finished the order.</summary>
    void OnPurchaseConfirmed(StoreOrder order, StoreFailure? failure);

    void OnPurchaseFailed(StoreFailure failure);

    void OnPurchaseDeferred();

    /// <summary>The unfinished orders: those paid but not confirmed, and those whose payment waits for approval.</summary>
    void OnPurchasesFetched(IReadOnlyList<StoreOrder> paid, IReadOnlyList<StoreOrder> deferred);

    void OnPurchasesFetchFailed();

    void OnDisconnected();

    void OnAccountChanged();
}
