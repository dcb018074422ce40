/*
 * Keeps null out of text fields in both directions, so rules can use them unchecked.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumenbrook.Core;

/// <summary>Writes and reads a null text as an empty one.</summary>
internal sealed class MissingTextConverter : JsonConverter<string>
{
    /// <summary>
    /// Without this the serializer would deal with null itself and bypass both methods.
    /// </summary>
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
}
