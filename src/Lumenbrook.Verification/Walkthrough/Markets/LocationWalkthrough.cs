/*
 * Plays the running shop through every market in order, using the world map's own buttons, and
 * finally returns home. For each destination it meets the sales and order gates in the current
 * market, snapshots the state, then tries the journey cancelled, failed and confirmed. That
 * snapshot is what each refused attempt must leave intact and what the arrival is priced against.
 * The first one also shows what home must look like on return. The order matters, because each
 * market's gate counts sales made in the one before it, and the shop is left changed at the end.
 */
namespace Lumenbrook.QA;

/// <summary>Takes the established home shop through all five markets by the world map, and home again.</summary>
internal sealed class LocationWalkthrough : MarketFamily
{
    private const string Travel = "MapTravelButton";
    private const string Confirm = "ConfirmActionButton";
    private const int Harbour = 1;
    private const int Skyglass = 3;
    private const int HomeCounterLevel = 50;
    private const int MostSellingMinutes = 600;
    private const int MostStepsToFirstSale = 120;

    /// <summary>
    /// Read from the HUD on each use, so it follows the destination currently selected on the map.
    /// </summary>
    private string TravelCost => Family<NavigationAudit>().NavigationGlass().travelCost.Text;

    public Routine VerifyLocations()
    {
        yield return PreviewLockedMarket();
        BuildUpHomeShop();
        var departures = new List<SaveState>();
        for (var market = Harbour; market < LocationCount; market++)
        {
            yield return MeetGates(market);
            // Taken once the gates are met and before the map opens. Entry 0 is therefore the home
            // shop as it was left, and entry 1 the state on leaving market 1.
            departures.Add(Snapshot(State));
            yield return VisitMarket(market, departures[^1]);
        }

        // Home is not worked again after the first departure, so the first snapshot still
        // describes it.
        yield return ReturnHome(departures[0]);
        RequireSurvivesJson(State, "All five distinct shops survive JSON serialization with no duplicate active snapshot.");
    }

    private Routine PreviewLockedMarket()
    {
        yield return ClosePopup();
        // One snapshot serves two readers: the comparison at the end of this routine and
        // AddedFieldChecks, which receives it as its state from before the regional tour. Changing
        // it here would change it there.
        var before = Family<AddedFieldChecks>().PreRegionState = Snapshot(State);
        Require(
            State.activeLocation == 0 && Game.IsLocationUnlocked(0) && !Game.IsLocationUnlocked(Harbour),
            "The full home-shop regression begins with only Zaruderud unlocked.");
        yield return Click("BottomLocationsButton");
        Family<ModalChecks>().CheckWorldMapScope();
        yield return Click($"Location{Skyglass}Button");
        MapAudit.CheckNavigationMap();
        // The direct call backs up the disabled button: the economy itself must refuse market 3
        // while market 1 is still locked.
        Require(
            !FindButton(Travel).IsInteractable && !Game.UnlockLocation(Skyglass),
            "Skyglass cannot bypass the intervening market unlocks.");
        yield return Click(MapBack);
        Require(!Hud.IsMainMenuOpen && !Hud.IsWorldMapOpen, "The shop's map returns to the playing shop.");
        RequireSameState(before, "Locked destination previews do not alter established production or progress.");
    }

    /// <summary>
    /// Buys levels through the real upgrade methods, so the gold has to be raised first. Locked
    /// recipes and closed rooms are skipped.
    /// </summary>
    private void BuildUpHomeShop()
    {
        State.gold = GoldCeiling;
        RaiseCounter(HomeCounterLevel, "The regional fixture purchases counter level fifty through its real upgrade method.");
        foreach (var recipe in Enumerable.Range(0, RecipeCount).Where(recipe => State.recipes[recipe].unlocked))
        {
            RaiseProducer(recipe, $"The regional fixture buys actual producer capacity for recipe {recipe}.");
        }

        foreach (var room in Enumerable.Range(0, CraftRoomCount).Where(Game.IsRoomOpen))
        {
            RaiseWorkshop(room, $"The regional fixture buys actual workshop capacity for room {room}.");
        }
    }

