/*
 * Loads the preferences file into a dictionary on the first access, answers and changes values
 * there, and writes the whole dictionary back on Flush if something has changed. Each value is an
 * int or a string. A file that cannot be read, or holds any other kind of value, counts as empty
 * as a whole.
 */
using System.Text.Json;

namespace Lumenbrook.Engine;

/// <summary>Preferences kept as one JSON object in the data folder, which is not touched until there is something to store.</summary>
public sealed class StoredPreferences(string dataFolder) : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly string path = Path.Combine(dataFolder, FileName);
    private Dictionary<string, object>? values;
    private bool changed;

    private Dictionary<string, object> Values => values ??= Read();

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

    /// <summary>
    /// A fraction or a number beyond int throws a FormatException, and a boolean, array or object
    /// an InvalidOperationException; Read catches both.
    /// </summary>
    private static object ReadValue(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetInt32() : value.GetString() ?? throw new JsonException("A value is null.");

    /// <summary>
    /// A value of the other type counts as missing: GetInt on a key that holds the string "5" gives
    /// the fallback.
    /// </summary>
    private T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        // Compared before the value is replaced: 5 over 5 leaves nothing to write, while 5 over
        // the string "5" is a change.
        changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    private Dictionary<string, object> Read()
    {
        try
        {
            var text = File.Exists(path) ? File.ReadAllText(path) : "{}";
            // A repeated name has to fail here, as a JsonException that is caught below;
            // ToDictionary would throw an ArgumentException, which is not.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ReadValue(entry.Value));
        }
        catch (Exception error)
            when (error is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences in {path} could not be read, so the defaults are used: {error.Message}");
            return [];
        }
    }

    private void Write()
    {
        Directory.CreateDirectory(dataFolder);
        // The old file stays whole until the finished draft replaces it, so a write that fails
        // midway loses nothing stored before.
        var draft = path + ".tmp";
        using (var file = File.Create(draft))
        {
            WriteValues(file);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    private void WriteValues(Stream file)
    {
        // Disposal at the end of this method hands the buffered JSON to the file, before Write
        // flushes it to disk.
        using var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            if (value is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
    }
}
