/*
 * Opens saves of schemas 2, 3, 4 and 5 and proves that each migration keeps what was written and
 * fills in the rest. The schema-3 fixture is built from the schema-2 text, while schemas 4 and 5
 * are cut down from the state that the step before migrated, so the steps must run in order. Each
 * one writes a fixture, opens it and hands the result to RequireMigration, which compares it with
 * the literal text and then with an expected state. The texts and states of schemas 2 and 3 go on
 * to the save fallback check.
 */
using static Lumenbrook.QA.LegacyFixtures;

namespace Lumenbrook.QA;

/// <summary>Climbs from schema 2 to schema 5, making each fixture from the shop that the one before opened into.</summary>
internal sealed class SchemaLadderChecks : CheckFamily
{
    /// <summary>What the first three rooms each take over from the one workshop of schema 2.</summary>
    private static readonly int[][] SplitBatches = [[2, 0, 0, 0, 0, 0], [0, 0, 0, 0, 3, 0], [0, 0, 0, 0, 0, 1]];

    /// <summary>
    /// The level of each room's stations and the one recipe they hold. Room 1, for example, has
    /// level 25 and works on recipe 4.
    /// </summary>
    private static readonly (int Level, int Recipe)[] ThreeRooms = [(10, 0), (25, 4), (50, 5)];

    public void CheckLegacyMigration()
    {
        var singleWorkshop = WriteFixture("legacy-v2-save-fixture.json", LegacyJson.Write(new LegacySave()));
        // Only the version number changes, so the text claims schema 4 but still has the schema-2
        // shape. The replacement relies on JSON written without spaces.
        var incomplete = WriteFixture(
            "incomplete-v4-save-fixture.json", singleWorkshop.Text.Replace("\"schemaVersion\":2", "\"schemaVersion\":4"));
        Require(
            incomplete.IsRefused(),
            "The actual save reader rejects v4 data missing its expanded recipe, crafting and delivery arrays.");
        var fromTwo = CheckSchemaTwo(singleWorkshop);

        var threeRooms = WriteFixture("legacy-v3-save-fixture.json", LegacyJson.Write(ThreeRoomShop(singleWorkshop.Text)));
        var fromThree = CheckSchemaThree(threeRooms);
        var fromFour = CheckSchemaFour(WriteFixture("legacy-v4-save-fixture.json", LegacyJson.Write(OrderShop(fromThree))));
        // The last rung returns nothing, as no later fixture is made from it.
        CheckSchemaFive(WalletShop(fromFour));

        Family<OpeningFlagChecks>().CheckOpeningMigration();
        Family<SaveFallbackChecks>().CheckSaveFallback(singleWorkshop.Text, fromTwo, threeRooms.Text, fromThree);
    }

    /// <summary>The schema-2 shop with its one workshop split into three by hand, as the migration should do it.</summary>
    private static string SplitByHand(string singleWorkshopJson)
    {
        // The workshop comes from a new LegacySave, because LegacyRoomSave has no processor field
        // and reading the text into it drops that key.
        var shared = new LegacySave().processor;
        var shop = LegacyJson.Read<LegacyRoomSave>(singleWorkshopJson);
        shop.roomProcessors = [.. SplitBatches.Select(Workshop)];
        // The deliveries take over only the level, 50, and start with empty batches, since schema
        // 2 had nothing on the way.
        shop.deliveries = [.. SplitBatches.Select(_ => new LegacyStation { level = shared.level })];
        return LegacyJson.Write(shop);

        LegacyStation Workshop(int[] batch)
        {
            // Each room needs its own clone. With one shared object, all three rooms would end up
            // with the last batch.
            var workshop = CloneStateValue(shared);
            workshop.batch = batch;
            return workshop;
        }
    }

    private static LegacyRoomSave ThreeRoomShop(string singleWorkshopJson)
    {
        var shop = LegacyJson.Read<LegacyRoomSave>(singleWorkshopJson);
        shop.schemaVersion = 3;
        // Schema 2 had no ready stock, so it is filled in here with 2 to 7, a different count for
        // each recipe.
        foreach (var (index, recipe) in shop.recipes.Index())
        {
            recipe.ready = index + 2;
        }

        // Rooms 0, 1 and 2 get 2, 3 and 4 units at progress 0.25, 0.375 and 0.5, so that swapped
        // rooms show.
        shop.roomProcessors =
            [.. ThreeRooms.Select((room, index) => BusyStation(room, index + 2, (index * 0.125) + 0.25, tapCooldown: 0.125))];
        shop.deliveries = [.. ThreeRooms.Select(room => BusyStation(room, units: 1, progress: 0.375, tapCooldown: 0))];
        return shop;
    }

    /// <summary>
    /// The recipe serves both as the cursor and as the only filled batch slot, so it must lie
    /// within the six old slots.
    /// </summary>
    private static LegacyStation BusyStation((int Level, int Recipe) room, int units, double progress, double tapCooldown)
    {
        var station = new LegacyStation { level = room.Level, cursor = room.Recipe, progress = progress, tapCooldown = tapCooldown };
        station.batch[room.Recipe] = units;
        return station;
    }

