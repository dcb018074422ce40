using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumenbrook.Cloud;

/// <summary>The JSON forms of the cloud layer.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Envelope))]
[JsonSerializable(typeof(AccountSettingsProbe))]
internal sealed partial class CloudJson : JsonSerializerContext
{
    /// <summary>The default escaping would spend six characters on each quotation mark of the embedded save.</summary>
    public static CloudJson Compact { get; } = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
