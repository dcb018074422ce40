namespace Lumenbrook.Core;

// Starting the live shop over for a lasting bonus on the value of every product.
public sealed partial class Economy
{
    public const int MaxRenovations = 1000;

    private const double FirstRenovationGold = 50_000;
    private const double ValuePerRenovation = 0.5;

    /// <summary>What so many renovations multiply the value of every product by.</summary>
    public static double RenovationMultiplier(int renovations) => 1 + (ValuePerRenovation * renovations);

    /// <summary>The gold that the live shop must have earned since it was last renovated.</summary>
    public double RenovationRequirement() => FirstRenovationGold * Math.Pow(State.renovations + 1, 2);

    public bool CanRenovate() =>
        IsShopOpen
        && CountUnlocked() == OfferedRecipeCount()
        && State.runGoldEarned >= RenovationRequirement()
        && State.renovations < MaxRenovations;

    /// <summary>Replaces <see cref="State"/> with a new one that keeps the long-term progress and the other markets' shops.</summary>
    public bool Renovate()
    {
        if (!CanRenovate())
        {
            return false;
        }

        // Carried over from a copy, so that whoever still holds the old state shares nothing with the new one.
        var old = State.DeepCopy();
        State = new SaveState { renovations = old.renovations + 1 };
        PreserveProgress(old);
        PreserveLocations(old);
        InitializeWorkshops();
        PreserveCommerce(old);
        PreserveCustomization(old);
        PreserveOfflineSummary(old);
        EnsureOrders();
        InitializeLocationProgress();
        return true;
    }

    private double RenovationMultiplier() => RenovationMultiplier(State.renovations);

    private void PreserveProgress(SaveState old)
    {
        State.lifetimeGold = old.lifetimeGold;
        State.essence = old.essence;
        State.totalSold = old.totalSold;
        State.tutorialStep = old.tutorialStep;
        State.shopOpened = old.shopOpened;
        State.lastSavedUtcTicks = old.lastSavedUtcTicks;
        State.completedOrders = old.completedOrders;
        State.orderSequence = old.orderSequence;
        State.orderCreditCursor = old.orderCreditCursor;
        State.claimedGoals = old.claimedGoals;
        State.workshops = old.workshops;
        State.rareRecipes = old.rareRecipes;
        State.rareSales = old.rareSales;
        State.retainedRoomAccess = old.retainedRoomAccess;
        foreach (var (recipe, before) in State.recipes.Zip(old.recipes))
        {
            recipe.researchLevel = before.researchLevel;
        }

        foreach (var (manager, before) in State.managers.Zip(old.managers))
        {
            manager.hired = before.hired;
        }
    }
}