    private static LegacyOrderSave OrderShop(SaveState migrated)
    {
        // Going through JSON into the older shape drops the keys that schema 4 did not have, such
        // as the wallet and the lots.
        var shop = LegacyJson.Read<LegacyOrderSave>(SaveJson.Write(WithOldLengths(migrated)));
        (shop.schemaVersion, shop.orderCreditCursor, shop.completedOrders, shop.orderSequence) = (4, 2, 7, 27);
        foreach (var order in shop.orders)
        {
            // Integer division leaves every order part-delivered: 3 gives 1 and 25 gives 12.
            // CheckNewMigratedOrders has already shown that no quantity is below 3.
            order.delivered = order.quantity / 2;
        }

        return shop;
    }

    private static SaveState WalletShop(SaveState migrated)
    {
        // Schema 5 is written with today's SaveState, so only the lengths and the version are
        // taken back. The values set here differ from a new shop's, so that losing one shows.
        var shop = WithOldLengths(migrated);
        (shop.schemaVersion, shop.gems, shop.boostRemaining, shop.rewardCooldown) = (5, FixtureGems, 120.5, 245.25);
        (shop.ownedThemes[CrystalTheme], shop.activeTheme) = (true, CrystalTheme);
        shop.workshops[0] = new WorkshopState { specialization = WorkshopSpecialization.Quality, rareRecipeSelected = true };
        return shop;
    }

    /// <summary>Whoever owned the Crystal Palace theme is given the rest of its bundle.</summary>
    private static SaveState WithCrystalBundle(SaveState written)
    {
        // The change goes into a snapshot, because CheckSchemaFive still needs the written state
        // without the bundle as its input for the expected one.
        var shop = Snapshot(written);
        shop.ownedCosmeticBundles[0] = shop.ownedDecor[6] = shop.ownedDecor[7] = true;
        return shop;
    }

    private static SaveState WithOldLengths(SaveState migrated)
    {
        // A snapshot is trimmed, not the migrated state itself, which the fallback check compares
        // again later.
        var shop = Snapshot(migrated);
        shop.managers = shop.managers[..LegacyManagerCount];
        TrimToLegacyEight(shop);
        return shop;
    }

    /// <summary>Gives the text of a shop with three rooms and six recipes today's lengths.</summary>
    private static SaveState ExpandExpectedLegacy(string json)
    {
        // The version and the opening flag are set by hand, since the old text holds neither at
        // today's value.
        var expected = ParseSave(json);
        (expected.schemaVersion, expected.shopOpened) = (SaveState.CurrentSchema, true);
        expected.roomProcessors = Lengthened(expected.roomProcessors, CraftRoomCount);
        expected.deliveries = Lengthened(expected.deliveries, CraftRoomCount);
        ExpandExpectedCatalogue(expected);
        return expected;
    }

    private SaveState CheckSchemaTwo(FixtureFile fixture)
    {
        var migrated = fixture.Open().State;
        Require(
            migrated is { schemaVersion: 7, processor: null, recipes.Length: RecipeCount, managers.Length: ManagerCount }
                and { roomProcessors.Length: CraftRoomCount, deliveries.Length: CraftRoomCount },
            "The actual save reader and economy migrate a six-recipe v2 fixture to the complete v7 structure.");
        // The split text stands in for the fixture's own. The migration moves the processor's
        // batch into rooms, so a literal comparison with the schema-2 text would report the
        // processor as lost.
        var split = SplitByHand(fixture.Text);
        RequireMigration(
            split,
            ExpandExpectedLegacy(split),
            migrated,
            "V2 migration preserves prior fields, splits in-flight work, and creates normal product lots at their saved value.");
        CheckNewMigratedOrders(migrated);
        // The migrated shop is saved and opened once more, which proves that the result is itself
        // a complete v7 save.
        RequireSerializedState(
            migrated,
            WriteFixture("migrated-v2-to-v7-save-fixture.json", SaveJson.Write(migrated)).Open().State,
            "The actual save reader restores every field of the migrated v7 fixture.");
        Require(fixture.IsUnchanged, "Migrating and restoring fixtures leaves the original v2 save bytes and modification time unchanged.");
        return migrated;
    }

    private SaveState CheckSchemaThree(FixtureFile fixture)
    {
        var migrated = fixture.Open().State;
        // No key moves between schemas 3 and 7, so the fixture's text can be compared as it
        // stands.
        RequireMigration(
            fixture.Text,
            ExpandExpectedLegacy(fixture.Text),
            migrated,
            "V3 migration preserves six products, ready stock, crafting jobs and shipments while adding normal lot metadata.");
        CheckNewMigratedOrders(migrated);
        Require(fixture.IsUnchanged, "Reading and migrating the v3 fixture preserves its original bytes and modification time.");
        return migrated;
    }

