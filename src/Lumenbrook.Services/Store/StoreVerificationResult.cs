namespace Lumenbrook.Services;

/// <summary>The account server's verdict on a purchase.</summary>
public sealed class StoreVerificationResult
{
    /// <summary>True only once the server has credited the purchase for good to <see cref="AccountId"/>.</summary>
    public bool DurablyGranted;
    public string? AccountId;
    public string? Message;
}