    /// <summary>
    /// RaiseTo receives the target, the current level and the purchase to make, so the three
    /// helpers here differ only in what they upgrade.
    /// </summary>
    private void RaiseCounter(int target, string sentence) => RaiseTo(target, State.counter.level, Game.UpgradeCounter, sentence);

    private void RaiseProducer(int recipe, string sentence) =>
        RaiseTo(WorkingLevel, State.recipes[recipe].level, levels => Game.UpgradeProducer(recipe, levels), sentence);

    /// <summary>
    /// Works in the market being left, not in the destination: travel has not happened yet, so the
    /// upgrades, sales and orders all belong to the active shop.
    /// </summary>
    private Routine MeetGates(int market)
    {
        var gates = Economy.LocationDefinitions[market];
        RaiseCounter(gates.requiredCounterLevel, "The current market buys its own required counter capacity.");
        RaiseProducer(0, "The current market buys its own ingredient capacity.");
        RaiseWorkshop(0, "The current market buys its own crafting capacity.");
        // Each pass is one minute of game time, so the limit is ten hours. The loop ends as soon
        // as both gates are met, and the check after it reports a shop that ran out of time.
        for (var minute = 0; minute < MostSellingMinutes && !(SoldEnough() && ClaimedEnough()); minute++)
        {
            Game.Tick(TimeSpan.SecondsPerMinute);
            // Orders are collected through the drawer only while the order gate is still short,
            // which spares needless clicks once it is met.
            if (!ClaimedEnough() && Game.ReadyOrderCount() > 0)
            {
                yield return OpenPanel("OrdersButton");
                yield return Click("OrderCollectAllButton");
                yield return ClosePopup();
            }
        }

        Require(
            SoldEnough() && Game.CanUnlockLocation(market),
            $"Actual goods sold at the previous market satisfy destination {market} progression gates.");

        // A local function, so every pass reads the current count. The gate for market 1 looks at
        // sales index 0, which is home.
        bool SoldEnough() => State.locationSales[market - 1] >= gates.requiredPreviousSales;

        // This total is not kept per market, so orders completed in earlier markets count as well.
        bool ClaimedEnough() => State.completedOrders >= gates.requiredOrders;
    }

    /// <summary>
    /// The refused attempts come first because a confirmed journey cannot be undone. Each must
    /// leave the selected destination on the map, ready for the next click on the travel button.
    /// </summary>
    private Routine VisitMarket(int market, SaveState before)
    {
        yield return ReadOffer(market);
        yield return CancelTravel(market, before);
        yield return FailTravel(market, before);
        yield return ClickInTurn(Travel, Confirm);
        CheckArrival(market, before);
        CheckFirstSale(market);
        yield return OpenStation(0);
        Require(VisibleTextIncludes(Game.ProductName(0)), "The production popup uses the current destination's merchandise name.");
        yield return ClosePopup();
        yield return SwitchRoom(ShopfrontRoom);
        yield return CaptureAndSettle($"location-{market}-shop.png");
    }

    private Routine ReadOffer(int market)
    {
        yield return SelectOnMap(market);
        Family<ModalChecks>().CheckWorldMapScope();
        Require(VisibleTextIncludes(Game.ProductName(0, market)), $"Destination {market} displays its distinct local merchandise.");
        Require(
            TravelCost.Contains(ShopHud.Number(Economy.LocationDefinitions[market].unlockCost)),
            "The destination action displays its exact unlock cost beside the icon.");
        // Captured for the first destination only; the other markets repeat the checks without the
        // picture.
        if (market == Harbour)
        {
            yield return CaptureAndSettle("world-map-ready.png");
        }
    }

    private Routine CancelTravel(int market, SaveState before)
    {
        yield return Click(Travel);
        MapAudit.CheckNavigationTravelConfirmation();
        if (market == Harbour)
        {
            yield return CaptureAndSettle("glass-map-travel-confirmation.png");
        }

        yield return Click("CancelActionButton");
        MapAudit.CheckNavigationMap();
        Require(Hud.IsWorldMapOpen, "Canceling travel returns to the selected map destination.");
        RequireSameState(before, "Canceled travel cannot unlock a destination, spend gold or alter lots.");
    }

