/*
 * Lets the bridge run unchanged where nothing can be sold. Registration and buyer calls do
 * nothing, so connecting gets as far as ConnectAsync and fails there.
 */
namespace Lumenbrook.Services;

/// <summary>The provider of a platform without an in-app store: it never connects and sells nothing.</summary>
public sealed class UnavailableStoreProvider : IStoreProvider
{
    public void AddListener(IStoreListener listener)
    {
    }

    public void RemoveListener(IStoreListener listener)
    {
    }

    public void ProcessFetchedOrdersAutomatically(bool automatic)
    {
    }

    public void SetBuyer(string obfuscatedAccountId, Guid appAccountToken)
    {
    }

    /// <summary>
    /// Returns a failed task instead of throwing, so the error surfaces when awaited.
    /// </summary>
    public Task ConnectAsync() => Task.FromException(NoStore());

    public void FetchConsumables(IReadOnlyList<string> productIds) => throw NoStore();

    public void FetchPurchases() => throw NoStore();

    public void Purchase(string productId) => throw NoStore();

    public void Confirm(StoreOrder order) => throw NoStore();

    /// <summary>
    /// Answers false before returning, which the bridge reports as a failed restoration.
    /// </summary>
    public void RestoreTransactions(Action<bool> completed) => completed(false);

    private static PlatformNotSupportedException NoStore() => new("This platform has no in-app store.");
}
