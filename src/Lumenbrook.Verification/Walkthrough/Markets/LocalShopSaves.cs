/*
 * Proves that a market's shop keeps its own content through migration, JSON, a cloud round trip, a
 * restore and travel. The main routine first migrates an old save and compares it with an
 * expectation built from the old data. It then fills five markets with differing values,
 * serializes them, restores the payload and visits each market to compare it with the snapshot
 * taken when it was filled. V017RequireLocalShop is the shared comparison, also used by the world
 * map walkthrough.
 */
using System.Text;

namespace Lumenbrook.QA;

/// <summary>That each market's own shop survives migration, serialisation, the cloud and a restore.</summary>
internal sealed class LocalShopSaves : CheckFamily
{
    private const int LegacySchema = 7;
    private const int LegacyRecipes = 17;
    private const int LegacyOrders = 3;
    private const int LegacyMarket = 2;
    private const double FixtureGold = 1e12;
    /// <summary>
    /// Measured in UTF-8 bytes, and equal to 128 times 1,024.
    /// </summary>
    private const int CloudPayloadLimit = 131_072;
    private const double RoundTripSeconds = 10;

    /// <summary>
    /// The fields that belong to one market rather than to the whole save; gold and gems are absent
    /// because markets share them. Each name is looked up by reflection, so it must match a public
    /// field of SaveState exactly, and a per-market field left out here goes uncompared.
    /// </summary>
    private static readonly string[] LocalShopFields =
    [
        "recipes", "roomProcessors", "deliveries", "counter", "workshops", "orders",
        "orderCreditCursor", "readyLots", "shopLots", "runGoldEarned", "managers", "retainedRoomAccess",
    ];

    public void V017RequireLocalShop(SaveState expected, SaveState actual, string message)
    {
        foreach (var name in LocalShopFields)
        {
            var field = typeof(SaveState).GetField(name);
            Require(field != null, $"The local shop contract contains {name}.");
            // A null result means the two values match; otherwise the text describes the
            // difference and is added to the failure message.
            var difference = Difference(field.GetValue(expected), field.GetValue(actual), name, serialized: true);
            Require(difference == null, $"{message} Field: {name}{(difference == null ? "" : "; " + difference)}");
        }
    }

    /// <summary>Leaves its five-market shop running; the caller puts its own back.</summary>
    public Routine V017VerifyLocalShopSaves()
    {
        var legacy = ReadLegacySave();
        var migrated = RestoreThroughJson(legacy);
        CheckMigration(legacy, migrated.State);
        CheckMigratedTravel(migrated);

        InstallShop(NewFiveMarketShop(), CounterStation);
        // ToArray forces the lazy query to run now, in market order. Each snapshot is taken before
        // the next market is entered, and the last market is left active.
        var shops = Enumerable.Range(0, LocationCount).Select(FillMarket).ToArray();
        var payload = CheckSerialization();
        var roundTrip = CloudSaveVerification.RoundTripPayload(payload);
        yield return WaitFor(roundTrip, RoundTripSeconds, "The five-shop cloud round trip did not finish.");
        // Success is tested first, so Result is read only from a task that has finished without an
        // error.
        Require(
            roundTrip.IsCompletedSuccessfully && roundTrip.Result == payload,
            "The production cloud envelope uploads and downloads the full five-shop payload through an isolated memory transport.");
        CheckRestores(roundTrip.Result);
        CheckRestoredMarkets(shops);
        Hud.Refresh();
        App.PollMilestones();
        yield return Frame();
    }

    private SaveState ReadLegacySave()
    {
        var text = Resources.LoadText("QA/legacy-v016");
        Require(text != null, "The verification includes a disposable save in the layout of version 0.16.");
        var legacy = ParseSave(text);
        Require(
            legacy is { schemaVersion: LegacySchema, recipes.Length: LegacyRecipes, orders.Length: LegacyOrders },
            "The copied fixture is the genuine seventeen-product, three-order v0.16 shape.");
        // Points the old save at a market other than home, so that the migrated value of 0 has to
        // come from the migration and not from the input.
        legacy.activeLocation = LegacyMarket;
        return legacy;
    }

