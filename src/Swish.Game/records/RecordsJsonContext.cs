using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>The records file's types, written and read without reflection. Strict: every field present, none
/// unknown, none null where the type says so.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(RecordsDocument))]
internal sealed partial class RecordsJsonContext : JsonSerializerContext;
