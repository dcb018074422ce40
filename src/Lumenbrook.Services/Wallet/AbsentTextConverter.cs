using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumenbrook.Services;

/// <summary>On the wire, an absent text and an empty one are the same.</summary>
internal sealed class AbsentTextConverter : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
}
