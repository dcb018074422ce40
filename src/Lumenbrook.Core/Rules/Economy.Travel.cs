namespace Lumenbrook.Core;

// One shop for each market: the live one sits in the state's own fields, the others are stored and paused.
public sealed partial class Economy
{
    private const int LocationProgressVersion = 1;

    public bool HasStoredLocationShop(int location) => StoredShop(location) is not null;

    public bool CanTravelToLocation(int location) => IsShopOpen && IsLocationUnlocked(location) && location != State.activeLocation;

    /// <summary>Stores the live shop and resumes the market's own, or starts a fresh one on the first visit.</summary>
    public bool TravelToLocation(int location)
    {
        if (!CanTravelToLocation(location))
        {
            return false;
        }

        var shop = StoredShop(location) ?? CaptureLocationShop(new SaveState());
        State.locationShops[State.activeLocation] = CaptureLocationShop(State);
        State.locationShops[location] = EmptyLocationShop();
        EnterShop(location, shop);
        return true;
    }

    private static LocationShopState EmptyLocationShop() => new();

    /// <summary>Takes the very arrays of the shop, not copies; the caller puts another shop in their place.</summary>
    private static LocationShopState CaptureLocationShop(SaveState source) => new()
    {
        initialized = true,
        recipes = source.recipes,
        roomProcessors = source.roomProcessors,
        deliveries = source.deliveries,
        counter = source.counter,
        managers = source.managers,
        retainedRoomAccess = source.retainedRoomAccess,
        workshops = source.workshops,
        orders = source.orders,
        readyLots = source.readyLots,
        shopLots = source.shopLots,
        orderCreditCursor = source.orderCreditCursor,
        runGoldEarned = source.runGoldEarned,
    };

    private void ApplyLocationShop(int location, LocationShopState shop)
    {
        State.activeLocation = location;
        State.recipes = shop.recipes;
        State.roomProcessors = shop.roomProcessors;
        State.deliveries = shop.deliveries;
        State.counter = shop.counter;
        State.managers = shop.managers;
        State.retainedRoomAccess = shop.retainedRoomAccess;
        State.workshops = shop.workshops;
        State.orders = shop.orders;
        State.readyLots = shop.readyLots;
        State.shopLots = shop.shopLots;
        State.orderCreditCursor = shop.orderCreditCursor;
        State.runGoldEarned = shop.runGoldEarned;
    }

    private LocationShopState? StoredShop(int location)
    {
        var shop = IsLocation(location) ? At<LocationShopState?>(State.locationShops ?? [], location, null) : null;
        return shop is { initialized: true } or { recipes.Length: > 0 } ? shop : null;
    }

    private void EnterShop(int location, LocationShopState shop)
    {
        ApplyLocationShop(location, shop);
        Sanitize();
        InitializeLocalRoomAccess();
        InitializeWorkshops();
        EnsureOrders();
    }

    /// <summary>
    /// Makes home's stored shop live when the live market is damaged, and stores the live shop if its market can be told.
    /// </summary>
    /// <remarks>It runs before any repair, because repairing a shop as another market's would lock some of its recipes.</remarks>
    private void ReturnHomeFromDamagedMarket()
    {
        if (State.locationProgressVersion <= 0 || IsIndex(State.activeLocation, OpenMarketCount()) || StoredShop(0) is not { } home)
        {
            return;
        }

        if (MarketMissingItsShop() is { } market)
        {
            State.locationShops = Resize(State.locationShops, LocationCount);
            State.locationShops[market] = CaptureLocationShop(State);
        }

        ApplyLocationShop(0, home);
    }

    /// <summary>The one open market without a stored shop; among several, the others were never visited and so have sold nothing.</summary>
    private int? MarketMissingItsShop()
    {
        var markets = Enumerable.Range(0, OpenMarketCount()).Where(location => !HasStoredLocationShop(location)).ToList();
        if (markets.Count > 1)
        {
            markets.RemoveAll(location => At(State.locationSales ?? [], location, 0) <= 0);
        }

        return markets is [var only] ? only : null;
    }

    private void InitializeLocalRoomAccess()
    {
        State.retainedRoomAccess = Resize(State.retainedRoomAccess, RoomCount);
        for (var room = 0; room < RoomCount; room++)
        {
            State.retainedRoomAccess[room] |= IsRoomOpen(room) && !OffersRoom(ActiveMarket(), room);
        }
    }

    private void InitializeLocationProgress()
    {
        if (State.locationProgressVersion <= 0)
        {
            // The markets of such a save shared one shop, which becomes the home market's.
            State.activeLocation = 0;
            State.locationShops = [];
        }

        State.locationProgressVersion = LocationProgressVersion;
        InitializeLocalRoomAccess();
        var liveLocation = State.activeLocation;
        var liveShop = CaptureLocationShop(State);
        State.locationShops =
        [
            .. Enumerable.Range(0, LocationCount)
                .Select(location => location == liveLocation ? EmptyLocationShop() : RepairedShop(location)),
        ];
        ApplyLocationShop(liveLocation, liveShop);
    }

    /// <summary>Repairs a stored shop by making it live for a moment; the caller puts the live one back.</summary>
    private LocationShopState RepairedShop(int location)
    {
        if (!IsLocationUnlocked(location) || StoredShop(location) is not { } shop)
        {
            return EmptyLocationShop();
        }

        EnterShop(location, shop);
        return CaptureLocationShop(State);
    }
}
