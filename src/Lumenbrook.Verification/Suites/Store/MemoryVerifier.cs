using Lumenbrook.Services;

namespace Lumenbrook.QA;

/// <summary>A purchase verifier with a receipt ledger in memory.</summary>
internal sealed class MemoryVerifier : IStorePurchaseVerifier
{
    public int Calls;
    public bool Accept = true;

    /// <summary>The account named in each result, in place of the request's.</summary>
    public string? ReturnedAccount;

    /// <summary>When set, verification waits for the suite to complete it.</summary>
    public TaskCompletionSource<StoreVerificationResult>? Hold;

    private readonly HashSet<string?> ledger = [];

    public int UniqueGrants => ledger.Count;

    public Task<StoreVerificationResult> VerifyAsync(StorePurchaseEvidence evidence)
    {
        Calls++;
        if (Hold != null)
        {
            return Hold.Task;
        }

        if (Accept)
        {
            ledger.Add(evidence.TransactionId);
        }

        return Task.FromResult(new StoreVerificationResult { DurablyGranted = Accept, AccountId = ReturnedAccount ?? evidence.AccountId });
    }
}
