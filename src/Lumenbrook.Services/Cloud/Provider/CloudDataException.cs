namespace Lumenbrook.Cloud;

/// <summary>A request that the provider's key-value store refused.</summary>
public sealed class CloudDataException(CloudDataFailure reason) : Exception($"The cloud store refused the request: {reason}.")
{
    public CloudDataFailure Reason => reason;
}
