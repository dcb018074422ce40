using System.Text.Json.Nodes;

namespace Lumenbrook.QA;

/// <summary>Holds a migrated shop against the literal text it came from, which no fault of the migration can have touched.</summary>
internal static class WrittenValues
{
    /// <summary>The path of the first written value that the shop lacks, or null. It may have gained keys and array entries.</summary>
    public static string? FirstLost(string writtenJson, SaveState migrated)
    {
        var written = JsonNode.Parse(writtenJson)!.AsObject();
        written.Remove(nameof(SaveState.schemaVersion));
        return FirstLost(written, JsonNode.Parse(SaveJson.Write(migrated)), "state");
    }

    /// <summary>The path of the first lots that are not the normal goods counted, or not worth the price reserved; or null.</summary>
    public static string? FirstWithoutNormalLots(SaveState migrated)
    {
        (string Path, List<ProductLot> Lots, IEnumerable<int> Counts)[] stocks =
        [
            ("readyLots", migrated.readyLots, migrated.recipes.Select(recipe => recipe.ready)),
            ("shopLots", migrated.shopLots, migrated.recipes.Select(recipe => recipe.finished)),
            .. migrated.roomProcessors.Select((station, room) => ($"roomProcessors[{room}].cargo", station.cargo, station.batch)),
            .. migrated.deliveries.Select((station, room) => ($"deliveries[{room}].cargo", station.cargo, station.batch)),
            ("counter.cargo", migrated.counter.cargo, migrated.counter.batch),
        ];
        if (Array.Find(stocks, stock => !AreNormalGoods(stock.Lots, stock.Counts)).Path is { } path)
        {
            return $"state.{path}";
        }

        var worth = migrated.counter.cargo.Sum(lot => lot.unitValue * lot.quantity);
        return Near(worth, migrated.counter.reservedValue) ? null : "state.counter.cargo";
    }

    private static bool AreNormalGoods(List<ProductLot> lots, IEnumerable<int> counts) =>
        lots.TrueForAll(lot => lot is { rare: false, unitValue: > 0 })
        && counts.Index().All(count => lots.Where(lot => lot.recipe == count.Index).Sum(lot => lot.quantity) == count.Item);

    private static string? FirstLost(JsonNode? written, JsonNode? kept, string path) => (written, kept) switch
    {
        (JsonObject members, JsonObject record) => members
            .Select(member => FirstLost(member.Value, record[member.Key], $"{path}.{member.Key}"))
            .FirstOrDefault(lost => lost != null),
        (JsonArray entries, JsonArray array) => entries
            .Select((entry, index) => FirstLost(entry, array.ElementAtOrDefault(index), $"{path}[{index}]"))
            .FirstOrDefault(lost => lost != null),
        _ => JsonNode.DeepEquals(written, kept) ? null : $"{path}: {written?.ToJsonString()} vs {kept?.ToJsonString()}",
    };
}
