namespace Lumenbrook.Services;

/// <summary>An order in an in-app store. It has no proof when the account server cannot verify that store's orders.</summary>
public sealed record StoreOrder(string TransactionId, IReadOnlyList<StoreOrderItem> Items, string Receipt, StoreProof? Proof);
