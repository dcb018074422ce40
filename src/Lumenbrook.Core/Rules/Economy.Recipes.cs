/*
 * Gates recipes in two stages: gold opens one, then essence raises what its items are worth. Each
 * action has a Can method that holds all its conditions, which the UI may ask freely and the
 * action itself asks again before it changes State. An unlock needs enough sales of the
 * prerequisite recipe as well as the gold, while research needs only an unlocked recipe and
 * essence. The research level is stored per recipe and reaches the economy through
 * ResearchValueMultiplier, which ProductValue multiplies in.
 */
namespace Lumenbrook.Core;

// Unlocking recipes with gold, and raising their value by research paid in essence.
public sealed partial class Economy
{
    public const int MaxResearchLevel = 10;
    public const int ResearchSoftCapLevel = 3;
    public const double EarlyResearchMultiplier = 1.5;
    public const double AdvancedResearchMultiplier = 1.35;

    /// <summary>
    /// Indexed by research level, from 0 to 10. Level 0 gives 1, level 3 gives 1.5³ = 3.375, and
    /// level 5 gives 3.375 × 1.35² ≈ 6.15.
    /// </summary>
    private static readonly double[] ResearchMultipliers =
    [
        .. Enumerable.Range(0, MaxResearchLevel + 1).Select(level =>
            Math.Pow(EarlyResearchMultiplier, Math.Min(level, ResearchSoftCapLevel))
            * Math.Pow(AdvancedResearchMultiplier, Math.Max(0, level - ResearchSoftCapLevel))),
    ];

    public static double ResearchValueMultiplier(int level) => ResearchMultipliers[ClampInt(level, 0, MaxResearchLevel)];

    public int CountUnlocked() => CountUnlocked(State.recipes);

    public double RecipeUnlockCost(int recipe) =>
        IsRecipe(recipe) ? Math.Min(MaxPrice, Recipes[recipe].unlockCost * LocationUpgradeMultiplier()) : 0;

    public bool CanUnlockRecipe(int recipe)
    {
        // Looked up before the recipe index is checked, so the lookup must bear an index out of
        // range.
        var prerequisite = PrerequisiteForLocation(recipe);
        return IsShopOpen
            && IsRecipeOffered(recipe)
            && !IsUnlocked(recipe)
            && IsUnlocked(prerequisite)
            && State.recipes[prerequisite].totalSold >= Recipes[recipe].unlockSalesRequired
            && State.gold >= RecipeUnlockCost(recipe);
    }

    public bool UnlockRecipe(int recipe)
    {
        if (!CanUnlockRecipe(recipe))
        {
            return false;
        }

        State.gold -= RecipeUnlockCost(recipe);
        State.recipes[recipe].unlocked = true;
        return true;
    }

    /// <summary>
    /// Odd prices: 1, 3, 5 and so on up to 19, or 100 essence for all ten levels. A bad index costs
    /// more than can sensibly be paid.
    /// </summary>
    public int ResearchCost(int recipe) => IsRecipe(recipe) ? 2 * State.recipes[recipe].researchLevel + 1 : int.MaxValue;

    public bool CanResearchRecipe(int recipe) =>
        IsShopOpen && IsUnlocked(recipe) && State.recipes[recipe].researchLevel < MaxResearchLevel && State.essence >= ResearchCost(recipe);

    public bool ResearchRecipe(int recipe)
    {
        if (!CanResearchRecipe(recipe))
        {
            return false;
        }

        // Paid before the level rises, because the price is read from the level: going from 2 to 3
        // costs 5, not 7.
        State.essence -= ResearchCost(recipe);
        State.recipes[recipe].researchLevel++;
        return true;
    }

    /// <summary>The factor that the next research level adds to the recipe's value; 1 when there is none.</summary>
    public double NextResearchMultiplier(int recipe) => (IsRecipe(recipe) ? State.recipes[recipe].researchLevel : MaxResearchLevel) switch
    {
        < ResearchSoftCapLevel => EarlyResearchMultiplier,
        < MaxResearchLevel => AdvancedResearchMultiplier,
        _ => 1,
    };

    private static int CountUnlocked(RecipeState[] recipes)
    {
        var unlocked = 0;
        foreach (var recipe in recipes)
        {
            unlocked += recipe.unlocked ? 1 : 0;
        }

        return unlocked;
    }
}
