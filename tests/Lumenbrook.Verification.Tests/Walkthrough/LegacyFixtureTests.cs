/*
 * Checks the helpers that build and judge saves of older versions, and the stored version 016 shop
 * itself. The migration test compares written JSON with a loaded state, and the shape test reads
 * the stored JSON without loading it as a save. The remaining tests make sure that the fixture
 * builders throw when a step is refused or progress would be lost, and that cutting a flag out of
 * the text leaves the rest intact.
 */
using System.Text.Json.Nodes;

namespace Lumenbrook.QA.Tests.Walkthrough;

public sealed class LegacyFixtureTests
{
    [Fact]
    public void AValueThatAMigrationLosesIsNamed()
    {
        // Only raw differs from a new state, where recipes[1].raw is 0. The written gold of 40 is
        // already the default and so does not count as lost.
        const string Written = """{"schemaVersion":3,"gold":40,"recipes":[{"unlocked":true},{"raw":6}]}""";
        var migrated = new SaveState();
        Assert.Equal("state.recipes[1].raw: 6 vs 0", WrittenValues.FirstLost(Written, migrated));

        migrated.recipes[1].raw = 6;

        Assert.Null(WrittenValues.FirstLost(Written, migrated));
    }

    [Fact]
    public void TheVersion016ShopHasTheShapeOfItsVersionAndWorkInHand()
    {
        var shop = JsonNode.Parse(Resources.LoadText("QA/legacy-v016")!)!.AsObject();
        JsonArray All(string key) => shop[key]!.AsArray();
        T[] Each<T>(string key, Func<JsonNode, T> read) => [.. All(key).Select(item => read(item!))];
        double Number(JsonNode item, string name) => item[name]!.GetValue<double>();

        Assert.Equal(
            (7, true, 1),
            (shop["schemaVersion"]!.GetValue<int>(), shop["shopOpened"]!.GetValue<bool>(), shop["locationVersion"]!.GetValue<int>()));
        // Of the 17 recipes exactly the first eight, 0 to 7, are unlocked.
        Assert.Equal(
            [.. Enumerable.Range(0, 17).Select(recipe => recipe < 8)], Each("recipes", recipe => recipe["unlocked"]!.GetValue<bool>()));
        Assert.All(
            ["roomProcessors", "deliveries"],
            key => Assert.Equal([17, 17, 17, 17, 17], Each(key, station => station["batch"]!.AsArray().Count)));
        Assert.Equal(10, All("managers").Count);
        // Three orders, all partly delivered: more than nothing but less than the quantity asked
        // for.
        Assert.Equal(
            [true, true, true],
            Each("orders", order => Number(order, "delivered") > 0 && Number(order, "delivered") < Number(order, "quantity")));
        Assert.Equal([true, true, true, false], Each("unlockedLocations", flag => flag.GetValue<bool>()));
        // These keys must be absent altogether; a key holding zero or null would also fail.
        Assert.All(["locationProgressVersion", "locationShops", "retainedRoomAccess"], key => Assert.False(shop.ContainsKey(key)));

        // At least one recipe, manager and lot must carry progress, so that a migration has
        // something to lose.
        Assert.Contains(All("recipes"), recipe => Number(recipe!, "level") > 1 && Number(recipe!, "researchLevel") > 0);
        Assert.Contains(All("managers"), manager => Number(manager!, "activeRemaining") > 0);
        Assert.Contains(All("shopLots"), lot => Number(lot!, "unitValue") > 0);
    }

    /// <summary>
    /// Each change alone must be enough for the refusal; the game is otherwise a new open economy.
    /// </summary>
    public static TheoryData<string, Action<SaveState>> ShopsThatRefuseTheManagers => new()
    {
        { "closed", state => state.shopOpened = false },
        { "second already hired", state => state.managers[1].hired = true },
        { "first still cooling down", state => state.managers[0].cooldownRemaining = 5 },
    };

    [Theory]
    [MemberData(nameof(ShopsThatRefuseTheManagers))]
    public void TheEightProductFixtureFailsWhenItsManagersAreRefused(string shop, Action<SaveState> refusing)
    {
        var game = NewOpenEconomy();
        refusing(game.State);

        var error = Assert.Throws<InvalidOperationException>(() => LegacyFixtures.HireAndCastFreeManagers(game));

        // Compares the whole sentence, so another InvalidOperationException does not pass, and
        // names the shop in the message.
        Assert.True(
            error.Message == "The eight-product fixture hires and casts both of its free managers.", $"A {shop} shop: {error.Message}");
    }

    [Fact]
    public void TheOpeningFlagIsCutAwayWithNothingElse()
    {
        var state = new SaveState { shopOpened = false };
        // The name contains a comma and a closing brace, so a cut that tidied up the text by
        // pattern would damage it. The comparison after parsing would show that.
        state.arcaneMaster.name = "Mira,}";

        var text = LegacyFixtures.WithoutOpeningFlag(state);

        Assert.DoesNotContain("shopOpened", text);
        Assert.Null(Difference(state, ParseSave(text)));
    }

    [Fact]
    public void AFixtureIsNeverTrimmedOfProgress()
    {
        // Index 8 is the first beyond the eight legacy products. Each entry puts progress there or
        // later: a sale, a batch and a cargo lot.
        Action<SaveState>[] appended =
        [
            state => state.recipes[9].totalSold = 1,
            state => state.deliveries[1].batch[8] = 1,
            state => state.counter.cargo.Add(new ProductLot { recipe = 8 }),
        ];

        Assert.All(appended, progress =>
        {
            var state = new SaveState();
            progress(state);
            Assert.Throws<InvalidOperationException>(() => LegacyFixtures.TrimToLegacyEight(state));
        });
    }
}
