namespace Swish.Desktop.Screenshots;

/// <summary>Where the player's screenshots go: the desktop's pictures folder as the XDG user folders name it
/// (XDG_PICTURES_DIR from the environment or from user-dirs.dirs, else ~/Pictures), the system's on Windows
/// and macOS; the data folder where that folder does not exist.</summary>
internal static class PicturesFolder
{
    public static string Find(string dataFolder) =>
        Find(dataFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsLinux() ? null : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), Directory.Exists);

    /// <param name="systemPictures">The system's own pictures folder where it has one instead of the XDG rules.</param>
    public static string Find(string dataFolder, Func<string, string?> environment, string home, string? systemPictures,
        Func<string, bool> exists)
    {
        string? candidate = systemPictures is { Length: > 0 } ? systemPictures : FromXdg(environment, home, exists);
        return candidate != null && exists(candidate) ? candidate : dataFolder;
    }

    static string? FromXdg(Func<string, string?> environment, string home, Func<string, bool> exists)
    {
        if (Absolute(environment("XDG_PICTURES_DIR"), home) is { } set) return set;
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && c.StartsWith('/') ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) is { } configured) return configured;
        return Path.Combine(home, "Pictures");
    }

    // The file is written by xdg-user-dirs-update as shell assignments: XDG_PICTURES_DIR="$HOME/Pictures".
    static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var line in lines)
        {
            var text = line.Trim();
            if (!text.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            return Absolute(text["XDG_PICTURES_DIR=".Length..].Trim('"'), home);
        }
        return null;
    }

    // "$HOME/..." is the one substitution the file may use; the folder is the home itself when nothing is set,
    // which means no pictures folder at all.
    static string? Absolute(string? value, string home)
    {
        if (string.IsNullOrEmpty(value)) return null;
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
        if (!value.StartsWith('/')) return null;
        return Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home) ? null : value;
    }
}
