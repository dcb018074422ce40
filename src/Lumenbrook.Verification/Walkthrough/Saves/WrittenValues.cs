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
