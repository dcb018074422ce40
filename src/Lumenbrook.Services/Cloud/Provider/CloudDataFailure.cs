namespace Lumenbrook.Cloud;

/// <summary>Why the provider's key-value store refused a request.</summary>
public enum CloudDataFailure
{
    Other,
    AccessTokenMissing,
    Unauthorized,
    TooManyRequests,
    Conflict,
}
