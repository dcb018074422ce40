/*
 * Proves migrations by prediction: a legacy save goes into a fixture file, is opened as a shop,
 * and is compared with a state built by hand from the same source. The hand-built side starts from
 * WithFullCatalogue and adds the values to be seeded, so a lost old field shows up as well as a
 * wrong new one. Further steps confirm that the fixture file was not touched and that another trip
 * through JSON does not seed again. CheckCustomizationMigration chains its steps, feeding
 * snapshots of one migrated shop to two more checks.
 */
using static Lumenbrook.QA.LegacyFixtures;

namespace Lumenbrook.QA;

/// <summary>That saves from before a group of fields was added keep every old value, and have the new ones seeded exactly once.</summary>
internal sealed class AddedFieldChecks : CheckFamily
{
    /// <summary>The home shop before its first journey, noted by the routine that travels.</summary>
    public SaveState? PreRegionState { get; set; }

    public void CheckCatalogueMigration()
    {
        var written = CreateLegacyEightFixture();
        Require(
            written is { schemaVersion: 7, recipes.Length: LegacyRecipeCount, counter.batch.Length: LegacyRecipeCount }
                && written.claimedGoals[CollectionGoal],
            "The actual pre-expansion v7 fixture has eight products, eight-wide reservations and its previously claimed collection goal.");
        var fixture = WriteFixture("legacy-v7-eight-products-fixture.json", SaveJson.Write(written));
        // Reading and migrating are separate steps: the reader must return eight recipes, and the
        // Economy built from the result is what lengthens the arrays.
        var read = ShopApp.ReadSave(fixture.Path);
        Require(
            read.recipes.Length == LegacyRecipeCount,
            "The actual save reader accepts an eight-product schema7 save without overwriting its shape.");
        var shop = new Economy(read);
        RequireSerializedState(
            WithFullCatalogue(written),
            shop.State,
            "Old v7 migration changes only recipe and batch array lengths; "
                + "every old wallet, quoted lot, order, manager, timer, location, tutorial and cosmetic field is preserved.");
        for (var recipe = LegacyRecipeCount; recipe < RecipeCount; recipe++)
        {
            Require(
                Difference(new RecipeState(), shop.State.recipes[recipe], "appended") == null,
                $"Appended product {recipe} starts locked with no invented inventory, sales or research.");
        }

        // The goal was claimed under eight products. The flag must stay set although the catalogue
        // has grown, and ClaimGoal must refuse a second time.
        Require(
            shop.State.claimedGoals[CollectionGoal] && !shop.ClaimGoal(CollectionGoal),
            "An old claimed collection reward cannot be charged back or claimed again.");
        RequireSurvivesJson(shop.State, "The expanded seventeen-product save restores without repeating migration or repricing any goods.");
        Require(fixture.IsUnchanged, "Catalogue migration leaves the old eight-product save bytes and modification time unchanged.");
    }

    public void CheckCustomizationMigration()
    {
        var shop = CheckShopWithoutCustomization();
        // Seeding gave room 0 the CrystalTheme, and this moves it to theme 0. If a reload seeded
        // again, the old theme would return and the comparison below would fail.
        Require(
            shop.SetRoomTheme(0, 0) && shop.SetRoomDecor(0, 1) && shop.SetMasterIdentity("Aster Vale", MasterTitle),
            "The migrated shop can freely customize a single room and its avatar.");
        RequireSurvivesJson(
            shop.State,
            "A restored customization marker preserves the chosen room override instead of reapplying the legacy global theme.");
        // Both checks alter the state they are given, so they receive snapshots rather than the
        // live one.
        CheckMasterWithoutHairstyle(Snapshot(shop.State));
        CheckMalformedCustomization(Snapshot(shop.State));
    }

    public void CheckLocationMigration()
    {
        // The snapshot is tested just for presence here, and must have been set before this check
        // runs. The migration below works on a fixture of its own.
        Require(PreRegionState != null, "A genuine home-shop snapshot exists before regional travel tests.");
        var written = CreateLegacyEightFixture();
        // WithoutMembers matches a whole quoted name, so "location" removes the member inside the
        // lots and leaves names such as "locationSales" to their own entries.
        var text = WithoutMembers(
            written, "activeLocation", "locationVersion", "unlockedLocations", "locationSales", "locationEarnings", "location");
        Require(
            !text.Contains("locationVersion") && !text.Contains("\"location\":"),
            "The old regional fixture omits location state and lot-origin fields.");
        var fixture = WriteFixture("legacy-v7-regions-fixture.json", text);
        var migrated = fixture.Open().State;

        var expected = WithFullCatalogue(written);
        (expected.activeLocation, expected.locationVersion) = (0, 1);
        expected.unlockedLocations = [true, false, false, false, false];
        // The first location inherits the whole past trade, so the sums over the five locations
        // still equal totalSold and lifetimeGold.
        expected.locationSales = [written.totalSold, 0, 0, 0, 0];
        expected.locationEarnings = [written.lifetimeGold, 0, 0, 0, 0];
        RequireSerializedState(
            expected,
            migrated,
            "Pre-region schema7 data preserves every existing field and lot value while assigning historical trade only to Zaruderud.");
        Require(fixture.IsUnchanged, "Regional migration leaves the original source bytes and timestamp unchanged.");
        RequireSurvivesJson(migrated, "The regional migration marker prevents historical sales and earnings from being seeded again.");
    }

