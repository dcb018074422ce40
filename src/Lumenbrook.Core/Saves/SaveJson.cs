using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lumenbrook.Core;

/// <summary>The JSON text of a save: keys in declaration order, absent keys left at their initial values, unknown keys ignored.</summary>
public static class SaveJson
{
    /// <summary>The <see cref="SaveState.schemaVersion"/> that <see cref="ReadMarkingAbsent"/> gives a text without one.</summary>
    public const int AbsentSchema = -1;

    private static readonly JsonTypeInfo<SaveState> Compact = Contract(indented: false);
    private static readonly JsonTypeInfo<SaveState> Indented = Contract(indented: true);
    private static readonly JsonTypeInfo<SaveState> MarkingAbsent = Contract(indented: false, WithoutRequiredKeys);

    public static string Write(SaveState state, bool indented = false) => JsonSerializer.Serialize(state, indented ? Indented : Compact);

    /// <summary>The UTF-8 bytes of <see cref="Write"/>'s text, for a file, written without the text in between.</summary>
    public static byte[] WriteUtf8(SaveState state, bool indented = false) =>
        JsonSerializer.SerializeToUtf8Bytes(state, indented ? Indented : Compact);

    /// <summary>Lays the text over a new state, for an <see cref="Economy"/> to repair. An empty text gives null.</summary>
    /// <exception cref="JsonException">The text is not the JSON of a save.</exception>
    public static SaveState? Read(string? json) => Read(json, Compact);

    /// <summary>
    /// As <see cref="Read(string?)"/>, for a caller that validates the text: where their keys are absent, <c>recipes</c>,
    /// <c>counter</c>, <c>roomProcessors</c> and <c>deliveries</c> are null and the schema is <see cref="AbsentSchema"/>.
    /// </summary>
    public static SaveState? ReadMarkingAbsent(string? json) => Read(json, MarkingAbsent);

    private static SaveState? Read(string? json, JsonTypeInfo<SaveState> contract) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, contract);

    private static SaveState WithoutRequiredKeys() => new()
    {
        schemaVersion = AbsentSchema,
        recipes = null!,
        counter = null!,
        roomProcessors = null!,
        deliveries = null!,
    };

    private static JsonTypeInfo<SaveState> Contract(bool indented, Func<SaveState>? blank = null)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            NewLine = "\n",
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new MissingTextConverter() },
            TypeInfoResolver = SaveJsonContext.Default.WithAddedModifier(type =>
            {
                if (blank is not null && type.Type == typeof(SaveState))
                {
                    type.CreateObject = blank;
                }
            }),
        };
        return (JsonTypeInfo<SaveState>)options.GetTypeInfo(typeof(SaveState));
    }
}
