namespace Lumenbrook.Core;

/// <summary>The simulation of a player's shops over one <see cref="SaveState"/>, with a partial file for each area of the rules.</summary>
/// <remarks>
/// Player operations return whether they were done. An index out of range is refused or answered with an empty value, never thrown at.
/// </remarks>
public sealed partial class Economy
{
    public const double MaxGold = 1e15;
    public const int MaxGems = 1_000_000_000;

    private readonly ProductionChain chain;

    /// <summary>Migrates and repairs the state in place and keeps it; without one, starts a new game.</summary>
    public Economy(SaveState? state = null)
    {
        State = state ?? new SaveState();
        chain = new ProductionChain(this);
        LegacySaves.Migrate(State);
        ReturnHomeFromDamagedMarket();
        Sanitize();
        InitializeLocations();
        InitializeWorkshops();
        EnsureOrders();
        InitializeCommerce();
        InitializeCustomization();
        InitializeOfflineSummary();
        InitializeLocationProgress();
    }

    /// <summary>The state being played. Renovation replaces it, and travel replaces its shop's arrays.</summary>
    public SaveState State { get; private set; }

    /// <summary>Until the opening tour is finished, time stands still and almost every operation is refused.</summary>
    public bool IsShopOpen => State.shopOpened;

    private static bool IsRecipe(int recipe) => IsIndex(recipe, RecipeCount);

    private static bool IsRoom(int room) => IsIndex(room, RoomCount);

    private static bool IsLocation(int location) => IsIndex(location, LocationCount);

    private bool IsUnlocked(int recipe) => IsRecipe(recipe) && State.recipes[recipe].unlocked;

    private void GrantReward(double gold, int essence)
    {
        State.gold = AddGold(State.gold, gold);
        State.essence = Add(State.essence, essence);
    }
}
