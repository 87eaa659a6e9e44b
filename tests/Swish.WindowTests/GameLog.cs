namespace Swish.WindowTests;

/// <summary>The log a running game keeps in its data folder, read while it runs.</summary>
public static class GameLog
{
    public static string File(string dataFolder) => Path.Combine(dataFolder, "logs", "swish.log");

    /// <summary>Waits until the game's log has a line with <paramref name="text"/>; false if it never came
    /// within a minute.</summary>
    public static bool WaitFor(string dataFolder, string text)
    {
        var until = DateTime.UtcNow.AddMinutes(1);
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
