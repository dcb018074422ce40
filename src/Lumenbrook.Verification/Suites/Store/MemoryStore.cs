/*
 * Plays the store bridge in memory. ConnectAsync announces one product, Confirm and Restore answer
 * within the call itself, and Pending, Fail, Defer and Disconnect raise the remaining events when
 * the suite asks for them. The public counters and switches let the suite check and steer those
 * answers.
 */
using Lumenbrook.Services;

namespace Lumenbrook.QA;

/// <summary>A store that sells only the first pack, and whose callbacks the suite raises by hand.</summary>
internal sealed class MemoryStore : IStoreBridge
{
    public const string LocalizedPrice = "CA$1.99";

    public int Confirmations;
    public int Restores;
    public bool ConfirmSucceeds = true;

    /// <summary>Confirmations go unanswered, as if the acknowledgement were lost.</summary>
    public bool DropConfirmation;

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    public event Action<StorePurchaseEvidence>? PurchasePending;

    public event Action<string, bool>? PurchaseConfirmed;

    public event Action<string>? PurchaseDeferred;

    public event Action<string>? PurchaseFailed;

    public event Action<string>? Disconnected;

    public event Action<bool, string>? RestoreCompleted;

    public bool IsSupported => true;

    /// <summary>How many handlers the seven events hold together; a store that has let go of the bridge leaves none.</summary>
    public int HandlerCount =>
        Count(ProductsFetched) + Count(PurchasePending) + Count(PurchaseConfirmed) + Count(PurchaseDeferred)
        + Count(PurchaseFailed) + Count(Disconnected) + Count(RestoreCompleted);

    public Task ConnectAsync(StoreAccountBinding binding)
    {
        var product = new StoreProduct { ProductId = GemStoreCatalogue.ProductIds[0], LocalizedPrice = LocalizedPrice, Available = true };
        // The product list is sent once per connection and inside the call, so handlers must be
        // attached before connecting.
        ProductsFetched?.Invoke([product]);
        return Task.CompletedTask;
    }

    public void SetBinding(StoreAccountBinding? binding)
    {
    }

    /// <summary>
    /// Nothing follows from a purchase by itself; the suite decides the outcome by calling Pending,
    /// Defer or Fail.
    /// </summary>
    public void Purchase(string productId)
    {
    }

    public void Confirm(string transactionId)
    {
        // Counted before the switch is looked at, so dropped confirmations are included.
        Confirmations++;
        if (!DropConfirmation)
        {
            PurchaseConfirmed?.Invoke(transactionId, ConfirmSucceeds);
        }
    }

    public void Restore()
    {
        Restores++;
        RestoreCompleted?.Invoke(true, "Test history checked.");
    }

    /// <summary>
    /// Handlers stay attached here, so HandlerCount reaches zero only if the subscribers remove
    /// their own.
    /// </summary>
    public void Dispose()
    {
    }

    public void Pending(StorePurchaseEvidence evidence) => PurchasePending?.Invoke(evidence);

    public void Fail() => PurchaseFailed?.Invoke("Purchase cancelled.");

    public void Defer() => PurchaseDeferred?.Invoke("Waiting for approval.");

    public void Disconnect() => Disconnected?.Invoke("Disconnected.");

    /// <summary>
    /// An event without handlers is null and counts as 0; two subscriptions count as 2.
    /// </summary>
    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;
}
