/*
 * Serves as a filter that cuts a migrated shop down to schema 4: JSON read into it keeps only the
 * fields declared here, whose names must therefore match the save's keys.
 */
namespace Lumenbrook.QA;

/// <summary>A shop as schema 4 wrote it, the first with customer orders.</summary>
internal sealed class LegacyOrderSave
{
    public int schemaVersion = 4;
    public double gold;
    public double lifetimeGold;
    public double runGoldEarned;
    public int essence;
    public int totalSold;
    public int renovations;
    public int tutorialStep;
    public int completedOrders;
    public int orderSequence;
    public int orderCreditCursor;
    public long lastSavedUtcTicks;
    public RecipeState[] recipes = [];
    /// <summary>
    /// LegacyStation has no cargo, so the migration has to make the lots anew from the batches.
    /// </summary>
    public LegacyStation[] roomProcessors = [];
    public LegacyStation[] deliveries = [];
    public LegacyStation counter = new();
    public ManagerState[] managers = [];
    public bool[] claimedGoals = [];
    public CustomerOrderState[] orders = [];
}
