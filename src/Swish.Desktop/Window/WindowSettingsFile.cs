using Swish.Engine.Persistence;
using System.Text.Json;
using Swish.Engine;

namespace Swish.Desktop.Window;

/// <summary>Keeps <see cref="WindowSettings"/> in a small JSON file of its own beside the store, apart from
/// the game's keys. A file that cannot be used is set aside with one log line; writes replace the file whole.</summary>
public sealed class WindowSettingsFile(string path)
{
    public const string FileName = "window.json";

    public string Path { get; } = path;

    /// <summary>The saved settings, or null when there are none usable (what could not be used is set aside).</summary>
    public WindowSettings? Load()
    {
        if (!SetAside.IsPresent(Path)) return null;
        string problem;
        if (SetAside.IsFolder(Path)) problem = "are a folder, not a file";
        else
        {
            try
            {
                var settings = JsonSerializer.Deserialize(File.ReadAllBytes(Path), WindowSettingsJsonContext.Default.WindowSettings);
                if (settings is { Width: > 0, Height: > 0 }) return settings;
                problem = "have no usable size";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                problem = $"could not be read ({e.Message})";
            }
        }
        SetAsideBroken(problem);
        return null;
    }

    void SetAsideBroken(string problem)
    {
        try
        {
            string target = SetAside.Move(Path, DateTime.Now);
            Log.Warning($"The window settings in {Path} {problem}; moved them to {target}, the window opens at its default size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window settings in {Path} {problem}, and could not be moved aside ({e.Message}); the window opens at its default size.");
        }
    }

    public void Save(WindowSettings settings)
    {
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(settings, WindowSettingsJsonContext.Default.WindowSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window settings could not be saved to {Path}: {e.Message}");
        }
    }
}
