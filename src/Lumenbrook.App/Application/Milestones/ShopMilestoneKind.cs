namespace Lumenbrook.Runtime;

/// <summary>What a milestone announces.</summary>
public enum ShopMilestoneKind
{
    Unlock,
    Achievement,
    OrderReady,
    OrderClaimed,
    ManagerReady,
}
