namespace Lumenbrook.Services;

/// <summary>A store as the gem store needs it. Messages are texts for the player; an operation that cannot start throws.</summary>
public interface IStoreBridge : IDisposable
{
    bool IsSupported { get; }

    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    /// <summary>A paid purchase awaits confirmation. One transaction may be reported many times.</summary>
    event Action<StorePurchaseEvidence>? PurchasePending;

    /// <summary>Answers <see cref="Confirm"/> with the transaction id and whether the store finished the purchase.</summary>
    event Action<string, bool>? PurchaseConfirmed;

    event Action<string>? PurchaseDeferred;

    event Action<string>? PurchaseFailed;

    event Action<string>? Disconnected;

    event Action<bool, string>? RestoreCompleted;

    /// <summary>Completes once the store is connected and the products have been asked for.</summary>
    Task ConnectAsync(StoreAccountBinding binding);

    void SetBinding(StoreAccountBinding? binding);

    void Purchase(string productId);

    /// <summary>Consumes the purchase, after which the store never reports it again.</summary>
    void Confirm(string transactionId);

    /// <summary>Asks the store to report its unfinished purchases again.</summary>
    void Restore();
}
