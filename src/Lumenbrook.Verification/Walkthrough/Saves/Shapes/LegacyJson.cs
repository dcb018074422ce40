using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumenbrook.QA;

/// <summary>Reads and writes the old shapes. Reading drops the keys that a shape does not have.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LegacySave))]
[JsonSerializable(typeof(LegacyRoomSave))]
[JsonSerializable(typeof(LegacyOrderSave))]
internal sealed partial class LegacyJson : JsonSerializerContext
{
    public static string Write(object shape) => JsonSerializer.Serialize(shape, shape.GetType(), Default);

    public static T Read<T>(string json) => (T)JsonSerializer.Deserialize(json, typeof(T), Default)!;
}
