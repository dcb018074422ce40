namespace Lumenbrook.Services;

/// <summary>What a shop has earned: its lifetime orders and its regional badges.</summary>
public sealed class ProgressRequest
{
    public int orders;
    public bool[] achievements = [];
}
