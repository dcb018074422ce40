using System.Text.Json;
using System.Text.Json.Serialization;
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Services;

/// <summary>The JSON form of the records exchanged with the account server, and of its settings.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Metadata,
    Converters = [typeof(AbsentTextConverter)])]
[JsonSerializable(typeof(ServiceTestConfiguration))]
[JsonSerializable(typeof(AccountWallet))]
[JsonSerializable(typeof(ProgressRequest))]
[JsonSerializable(typeof(SpendRequest))]
[JsonSerializable(typeof(StorePurchaseEvidence))]
[JsonSerializable(typeof(RewardedAdTicket))]
internal sealed partial class WalletJson : JsonSerializerContext
{
    public static byte[] Write(object record) => JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Default);

    /// <summary>The record, or null for a text that holds none.</summary>
    public static T? Read<T>(string json)
        where T : class =>
        string.IsNullOrWhiteSpace(json) ? null : (T?)JsonSerializer.Deserialize(json, typeof(T), Default);
}
