namespace Lumenbrook.QA;

/// <summary>A shop as schema 3 wrote it: three rooms, each with a workshop and a delivery.</summary>
internal sealed class LegacyRoomSave
{
    public int schemaVersion;
    public double gold;
    public double lifetimeGold;
    public double runGoldEarned;
    public int essence;
    public int totalSold;
    public int renovations;
    public int tutorialStep;
    public long lastSavedUtcTicks;
    public RecipeState[] recipes = [];
    public LegacyStation[] roomProcessors = [];
    public LegacyStation[] deliveries = [];
    public LegacyStation counter = new();
    public ManagerState[] managers = [];
    public bool[] claimedGoals = [];
}
