namespace Lumenbrook.Runtime;

/// <summary>What a suggested next step is about.</summary>
public enum NextGoalKind
{
    None,
    Tutorial,
    Orders,
    Recipe,
    Specialization,
    Location,
    Renovation,
}
