namespace Swish.Engine.Persistence;

/// <summary>Where the player's data and the game's logs live: the folder given on the command line, or
/// the platform's usual place (XDG data and state folders on Linux, the roaming application data folder
/// on Windows, Application Support on macOS; logs beside the data where the platform has no own place).</summary>
public sealed record DataPaths(string DataFolder, string LogFolder)
{
    const string LogsSubfolder = "logs";

    /// <summary>The folders for this machine and user.</summary>
    public static DataPaths Resolve(string? commandLineFolder) =>
        Resolve(commandLineFolder, CurrentPlatform, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folders for the given platform, environment variables and home folder. Paths are built
    /// with the platform's own separator, so every platform's answer can be checked on any machine.</summary>
    public static DataPaths Resolve(string? commandLineFolder, HostPlatform platform,
        Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder))
        {
            string folder = Path.GetFullPath(commandLineFolder);
            return new DataPaths(folder, Path.Combine(folder, LogsSubfolder));
        }
        if (platform == HostPlatform.Linux)
        {
            return new DataPaths(
                Join(platform, FromEnvironment(platform, environment("XDG_DATA_HOME"), homeFolder, ".local/share"), "swish"),
                Join(platform, FromEnvironment(platform, environment("XDG_STATE_HOME"), homeFolder, ".local/state"), "swish"));
        }
        string data = platform == HostPlatform.Windows
            ? Join(platform, FromEnvironment(platform, environment("APPDATA"), homeFolder, "AppData/Roaming"), "Swish")
            : Join(platform, homeFolder, "Library/Application Support/Swish");
        return new DataPaths(data, Join(platform, data, LogsSubfolder));
    }

    /// <summary>Makes the data folder if it is missing (the log makes its own) and tries a file in it; the reason
    /// when the folder cannot be made or written, else null. A run without it keeps the player's data in memory.</summary>
    public string? PrepareDataFolder()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            // Made and gone at once: a read-only folder, or one the user may not write, refuses it.
            using (new FileStream(Path.Combine(DataFolder, $".write-check-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public static HostPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    // An unset, empty or relative value falls back to the default under the home folder, as the XDG rules say.
    static string FromEnvironment(HostPlatform platform, string? value, string homeFolder, string defaultUnderHome) =>
        value != null && IsAbsolute(platform, value) ? value : Join(platform, homeFolder, defaultUnderHome);

    static string Join(HostPlatform platform, string folder, string relative)
    {
        char separator = platform == HostPlatform.Windows ? '\\' : '/';
        return folder.TrimEnd('/', '\\') + separator + relative.Replace('/', separator);
    }

    static bool IsAbsolute(HostPlatform platform, string path) => platform == HostPlatform.Windows
        ? path.StartsWith(@"\\", StringComparison.Ordinal)
          || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
        : path.StartsWith('/');
}
