namespace Lumenbrook.Core;

/// <summary>The paused shop of a market that the player is away from; a new record stands for no shop at all.</summary>
public sealed class LocationShopState
{
    public bool initialized;
    public RecipeState[] recipes = [];
    public StationState[] roomProcessors = [];
    public StationState[] deliveries = [];
    public StationState counter = new();
    public ManagerState[] managers = [];
    public bool[] retainedRoomAccess = [];
    public WorkshopState[] workshops = [];
    public CustomerOrderState[] orders = [];
    public List<ProductLot> readyLots = [];
    public List<ProductLot> shopLots = [];
    public int orderCreditCursor;
    public double runGoldEarned;
}
