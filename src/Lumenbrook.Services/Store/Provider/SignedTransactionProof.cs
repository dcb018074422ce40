namespace Lumenbrook.Services;

/// <summary>The proof of a store that signs each transaction.</summary>
public sealed class SignedTransactionProof(string jws, Guid? appAccountToken) : StoreProof
{
    public string Jws => jws;

    internal override string Store => "apple";

    internal override bool Names(StoreAccountBinding binding) => appAccountToken == binding.AppAccountToken;
}
