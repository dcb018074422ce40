using static System.FormattableString;

namespace Lumenbrook.Core;

// The regional markets: what each offers, and how it is opened. A negative location argument, where allowed, means the live one.
public sealed partial class Economy
{
    public const int LocationVersion = 1;

    private const int LiveLocation = -1;

    /// <summary>The craft rooms that a market offers, ascending.</summary>
    public static int[] FeaturedRooms(int location) =>
        IsLocation(location) ? [.. Enumerable.Range(0, RoomCount).Where(room => OffersRoom(location, room))] : [];

    public bool IsLocationUnlocked(int location) => IsSet(State.unlockedLocations, location);

    public string ActiveLocationName() => LocationDefinitions[ActiveMarket()].name;

    public double LocationUpgradeMultiplier(int location = LiveLocation) => At(UpgradeMultipliers, OrLive(location), 1);

    public string ProductName(int recipe, int location = LiveLocation) => At(At(RegionalProductNames, OrLive(location), []), recipe, "");

    /// <summary>Whether the live shop may use a room: its market offers it, or the shop has worked in it before.</summary>
    public bool IsRoomAvailable(int room) =>
        IsRoom(room) && (OffersRoom(ActiveMarket(), room) || IsSet(State.retainedRoomAccess, room) || IsRoomOpen(room));

    public bool IsRecipeOffered(int recipe) => IsRoomAvailable(RoomForRecipe(recipe));

    /// <summary>Counted with a plain loop, since the screen asks for it in every frame.</summary>
    public int OfferedRecipeCount()
    {
        var offered = 0;
        for (var recipe = 0; recipe < RecipeCount; recipe++)
        {
            offered += IsRecipeOffered(recipe) ? 1 : 0;
        }

        return offered;
    }

    /// <summary>The nearest recipe up the prerequisite chain that the live shop is offered; -1 when there is none.</summary>
    public int PrerequisiteForLocation(int recipe)
    {
        do
        {
            recipe = PrerequisiteForRecipe(recipe);
        }
        while (recipe >= 0 && !IsRecipeOffered(recipe));

        return recipe;
    }

    public bool CanUnlockLocation(int location)
    {
        if (!IsShopOpen || !IsLocation(location) || IsLocationUnlocked(location) || !IsLocationUnlocked(location - 1))
        {
            return false;
        }

        var market = LocationDefinitions[location];
        return State.counter.level >= market.requiredCounterLevel
            && State.locationSales[location - 1] >= market.requiredPreviousSales
            && State.completedOrders >= market.requiredOrders
            && State.gold >= market.unlockCost;
    }

    /// <summary>Opens a market without travelling there.</summary>
    public bool UnlockLocation(int location)
    {
        if (!CanUnlockLocation(location))
        {
            return false;
        }

        State.gold -= LocationDefinitions[location].unlockCost;
        State.unlockedLocations[location] = true;
        return true;
    }

    public string LocationRequirements(int location) => location switch
    {
        < 0 or >= LocationCount => "",
        0 => "Your original market. Return travel is free.",
        _ when IsLocationUnlocked(location) => "Unlocked. Travel is free. Each shop keeps its own stations, recipes, stock and orders. "
            + "Away shops pause; your active shop earns offline.",
        _ => LockedLocationRequirements(location),
    };

    /// <summary>Credits a sold parcel to the market where it was crafted.</summary>
    internal void CreditLocationSale(ProductLot parcel)
    {
        var market = MarketOrHome(parcel.location);
        State.locationSales[market] = Add(State.locationSales[market], parcel.quantity);
        State.locationEarnings[market] = AddGold(State.locationEarnings[market], parcel.unitValue * parcel.quantity);
    }

    private static bool OffersRoom(int location, int room) => (OfferedRoomMasks[location] & (1 << room)) != 0;

    private static int MarketOrHome(int location) => IsLocation(location) ? location : 0;

    private int ActiveMarket() => MarketOrHome(State.activeLocation);

    private int OrLive(int location) => location < 0 ? State.activeLocation : location;

    private double LocationCraftSpeed() => LocationDefinitions[ActiveMarket()].craftSpeed;

    private string LockedLocationRequirements(int location)
    {
        var market = LocationDefinitions[location];
        var previous = LocationDefinitions[location - 1].name;
        return Invariant($"Counter level {State.counter.level} / {market.requiredCounterLevel}")
            + Invariant($"\n{previous} goods sold: {State.locationSales[location - 1]:N0} / {market.requiredPreviousSales:N0}")
            + Invariant($"\nOrders claimed: {State.completedOrders} / {market.requiredOrders}")
            + Invariant($"\nUnlock: {market.unlockCost:N0} gold")
            + (IsLocationUnlocked(location - 1) ? "" : $"\nOpen {previous} first");
    }

    /// <summary>How many markets are open, even in an unrepaired state: they open in order, so a gap locks all after it.</summary>
    private int OpenMarketCount() =>
        State.locationVersion <= 0 ? 1 : 1 + Enumerable.Range(1, LocationCount - 1).TakeWhile(IsLocationUnlocked).Count();

    private void InitializeLocations()
    {
        if (State.locationVersion <= 0)
        {
            // A save from before there were markets: everything happened at home.
            State.locationSales = [State.totalSold];
            State.locationEarnings = [State.lifetimeGold];
        }

        var openMarkets = OpenMarketCount();
        State.unlockedLocations = [.. Enumerable.Range(0, LocationCount).Select(location => location < openMarkets)];
        State.locationSales = Resize(State.locationSales, LocationCount);
        State.locationEarnings = Resize(State.locationEarnings, LocationCount);
        State.locationAchievements = Resize(State.locationAchievements, LocationCount);
        for (var location = 0; location < LocationCount; location++)
        {
            State.locationSales[location] = BoundCount(State.locationSales[location]);
            State.locationEarnings[location] = BoundGold(State.locationEarnings[location]);
        }

        if (!IsLocationUnlocked(State.activeLocation))
        {
            State.activeLocation = 0;
        }

        State.locationVersion = LocationVersion;
    }

    private void PreserveLocations(SaveState old)
    {
        State.activeLocation = old.activeLocation;
        State.locationVersion = old.locationVersion;
        State.locationProgressVersion = old.locationProgressVersion;
        State.unlockedLocations = old.unlockedLocations;
        State.locationSales = old.locationSales;
        State.locationEarnings = old.locationEarnings;
        State.locationAchievements = old.locationAchievements;
        State.locationShops = old.locationShops;
        InitializeLocations();
    }
}
