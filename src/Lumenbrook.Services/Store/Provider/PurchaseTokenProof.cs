namespace Lumenbrook.Services;

/// <summary>The proof of a store that issues a token for each purchase.</summary>
public sealed class PurchaseTokenProof(string purchaseToken, string? obfuscatedAccountId) : StoreProof
{
    public string PurchaseToken => purchaseToken;

    internal override string Store => "google";

    internal override bool Names(StoreAccountBinding binding) => obfuscatedAccountId == binding.GoogleObfuscatedAccountId;
}
