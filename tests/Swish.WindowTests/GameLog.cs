namespace Swish.WindowTests;

/// <summary>The log a running game keeps in its data folder, read while it runs.</summary>
public static class GameLog
{
    public static string File(string dataFolder) => Path.Combine(dataFolder, "logs", "swish.log");

    // Generous: a game on a busy machine gets there late, and the caller says what did not come.
    static readonly TimeSpan limit = TimeSpan.FromMinutes(5);

    /// <summary>Waits until the game's log has a line with <paramref name="text"/>; false if it never came
    /// within five minutes. With <paramref name="writtenSince"/>, only a log written since then counts: a game
    /// started again on the same folder sets the last run's log aside only once it is up, and until then that
    /// one still holds the line.</summary>
    public static bool WaitFor(string dataFolder, string text, DateTime? writtenSince = null, TimeSpan? within = null)
    {
        var until = DateTime.UtcNow + (within ?? limit);
        while (DateTime.UtcNow < until)
        {
            bool current = writtenSince is not { } since || System.IO.File.GetLastWriteTimeUtc(File(dataFolder)) >= since;
            if (current && Read(dataFolder).Contains(text, StringComparison.Ordinal)) return true;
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
