using System.Text.Json.Serialization;

namespace Lumenbrook.QA;

/// <summary>How the report is written.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(SmokeReport))]
internal sealed partial class ReportJson : JsonSerializerContext;
