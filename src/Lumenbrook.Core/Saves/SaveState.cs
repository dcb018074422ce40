namespace Lumenbrook.Core;

/// <summary>Everything that persists about a player's game; the fields, in this order, are the keys of the save file.</summary>
/// <remarks>
/// The types describe a state that an <see cref="Economy"/> has repaired. One that was just read may hold null in any field.
/// </remarks>
public sealed class SaveState
{
    public const int CurrentSchema = 7;
    public const double StartingGold = 40;

    public int gems;
    public int activeTheme;
    public bool[] ownedThemes = [true, false, false, false];
    public double boostRemaining;
    public double rewardCooldown;
    public int customizationVersion;
    public int[] roomThemes = [];
    public int[] roomDecor = [];
    public bool[] ownedDecor = [];
    public bool[] ownedCosmeticBundles = [];
    public ArcaneMasterState arcaneMaster = new();
    public int schemaVersion = CurrentSchema;
    public bool shopOpened;
    public double gold = StartingGold;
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
    public RecipeState[] recipes = Filled<RecipeState>(null, Economy.RecipeCount);

    /// <summary>The single crafting station of schema 2; only migration reads it.</summary>
    public StationState? processor;
    public StationState[] roomProcessors = Filled<StationState>(null, Economy.RoomCount);
    public StationState[] deliveries = Filled<StationState>(null, Economy.RoomCount);
    public StationState counter = new();
    public ManagerState[] managers = Filled<ManagerState>(null, Economy.ManagerCount);
    public bool[] claimedGoals = new bool[Economy.GoalCount];
    public CustomerOrderState[] orders = new CustomerOrderState[Economy.OrderSlotCount];
    public int activeLocation;
    public int locationVersion;
    public bool[] unlockedLocations = [];
    public int[] locationSales = [];
    public double[] locationEarnings = [];
    public int locationProgressVersion;
    public LocationShopState[] locationShops = [];
    public bool[] locationAchievements = [];
    public bool[] retainedRoomAccess = [];

    /// <summary>What was earned while away and has not been shown yet.</summary>
    public OfflineSummaryState? offlineSummary;
    public string servicesAccountId = "";
    public string pendingSpendId = "";
    public string pendingSpendKind = "";
    public int pendingSpendIndex;
    public int pendingSpendLocation;
    public int servicesWalletRevision;
    public int servicesOrderOffset;
    public WorkshopState[] workshops = new WorkshopState[Economy.RoomCount];
    public bool[] rareRecipes = new bool[Economy.RoomCount];
    public int[] rareSales = new int[Economy.RoomCount];
    public List<ProductLot> readyLots = [];
    public List<ProductLot> shopLots = [];

    public SaveState()
    {
        recipes[0].unlocked = true;
    }

    /// <summary>A copy that shares no array, list or record with this state; nulls and wrong lengths are copied as they are.</summary>
    public SaveState DeepCopy() => SaveStateCopies.Detach((SaveState)MemberwiseClone());
}
