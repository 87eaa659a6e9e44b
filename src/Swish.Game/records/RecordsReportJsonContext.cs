using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>The records report, written without reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(RecordsReport))]
public sealed partial class RecordsReportJsonContext : JsonSerializerContext;