    private SaveState CheckSchemaFour(FixtureFile fixture)
    {
        var shop = fixture.Open();
        // The expected state comes from the parsed text, and RequireMigration lets Economy
        // complete it. The literal comparison is what guards the written orders, prices and
        // counters here.
        RequireMigration(
            fixture.Text,
            ParseSave(fixture.Text),
            shop.State,
            "V4 migration preserves orders, counters, all stock and reserved prices while initializing complete workshop and commerce fields.");
        // Seven completed orders are enough for rare recipes 0 and 1 but not for 2.
        Require(
            shop.State is { completedOrders: 7, orderSequence: 27, orderCreditCursor: 2, gems: 0, activeTheme: 0 }
                && (shop.IsRareRecipeUnlocked(0), shop.IsRareRecipeUnlocked(1), shop.IsRareRecipeUnlocked(2)) == (true, true, false)
                && shop.OwnsTheme(0),
            "Prior order claims unlock their learned recipes without granting retrospective gems or purchases.");
        Require(fixture.IsUnchanged, "V4 migration leaves the original order save bytes and modification time unchanged.");
        return shop.State;
    }

    private void CheckSchemaFive(SaveState written)
    {
        var fixture = WriteFixture("legacy-v5-save-fixture.json", WithoutOpeningFlag(written));
        var migrated = fixture.Open().State;
        // The written text already includes the bundle, because the migration turns those flags
        // from false to true and the literal comparison would call that a loss. The expected state
        // is a snapshot, so that Economy cannot alter the managers compared below.
        RequireMigration(
            SaveJson.Write(WithCrystalBundle(written)),
            Snapshot(written),
            migrated,
            "V5 migration preserves the full wallet, cosmetics, valued lots, workshop choices, orders and old manager timers "
                + "while expanding the roster.");
        // Manager 2 has been hired since the schema-2 fixture, and the gems must equal the written
        // amount exactly, so a charge on loading would show.
        Require(
            migrated is { schemaVersion: 7, managers: { Length: ManagerCount } and [_, _, { hired: true }, ..], gems: FixtureGems },
            "A previously hired Moth remains owned after becoming a gem-priced manager, without another charge.");
        for (var manager = 0; manager < LegacyManagerCount; manager++)
        {
            Require(
                Difference(written.managers[manager], migrated.managers[manager], "manager") == null,
                $"Legacy manager {manager} retains its exact ownership and remaining spell timers.");
        }

        for (var manager = LegacyManagerCount; manager < ManagerCount; manager++)
        {
            Require(
                migrated.managers[manager] is { hired: false, activeRemaining: 0, cooldownRemaining: 0 },
                $"New roster entry {manager} starts unowned without any active spell.");
        }

        Require(fixture.IsUnchanged, "V5 manager migration leaves the original source bytes and modification time unchanged.");
    }

    /// <summary>The expected state goes through the game's own repair, so the written values are also compared as they stand.</summary>
    private void RequireMigration(string writtenJson, SaveState expected, SaveState migrated, string sentence)
    {
        // The lots are examined only when no written value is lost, and the first path found is
        // the one reported.
        if ((WrittenValues.FirstLost(writtenJson, migrated) ?? WrittenValues.FirstWithoutNormalLots(migrated)) is { } lost)
        {
            Smoke.FailComparison(ParseSave(writtenJson), migrated, sentence, lost);
        }

        // Economy also runs over the expected state, so a fault in its repair could appear on both
        // sides. That is why the literal check comes first.
        RequireSerializedState(new Economy(expected).State, migrated, sentence);
    }

    private void CheckNewMigratedOrders(SaveState migrated)
    {
        Require(
            migrated is { orders.Length: OrderSlotCount, completedOrders: 0, orderSequence: OrderSlotCount, orderCreditCursor: 0 },
            "Legacy migration starts five new order identities without claiming historical rewards.");
        var prices = TwinOf(migrated);
        foreach (var (slot, order) in migrated.orders.Index())
        {
            // The ids run from 1, so slot 0 holds order 1. Gold is half the goods' value, rounded
            // up: 25 units worth 3.1 each give 38.75, so 39. Essence is 1 for 19 units, 2 for 20
            // to 49, and 3 from 50.
            Require(
                order is { recipe: >= 0 and < LegacySave.RecipeSlots, quantity: >= 3 and <= 120, delivered: 0, customer.Length: > 0 }
                    && order.id == slot + 1
                    && migrated.recipes[order.recipe].unlocked
                    && order.goldReward == Math.Ceiling(prices.ProductValue(order.recipe) * order.quantity * 0.5)
                    && order.essenceReward == order.quantity switch { < 20 => 1, < 50 => 2, _ => 3 },
                $"Migrated order {slot} targets unlocked stock, has its correct reward and begins with zero retrospective credit.");
        }
    }
}
