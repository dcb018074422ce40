using System.Text.Json.Serialization;

namespace Lumenbrook.Core;

/// <summary>The generated serialisation metadata of the save's records.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(SaveState))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