    /// <summary>
    /// Leaves the legacy state unedited: the expected state is built on a snapshot of it.
    /// </summary>
    private void CheckMigration(SaveState legacy, SaveState migrated)
    {
        Require(
            migrated is { activeLocation: 0, orders.Length: OrderSlotCount }
                && (migrated.recipes[0].level, migrated.counter.level) == (legacy.recipes[0].level, legacy.counter.level),
            "A copied v0.16 shop migrates once to Zaruderud even when its old travelling-location marker points elsewhere.");
        for (var slot = 0; slot < LegacyOrders; slot++)
        {
            Require(
                Difference(legacy.orders[slot], migrated.orders[slot], "order", serialized: true) == null,
                $"Migration preserves old order {slot + 1} identity, quoted reward and partial progress.");
        }

        // The range starts at slot index 3, directly after the three old orders that the loop has
        // compared.
        Require(
            migrated.orders[LegacyOrders..].All(order => order.delivered == 0) && Wallets(migrated) == Wallets(legacy),
            "Two appended requests receive no historical credit or rewards, and migration preserves every wallet.");

        // Starts from the old data and applies only the changes that migration is meant to make,
        // so every other difference is reported.
        var expected = Snapshot(legacy);
        ExpandExpectedCatalogue(expected);
        expected.retainedRoomAccess = [false, false, false, false, true];
        // Taken from the migrated side because the appended orders have no old counterpart. The
        // orders therefore match by construction in the next comparison, and their real checks are
        // the ones above.
        expected.orders = CloneStateValue(migrated.orders);
        V017RequireLocalShop(
            expected, migrated,
            "Every original v0.16 upgrade, research level, manager timer and priced lot survives migration.");

        // A tuple lets the shared totals be compared in one step, with exact equality for gold.
        static (int, double, int, int) Wallets(SaveState state) => (state.completedOrders, state.gold, state.essence, state.gems);
    }

    private void CheckMigratedTravel(Economy migrated)
    {
        var home = Snapshot(migrated.State);
        // The journey is the left operand, so the state and the managers are read after arrival,
        // when they describe the new market.
        Require(
            migrated.TravelToLocation(LegacyMarket)
                && migrated.State is { recipes: [{ level: 1 }, ..], counter.level: 1 }
                && migrated.CountManagers() == 0,
            "Migration does not duplicate the old operation or its managers into another unlocked market.");
        Require(migrated.TravelToLocation(0), "The preserved Zaruderud shop remains reachable after opening an independent market.");
        V017RequireLocalShop(home, migrated.State, "The copied v0.16 shop retains all its work after a round trip.");
    }

    private Economy NewFiveMarketShop()
    {
        var shop = NewOpenEconomy();
        shop.State.gold = FixtureGold;
        for (var market = 0; market < LocationCount; market++)
        {
            // Must run before any market is visited, since travel is what fills a slot.
            Require(
                !shop.HasStoredLocationShop(market)
                    && shop.State.locationShops[market]
                        is { initialized: false, recipes: [], orders: [], managers: [], readyLots: [], shopLots: [] },
                "A fresh location slot contains no hidden operation, issued requests, manager hires or duplicated inventory.");
        }

        // Grants ownership directly, so that the later journeys need no sales or orders to
        // qualify.
        Array.Fill(shop.State.unlockedLocations, true);
        return shop;
    }

