using System.Text.Json;

namespace Swish.Engine.Audio;

/// <summary>The game's sounds by name. A manifest in the sound folder names the file of each clip (names may
/// differ only in case, which file systems cannot be trusted with). A name that is not in the manifest, or
/// whose file is missing or unreadable, gets one log line and a silent clip.</summary>
public sealed class AudioClipLibrary
{
    public const string ManifestFileName = "clips.json";

    readonly IAudioBackend backend;
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    Dictionary<string, string>? files;

    public AudioClipLibrary(string folder, IAudioBackend backend)
    {
        Folder = folder;
        this.backend = backend;
    }

    /// <summary>The sound folder packaged beside the executable.</summary>
    public static string PackagedFolder => Path.Combine(AppContext.BaseDirectory, "Resources", "sound");

    public string Folder { get; }

    string ManifestPath => Path.Combine(Folder, ManifestFileName);

    /// <summary>The clip of that name, loaded on first use and shared afterwards.</summary>
    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        clip = Load(name);
        clips[name] = clip;
        return clip;
    }

    AudioClip Load(string name)
    {
        files ??= ReadManifest();
        if (!files.TryGetValue(name, out var file))
        {
            Log.Warning($"No sound named '{name}' in {ManifestPath}; it stays silent.");
            return AudioClip.Silent(name);
        }
        string path = Path.Combine(Folder, file);
        if (!File.Exists(path))
        {
            Log.Warning($"The sound file {path} of '{name}' is missing; it stays silent.");
            return AudioClip.Silent(name);
        }
        var clip = backend.LoadClip(name, path);
        if (clip != null) return clip;
        Log.Warning($"The sound file {path} of '{name}' could not be read; it stays silent.");
        return AudioClip.Silent(name);
    }

    Dictionary<string, string> ReadManifest()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(ManifestPath));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var entry in document.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(entry.Value.GetString()))
                    result[entry.Name] = entry.Value.GetString()!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The sound manifest {ManifestPath} could not be read ({e.Message}); the game plays no sounds.");
        }
        return result;
    }
}
