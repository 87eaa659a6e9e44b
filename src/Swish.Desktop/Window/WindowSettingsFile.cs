using Swish.Engine.Persistence;
using System.Text.Json;
using Swish.Engine;

namespace Swish.Desktop.Window;

/// <summary>Keeps <see cref="WindowSettings"/> in a small JSON file of its own beside the store, apart from
/// the game's keys. A file that cannot be read is ignored with one log line; writes replace the file whole.</summary>
public sealed class WindowSettingsFile(string path)
{
    public const string FileName = "window.json";

    static readonly JsonSerializerOptions json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string Path { get; } = path;

    /// <summary>The saved settings, or null when there are none usable.</summary>
    public WindowSettings? Load()
    {
        if (!File.Exists(Path)) return null;
        try
        {
            var settings = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllBytes(Path), json);
            if (settings is { Width: > 0, Height: > 0 }) return settings;
            Log.Warning($"The window settings in {Path} have no usable size; the window opens at its default size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The window settings in {Path} could not be read ({e.Message}); the window opens at its default size.");
        }
        return null;
    }

    public void Save(WindowSettings settings)
    {
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(settings, json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window settings could not be saved to {Path}: {e.Message}");
        }
    }
}
