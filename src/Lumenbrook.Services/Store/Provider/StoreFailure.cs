namespace Lumenbrook.Services;

/// <summary>Why a store did not make or confirm a purchase.</summary>
public enum StoreFailure
{
    Other,
    UserCancelled,

    /// <summary>The store had already finished the order.</summary>
    DuplicateTransaction,
}
