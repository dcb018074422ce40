/*
 * Pins the text form of a save: key names and order, lossless round trips, defaults for absent
 * keys, refusal of malformed text, and deep copies. Most tests start from BusyState, a shop played
 * far enough to fill its records, and write it through SaveJson. They then compare the result with
 * the live object, either through SaveFields or by walking JSON and fields side by side in
 * AssertKeysInDeclarationOrder.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Lumenbrook.Core.Tests;

public class SaveFormatTests
{
    /// <summary>
    /// The keys are split at single spaces, so each piece but the last must end in one, or two
    /// names would run together.
    /// </summary>
    private const string Keys =
        "gems activeTheme ownedThemes boostRemaining rewardCooldown customizationVersion roomThemes roomDecor ownedDecor "
        + "ownedCosmeticBundles arcaneMaster schemaVersion shopOpened gold lifetimeGold runGoldEarned essence totalSold renovations "
        + "tutorialStep completedOrders orderSequence orderCreditCursor lastSavedUtcTicks recipes processor roomProcessors deliveries "
        + "counter managers claimedGoals orders activeLocation locationVersion unlockedLocations locationSales locationEarnings "
        + "locationProgressVersion locationShops locationAchievements retainedRoomAccess offlineSummary servicesAccountId pendingSpendId "
        + "pendingSpendKind pendingSpendIndex pendingSpendLocation servicesWalletRevision servicesOrderOffset workshops rareRecipes "
        + "rareSales readyLots shopLots";

    [Fact]
    public void KeysKeepTheirNamesAndOrder()
    {
        var game = Shops.Open(state => state.workshops[0].specialization = WorkshopSpecialization.Bulk);
        // Set after the shop is repaired, so the writer itself meets the null and must turn it
        // into an empty string.
        game.State.pendingSpendId = null!;

        var root = JsonDocument.Parse(game.Json()).RootElement;

        Assert.Equal(Keys.Split(' '), root.EnumerateObject().Select(key => key.Name));
        Assert.Equal(3, root.GetProperty("workshops")[0].GetProperty("specialization").GetInt32());
        Assert.Equal("", root.GetProperty("pendingSpendId").GetString());
    }

    [Fact]
    public void EveryRecordWritesItsFieldsInDeclarationOrder()
    {
        var state = BusyState();
        var written = new HashSet<Type>();

        AssertKeysInDeclarationOrder(JsonDocument.Parse(SaveJson.Write(state)).RootElement, state, written);

        // The set holds types, not instances, and the state itself counts as one. A null record or
        // an empty list in BusyState hides its type and lowers the count.
        Assert.Equal(10, written.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryFieldSurvivesExactly(bool indented)
    {
        var state = BusyState();
        // Far above 2^53, so a reader that passed this through a double would round it and fail.
        state.lastSavedUtcTicks = 3_155_378_975_999_999_999;
        state.arcaneMaster.name = "Zoë O'Neil";

        var json = SaveJson.Write(state, indented);

        SaveFields.AssertAlike(state, SaveJson.Read(json)!, tolerance: 0);
        Assert.Equal(indented, json.Contains('\n'));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBytesOfASaveAreThoseOfItsText(bool indented)
    {
        var state = BusyState();
        // The last character is half of a surrogate pair and has no UTF-8 form. Encoding.UTF8
        // replaces it, and the direct byte writer must end with the same bytes.
        state.arcaneMaster.name = "Zoë ✦ O'Neil \ud83e\udd89 \ud800";

        Assert.Equal(Encoding.UTF8.GetBytes(SaveJson.Write(state, indented)), SaveJson.WriteUtf8(state, indented));
    }

    [Fact]
    public void AbsentKeysKeepTheirDefaultsUnlessMarked()
    {
        const string Json = """{ "unknown": [1], "recipes": [{ "raw": 2 }], "processor": { "level": 4 } }""";

        var state = SaveJson.Read(Json)!;
        var marked = SaveJson.ReadMarkingAbsent(Json)!;

        Assert.Equal((40, 7, 1, 1), (state.gold, state.schemaVersion, state.recipes[0].level, state.processor!.cycleSpeed));
        // Marking changes only some absent keys: gold still gets its default of 40, while the
        // schema version gets a marker and the absent arrays below stay null.
        Assert.Equal((40, SaveJson.AbsentSchema, 2), (marked.gold, marked.schemaVersion, marked.recipes[0].raw));
        Assert.All(new object[] { marked.counter, marked.roomProcessors, marked.deliveries }, Assert.Null);
        Assert.Null(SaveJson.Read(""));
    }

    /// <summary>
    /// The cases are text that breaks off, a number where a list belongs, and a number where a
    /// string belongs. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("{ \"gold\": ")]
    [InlineData("{ \"recipes\": 3 }")]
    [InlineData("{ \"pendingSpendId\": 3 }")]
    public void MalformedTextIsRefused(string json) => Assert.ThrowsAny<JsonException>(() => SaveJson.Read(json));

    [Fact]
    public void DeepCopyIsEqualAndSharesNothing()
    {
        var state = BusyState();
        // A nested record, a null element and a null array each take the copy through a different
        // case.
        state.processor = new StationState();
        state.locationShops[3] = null!;
        state.roomDecor = null!;

        var copy = state.DeepCopy();

        Assert.Equal(SaveJson.Write(state), SaveJson.Write(copy));
        // Compares by reference, since equal content is expected and only a shared instance is
        // wrong.
        Assert.Empty(Objects(state).Intersect(Objects(copy), ReferenceEqualityComparer.Instance));
    }

    private static void AssertKeysInDeclarationOrder(JsonElement json, object record, HashSet<Type> written)
    {
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(fields.Select(field => field.Name), json.EnumerateObject().Select(key => key.Name));
        written.Add(record.GetType());
        foreach (var field in fields)
        {
            var element = json.GetProperty(field.Name);
            // Leaves give nothing to descend into, a list pairs each element with its JSON
            // element, and a single record pairs with the element of its own key.
            var records = field.GetValue(record) switch
            {
                null or ValueType or string => [],
                IList list => list.Cast<object?>().Zip(element.EnumerateArray()),
                var nested => [(nested, element)],
            };
            foreach (var (nested, nestedJson) in records)
            {
                if (nested is not (null or ValueType))
                {
                    AssertKeysInDeclarationOrder(nestedJson, nested, written);
                }
            }
        }
    }

    /// <summary>
    /// Leaves out what two states may share without harm: strings cannot change, and empty arrays
    /// have nothing to change.
    /// </summary>
    private static IEnumerable<object?> Objects(SaveState state) =>
        SaveFields.Of(state).Select(field => field.Value).Where(value => value is not (null or ValueType or string or Array { Length: 0 }));

    /// <summary>
    /// The steps together must leave a value of each of the ten record types that
    /// EveryRecordWritesItsFieldsInDeclarationOrder counts.
    /// </summary>
    private static SaveState BusyState()
    {
        var game = Shops.Grown(30);
        game.Tick(33.3);
        game.TravelToLocation(1);
        game.AdvanceOfflineWithSummary(77.7);
        return game.State;
    }
}
