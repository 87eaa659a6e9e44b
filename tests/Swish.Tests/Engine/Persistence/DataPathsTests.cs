/*
 * Checks where the game keeps its data and its logs on each platform, and what happens when the
 * data folder cannot be made. Resolve takes the platform, a lookup for environment variables and
 * the home folder as arguments, so the rules of all three platforms can be tested on any machine.
 * Only the last test touches the disk, inside a temporary folder.
 */
using Swish.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Persistence;

public class DataPathsTests
{
    /// <summary>
    /// Turns "A=1;B=2" into a lookup that stands in for the real environment. Values may contain
    /// "=" but not ";", and a name given twice throws.
    /// </summary>
    static Func<string, string?> Environment(string variables)
    {
        var values = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // A missing name gives null and "NAME=" gives an empty string, so the tests can tell unset
        // from empty.
        return name => values.GetValueOrDefault(name);
    }

    /// <summary>
    /// An empty or relative value falls back to the folder under home, each variable by itself. A
    /// slash at the end is not doubled, and APPDATA means nothing here.
    /// </summary>
    [Theory]
    [InlineData("", "/home/p/.local/share/swish", "/home/p/.local/state/swish")]
    [InlineData("XDG_DATA_HOME=;XDG_STATE_HOME=", "/home/p/.local/share/swish", "/home/p/.local/state/swish")]
    [InlineData("XDG_DATA_HOME=data;XDG_STATE_HOME=./state", "/home/p/.local/share/swish", "/home/p/.local/state/swish")]
    [InlineData("XDG_DATA_HOME=/srv/data;XDG_STATE_HOME=/var/state/", "/srv/data/swish", "/var/state/swish")]
    [InlineData("XDG_DATA_HOME=/srv/data", "/srv/data/swish", "/home/p/.local/state/swish")]
    [InlineData("APPDATA=C:\\Roaming", "/home/p/.local/share/swish", "/home/p/.local/state/swish")]
    public void Linux_follows_the_xdg_rules(string variables, string data, string logs)
    {
        var paths = DataPaths.Resolve(null, HostPlatform.Linux, Environment(variables), "/home/p");

        Assert.Equal(new DataPaths(data, logs), paths);
    }

    /// <summary>
    /// Only a full path with a drive or a server counts: "/roaming" has neither and falls back to
    /// the home folder. "D:/Roaming/" loses its last slash, keeps the inner one and is joined with
    /// a backslash.
    /// </summary>
    [Theory]
    [InlineData("APPDATA=C:\\Users\\p\\AppData\\Roaming", "C:\\Users\\p\\AppData\\Roaming\\Swish")]
    [InlineData("APPDATA=D:/Roaming/", "D:/Roaming\\Swish")]
    [InlineData("APPDATA=\\\\server\\profiles\\p", "\\\\server\\profiles\\p\\Swish")]
    [InlineData("", "C:\\Users\\p\\AppData\\Roaming\\Swish")]
    [InlineData("APPDATA=", "C:\\Users\\p\\AppData\\Roaming\\Swish")]
    [InlineData("APPDATA=Roaming", "C:\\Users\\p\\AppData\\Roaming\\Swish")]
    [InlineData("APPDATA=/roaming;XDG_DATA_HOME=C:\\xdg", "C:\\Users\\p\\AppData\\Roaming\\Swish")]
    public void Windows_uses_the_roaming_application_data_folder_with_logs_inside(string variables, string data)
    {
        var paths = DataPaths.Resolve(null, HostPlatform.Windows, Environment(variables), "C:\\Users\\p");

        // The backslash is written out because the result must follow the platform asked for, not
        // the one running the test.
        Assert.Equal(new DataPaths(data, data + "\\logs"), paths);
    }

    [Theory]
    [InlineData("")]
    [InlineData("XDG_DATA_HOME=/srv/data;XDG_STATE_HOME=/var/state")]
    public void MacOS_uses_application_support_with_logs_inside(string variables)
    {
        var paths = DataPaths.Resolve(null, HostPlatform.MacOS, Environment(variables), "/Users/p");

        Assert.Equal(new DataPaths("/Users/p/Library/Application Support/Swish", "/Users/p/Library/Application Support/Swish/logs"), paths);
    }

    [Theory]
    [InlineData(HostPlatform.Linux)]
    [InlineData(HostPlatform.Windows)]
    [InlineData(HostPlatform.MacOS)]
    public void A_folder_from_the_command_line_wins_and_keeps_the_logs_too(HostPlatform platform)
    {
        // Holds a usable value for each variable, so the given folder has something to win over.
        var everywhere = Environment("XDG_DATA_HOME=/srv/data;XDG_STATE_HOME=/var/state;APPDATA=C:\\Roaming");
        string given = Path.Combine(Path.GetTempPath(), "given");

        // The given path belongs to the machine running the test, so its own separator is expected
        // whatever the platform argument says.
        Assert.Equal(new DataPaths(given, Path.Combine(given, "logs")), DataPaths.Resolve(given, platform, everywhere, "/home/p"));
        Assert.Equal(Path.GetFullPath("relative"), DataPaths.Resolve("relative", platform, everywhere, "/home/p").DataFolder);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_folder_from_the_command_line_is_no_folder(string given)
    {
        var paths = DataPaths.Resolve(given, HostPlatform.Linux, Environment("XDG_DATA_HOME=/srv/data"), "/home/p");

        Assert.Equal("/srv/data/swish", paths.DataFolder);
    }

    [Fact]
    public void Preparing_the_data_folder_makes_it_leaves_nothing_in_it_and_says_why_a_file_in_the_way_stops_it()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var paths = new DataPaths(folder.File("share/swish"), folder.File("state/swish"));

        // Null means success; otherwise the result is a text that names what is in the way.
        Assert.Null(paths.PrepareDataFolder());
        Assert.Empty(Directory.GetFileSystemEntries(paths.DataFolder));

        File.WriteAllText(folder.File("blocker"), "");
        // First the file stands where a parent folder should be, then, on the next line, where the
        // data folder itself should be.
        Assert.Contains("blocker", new DataPaths(folder.File("blocker/swish"), folder.File("state/swish")).PrepareDataFolder());
        Assert.Contains("blocker", new DataPaths(folder.File("blocker"), folder.File("state/swish")).PrepareDataFolder());
        // The reason is only returned; writing it to the log is not this method's part.
        Assert.Empty(log.Problems);
    }
}
