using System.Text.Json.Serialization;

namespace Swish.Desktop.Window;

/// <summary>The window settings file's shape, read and written without reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class WindowSettingsJsonContext : JsonSerializerContext;
