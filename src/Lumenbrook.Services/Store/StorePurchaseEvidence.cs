namespace Lumenbrook.Services;

/// <summary>One paid purchase as the store reports it, which is also what the account server is sent to verify.</summary>
public sealed class StorePurchaseEvidence
{
    public string? Store;
    public string? ProductId;
    public string? TransactionId;
    public string? GooglePurchaseToken;
    public string? AppleJws;
    public string? Receipt;

    /// <summary>The wallet account that owns the purchase; empty until that is known.</summary>
    public string? AccountId;

    internal StorePurchaseEvidence ClaimedBy(string? accountId)
    {
        var claim = (StorePurchaseEvidence)MemberwiseClone();
        claim.AccountId = accountId;
        return claim;
    }
}
