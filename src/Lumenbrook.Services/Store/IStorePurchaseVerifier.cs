namespace Lumenbrook.Services;

/// <summary>Has the account server credit a purchase. Asking again for the same receipt never grants twice.</summary>
public interface IStorePurchaseVerifier
{
    Task<StoreVerificationResult> VerifyAsync(StorePurchaseEvidence evidence);
}