    /// <summary>Gives a market levels, a manager and work in flight that no other market has, and returns its state.</summary>
    internal SaveState FillMarket(int market)
    {
        // Market 0 is already active in a new shop, so only the others need a journey. Calls must
        // therefore begin with market 0 in a fresh shop.
        if (market > 0)
        {
            Require(Game.TravelToLocation(market), $"The persistence fixture opens owned market {market}.");
        }

        // The level depends on both recipe and market, so a shop restored into the wrong slot
        // shows up. Recipe 4 in market 2 gets 4 + 6 + 20 = 30, and in market 3 it gets 33.
        foreach (var (index, recipe) in State.recipes.Index())
        {
            (recipe.unlocked, recipe.level, recipe.researchLevel) = (true, index + (3 * market) + 20, market);
        }

        var specialized = true;
        for (var room = 0; room < CraftRoomCount; room++)
        {
            State.retainedRoomAccess[room] = !Economy.FeaturedRooms(market).Contains(room);
            // Levels of 25 and above are written before the specialization below, which is subject
            // to a level gate.
            State.roomProcessors[room].level = State.deliveries[room].level = market + 25;
            // Markets 0 to 4 get modes 1, 2, 3, 1, 2. The compound operator does not
            // short-circuit, so every room is still set after one refusal.
            specialized &= Game.SetSpecialization(room, (market % 3) + 1);
        }

        Require(specialized, "Each local persistence fixture specializes its own five workshops.");
        var freeManager = market % 2;
        Require(Game.HireManager(freeManager), "Each local persistence fixture hires its own free manager.");
        Require(Game.ActivateManager(freeManager), "Each local persistence fixture starts its own independent manager timer.");
        State.counter.level = market + 30;
        // Each market runs for a different time, from 17.375 in market 0 to 17.875 in market 4, so
        // timers and unfinished work differ as well. Eighths are exact in binary, so the durations
        // carry no rounding.
        Game.Tick((market * 0.125) + 17.375);
        return Snapshot(State);
    }

    private string CheckSerialization()
    {
        State.lastSavedUtcTicks = 0;
        var before = Snapshot(State);
        var payload = App.CreateCloudPayload();
        RequireSameState(before, "Serializing five shops leaves every active, inactive and empty save field unchanged.");
        Require(App.CreateCloudPayload() == payload, "Repeated serialization of five populated shops is byte-for-byte stable.");
        RequireSameState(before, "A second serialization still cannot create phantom state in the active placeholder.");
        // Counts encoded bytes and not characters, because a character outside ASCII takes more
        // than one byte.
        Require(
            Encoding.UTF8.GetByteCount(payload) <= CloudPayloadLimit,
            "A representative five-market save with all recipes and in-flight work fits the actual cloud payload limit.");
        return payload;
    }

    private void CheckRestores(string payload)
    {
        var before = Snapshot(State);
        App.FailNextVerificationSave = true;
        // The flag must be down again after the call. That shows the restore got as far as saving
        // and was refused there, not earlier on a bad payload.
        Require(
            !App.TryRestoreCloud(payload) && !App.FailNextVerificationSave,
            "A failed cloud-restore save rejects the replacement without touching user files.");
        RequireSameState(before, "Failed cloud restore keeps all current and inactive shop data exactly.");
        Require(App.TryRestoreCloud(payload), "The actual application cloud-restore path accepts the complete five-shop payload.");
        RequireSerializedState(before, State, "Successful cloud restore preserves the full five-shop state exactly.");
    }

    /// <summary>
    /// The array index is the market number. The last market is active when this begins, so the
    /// first step already travels back to market 0.
    /// </summary>
    private void CheckRestoredMarkets(SaveState[] shops)
    {
        // Read once for the whole loop; nothing ticks between visits, so a single balance holds
        // for all of them.
        var gold = State.gold;
        foreach (var (market, shop) in shops.Index())
        {
            Require(Game.TravelToLocation(market), $"Restored market {market} remains accessible.");
            V017RequireLocalShop(shop, State, $"Restored market {market} retains its own exact operation.");
            Require(
                !Game.HasStoredLocationShop(market) && State.gold == gold,
                "Restored travel is free and never duplicates the active shop in its saved parking slot.");
        }
    }
}
