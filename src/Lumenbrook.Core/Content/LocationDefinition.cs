namespace Lumenbrook.Core;

/// <summary>A regional market: what opens it, and how it changes the value and pace of crafting.</summary>
public sealed class LocationDefinition(
    string name,
    string description,
    double unlockCost,
    double valueMultiplier,
    double craftSpeed,
    int requiredCounterLevel,
    int requiredPreviousSales,
    int requiredOrders)
{
    public readonly string name = name;
    public readonly string description = description;
    public readonly double unlockCost = unlockCost;
    public readonly double valueMultiplier = valueMultiplier;
    public readonly double craftSpeed = craftSpeed;
    public readonly int requiredCounterLevel = requiredCounterLevel;
    public readonly int requiredPreviousSales = requiredPreviousSales;
    public readonly int requiredOrders = requiredOrders;
}
