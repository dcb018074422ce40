namespace Lumenbrook.Cloud;

/// <summary>What a cloud store holds under one key.</summary>
public sealed class CloudRecord
{
    public string? Value;

    /// <summary>An opaque token that changes with every write.</summary>
    public string? WriteLock;
}
