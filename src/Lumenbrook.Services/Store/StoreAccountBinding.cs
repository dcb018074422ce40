namespace Lumenbrook.Services;

/// <summary>A wallet account, and the identities by which the stores mark its orders.</summary>
public sealed class StoreAccountBinding
{
    private const int MaxObfuscatedIdLength = 64;

    public string AccountId = "";
    public string GoogleObfuscatedAccountId = "";
    public string AppleAppAccountToken = "";

    public bool IsValid =>
        !string.IsNullOrWhiteSpace(AccountId)
        && !string.IsNullOrWhiteSpace(GoogleObfuscatedAccountId)
        && GoogleObfuscatedAccountId.Length <= MaxObfuscatedIdLength
        && AppAccountToken != Guid.Empty;

    internal Guid AppAccountToken => Guid.TryParse(AppleAppAccountToken, out var token) ? token : Guid.Empty;
}