    private static SaveState WithSeededCustomization(SaveState written)
    {
        var expected = WithFullCatalogue(written);
        expected.customizationVersion = 2;
        expected.roomThemes = [.. Enumerable.Repeat(CrystalTheme, VisualRoomCount)];
        expected.roomDecor = new int[VisualRoomCount];
        // Entries 1 to 5 depend on completed orders. With the first one, owned regardless, the two
        // from the bundle and two not owned, the array has ten places.
        var earnedByOrders = Economy.DecorOrderTargets[1..6].Select(target => written.completedOrders >= target);

        // Whoever owned the Crystal Palace theme gets the rest of its bundle, which is the two decorations after the earned ones.
        expected.ownedDecor = [true, .. earnedByOrders, true, true, false, false];
        expected.ownedCosmeticBundles = [true, false];
        expected.arcaneMaster = new ArcaneMasterState();
        return expected;
    }

    private Economy CheckShopWithoutCustomization()
    {
        var written = CreateLegacyEightFixture();
        (written.ownedThemes[CrystalTheme], written.activeTheme) = (true, CrystalTheme);
        string[] added = ["customizationVersion", "roomThemes", "roomDecor", "ownedDecor", "ownedCosmeticBundles", "arcaneMaster"];
        var text = WithoutMembers(written, added);
        // The cutting is done by a regular expression that passes silently over a value it cannot
        // match, so the text is tested before it is used.
        Require(!added.Any(text.Contains), "The pre-customization v7 fixture omits the actual six additive fields.");
        var fixture = WriteFixture("legacy-v7-customization-fixture.json", text);
        var shop = fixture.Open();
        RequireSerializedState(
            WithSeededCustomization(written),
            shop.State,
            "Old v7 data retains every economic field, seeds all six rooms from the global theme once, "
                + "and grandfathers Crystal Palace without charging gems.");
        Require(fixture.IsUnchanged, "Customization migration leaves the original v7 bytes and modification time unchanged.");
        return shop;
    }

    private void CheckMasterWithoutHairstyle(SaveState written)
    {
        written.customizationVersion = 1;
        // The snapshot comes from a migrated shop with the full catalogue, so it is cut back to
        // eight products to match the older shape.
        TrimToLegacyEight(written);
        (written.arcaneMaster.title, written.arcaneMaster.hair, written.arcaneMaster.hairstyle) = ("Arcane Master", 5, 0);
        var text = WithoutMembers(written, "hairstyle");
        Require(!text.Contains("hairstyle"), "The v0.11 customization fixture uses its actual old shape without hairstyle.");
        var fixture = WriteFixture("legacy-v011-avatar-fixture.json", text);

        // Beyond the longer catalogue two values may change, the version and the title. Hair 5
        // stays, and the hairstyle that was cut out returns as 0, which the written state still
        // holds.
        var expected = WithFullCatalogue(written);
        (expected.customizationVersion, expected.arcaneMaster.title) = (2, MasterTitle);
        RequireSerializedState(
            expected,
            fixture.Open().State,
            "V0.11 migration preserves every room, wallet and original appearance "
                + "while defaulting missing hairstyle and normalizing the Shop Manager title.");
        Require(fixture.IsUnchanged, "The avatar update leaves the original v0.11 save fixture's bytes and timestamp unchanged.");
    }

    private void CheckMalformedCustomization(SaveState malformed)
    {
        malformed.roomThemes = [99, -4];
        malformed.roomDecor = [999];
        malformed.arcaneMaster = new ArcaneMasterState
        {
            name = "<b>Mira</b>\n Ember!",
            title = "Unexpected title",
            skin = 99,
            hair = -4,
            robe = 7,
            hat = 9,
            familiar = -2,
        };
        var shop = new Economy(malformed);
        // Appearance values go to the nearest end of their range, skin 99 to 5 and hair -4 to 0,
        // whereas theme 99 and decor 999 fall back to 0. The name loses its tags, line break and
        // exclamation mark.
        Require(
            shop.State is { roomThemes.Length: VisualRoomCount, roomDecor.Length: VisualRoomCount }
                && shop.State.arcaneMaster is { name: "Mira Ember", title: MasterTitle }
                && (shop.GetRoomTheme(0), shop.GetRoomDecor(0)) == (0, 0)
                && (shop.GetMasterOption((int)MasterPart.Skin), shop.GetMasterOption((int)MasterPart.Hair)) == (5, 0),
            "Malformed customization restores bounded room arrays, owned selections, safe identity text and valid appearance indices.");
    }
}
