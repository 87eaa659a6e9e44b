using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>The only types the stored analytics record can turn into. Strict: every field present, none
/// unknown, none null; not-a-number and the infinities are written by name.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(DataSaveEnvelope))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext;
