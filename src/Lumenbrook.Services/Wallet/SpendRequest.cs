namespace Lumenbrook.Services;

/// <summary>One gem spend. The server applies an operation id at most once, however often it is sent.</summary>
public sealed class SpendRequest
{
    public string operationId = "";

    /// <summary>"manager", "cosmetic" or "boost".</summary>
    public string kind = "";
    public int index;
    public int location;
}