    private Routine FailTravel(int market, SaveState before)
    {
        yield return Click(Travel);
        if (market == Harbour)
        {
            yield return Back();
            Require(Hud.IsWorldMapOpen && !Hud.IsPopupOpen, "Escape dismisses travel confirmation before the map itself.");
            RequireSameState(before, "Escape from travel confirmation preserves all regional and business data.");
            // Back closed the dialog, so it is opened again for the failing confirmation.
            yield return Click(Travel);
        }

        MapAudit.CheckNavigationTravelConfirmation();
        yield return Click(Confirm, failSave: true);
        // The lowered flag shows that the forced failure was used up by this click and cannot
        // spill over into the real journey.
        Require(Hud.IsWorldMapOpen && !App.FailNextVerificationSave, "A failed travel save leaves the map open for a retry.");
        MapAudit.CheckNavigationMap();
        Require(
            Hud.WorldMapRoot is { } map && CommerceContains(CommerceReadableText(map), "Couldn't save the move"),
            "A failed travel save visibly explains the retry without hiding the selected destination or its price.");
        RequireSameState(before, "Failed travel persistence restores the exact fractional balance, entire shop and destination ownership.");
    }

    private void CheckArrival(int market, SaveState before)
    {
        Require(
            !Hud.IsWorldMapOpen && State.activeLocation == market,
            $"Confirmed travel enters destination {market} and returns to its shop.");
        // Gold is compared exactly, so no game time may pass between the snapshot and this check.
        // A balance of 1,000 and a cost of 400 must leave 600.
        Require(
            State.gold == before.gold - Economy.LocationDefinitions[market].unlockCost
                && (State.gems, State.essence) == (before.gems, before.essence)
                && Game.CountUnlocked() == 1
                && (State.counter.level, State.recipes[0].level, State.roomProcessors[0].level) == (1, 1, 1),
            "Unlock-and-travel charges exactly once and opens an independent starter shop without copying home upgrades or inventory.");
        // Only shops that are not active are held in a slot, so the market just left has one and
        // the market just entered does not.
        Require(
            Game.HasStoredLocationShop(market - 1) && !Game.HasStoredLocationShop(market),
            "The previous shop is parked once; the current shop has one authoritative operational state.");
        var arrived = Snapshot(State);
        Require(!Game.UnlockLocation(market), "An owned destination cannot charge its unlock cost again.");
        RequireSameState(arrived, "Rejected repeat destination unlock leaves every saved field unchanged.");
    }

    private void CheckFirstSale(int market)
    {
        var (sales, earnings) = (State.locationSales[market], State.locationEarnings[market]);
        // Stops at the first new sale or after 120 steps, whichever comes first. The check below
        // tells the two apart.
        WorkUntil(() => State.locationSales[market] > sales, MostStepsToFirstSale);
        Require(
            State.locationSales[market] > sales && State.locationEarnings[market] > earnings,
            $"New regional goods actually craft, ship and sell for recorded local income at destination {market}.");
        // Holds over the whole tour, so a sale credited to two markets or to none would break the
        // sum.
        Require(State.locationSales.Sum() == State.totalSold, "Every actual sale belongs to exactly one origin market after travel.");
    }

    private Routine ReturnHome(SaveState home)
    {
        // A fresh snapshot, because the wallets and sales have moved on since home was left; only
        // the local shop is compared with the older one.
        var before = Snapshot(State);
        yield return SelectOnMap(0);
        MapAudit.CheckNavigationMap();
        Require(CommerceContains(TravelCost, "FREE"), "Returning to an owned market is visibly free beside its compact icon.");
        yield return CaptureAndSettle("world-map-unlocked.png");
        yield return ClickInTurn(Travel, Confirm);
        Require(
            (State.gold, State.gems, State.essence) == (before.gold, before.gems, before.essence)
                && Difference(before.locationSales, State.locationSales) == null
                && Difference(before.locationEarnings, State.locationEarnings) == null,
            "Free return travel preserves all currency and regional sales history.");
        Family<LocalShopSaves>().V017RequireLocalShop(
            home, State, "Returning to Zaruderud restores every local upgrade, recipe, workshop, order and in-flight lot.");
    }
}
