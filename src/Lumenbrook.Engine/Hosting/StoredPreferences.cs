using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenbrook.Engine;

/// <summary>Preferences kept as one JSON object in the data folder, which is not touched until there is something to store.</summary>
public sealed class StoredPreferences(string dataFolder) : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly string path = Path.Combine(dataFolder, FileName);
    private JsonObject? values;
    private bool changed;

    private JsonObject Values => values ??= Read();

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => changed |= Values.Remove(key);

    /// <summary>A failure is logged, and the changes wait for the next flush.</summary>
    public void Flush()
    {
        if (!changed)
        {
            return;
        }

        try
        {
            Write();
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be stored: {error.Message}");
        }
    }

    private T Get<T>(string key, T fallback) => Values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode value)
    {
        changed |= !JsonNode.DeepEquals(Values[key], value);
        Values[key] = value;
    }

    private JsonObject Read()
    {
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return File.Exists(path)
                ? JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject ?? throw new JsonException("It holds no object.")
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences in {path} could not be read, so the defaults are used: {error.Message}");
            return [];
        }
    }

    private void Write()
    {
        Directory.CreateDirectory(dataFolder);
        var draft = path + ".tmp";
        using (var file = File.Create(draft))
        {
            using var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
            Values.WriteTo(writer);
            writer.Flush();
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
