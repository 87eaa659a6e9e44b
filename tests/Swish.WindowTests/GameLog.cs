namespace Swish.WindowTests;

/// <summary>The log a running game keeps in its data folder, read while it runs.</summary>
public static class GameLog
{
    public static string File(string dataFolder) => Path.Combine(dataFolder, "logs", "swish.log");

    // Generous: a game on a busy machine gets there late, and the caller says what did not come.
    static readonly TimeSpan limit = TimeSpan.FromMinutes(5);

    /// <summary>Waits until the game's log has a line with <paramref name="text"/>; false if it never came
    /// within five minutes.</summary>
    public static bool WaitFor(string dataFolder, string text)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (Read(dataFolder).Contains(text, StringComparison.Ordinal)) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    public static string Read(string dataFolder)
    {
        try
        {
            using var stream = new FileStream(File(dataFolder), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }
}
