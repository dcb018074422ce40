namespace Lumenbrook.Services;

/// <summary>What a store gives with an order so that the account server can verify it.</summary>
public abstract class StoreProof
{
    /// <summary>The store's name in the account server's protocol.</summary>
    internal abstract string Store { get; }

    /// <summary>Whether the order was marked as this account's when it was placed.</summary>
    internal abstract bool Names(StoreAccountBinding binding);
}
