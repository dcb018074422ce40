namespace Lumenbrook.Core;

/// <summary>Whether a manager works in this shop, and the timers of their boost.</summary>
public sealed class ManagerState
{
    public bool hired;
    public double activeRemaining;
    public double cooldownRemaining;

    internal ManagerState Copy() => (ManagerState)MemberwiseClone();
}
