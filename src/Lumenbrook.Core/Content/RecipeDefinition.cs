namespace Lumenbrook.Core;

/// <summary>A product: where it is crafted, what opens it, and its price and pace at level 1.</summary>
public sealed class RecipeDefinition(
    string id,
    string name,
    string ingredient,
    string category,
    int room,
    int prerequisiteRecipe,
    int unlockSalesRequired,
    double unlockCost,
    double basePrice,
    double growSeconds,
    double upgradeBase)
{
    public readonly string id = id;
    public readonly string name = name;
    public readonly string ingredient = ingredient;
    public readonly string category = category;
    public readonly double unlockCost = unlockCost;
    public readonly double basePrice = basePrice;
    public readonly double growSeconds = growSeconds;
    public readonly double upgradeBase = upgradeBase;
    public readonly int unlockSalesRequired = unlockSalesRequired;
    public readonly int room = room;

    /// <summary>The recipe whose sales open this one, always of a lower index; -1 for none.</summary>
    public readonly int prerequisiteRecipe = prerequisiteRecipe;
}
