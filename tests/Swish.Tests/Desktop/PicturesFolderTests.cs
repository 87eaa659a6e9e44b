/*
 * Runs PicturesFolder.Find with the system's answers passed in: environment lookup, home, the
 * system's own pictures folder and a check for which folders exist. Only the user-dirs.dirs file
 * is real, written to a temporary folder that XDG_CONFIG_HOME points to. The cases fix the order
 * of preference: the system's folder, the variable, user-dirs.dirs, Pictures in the home, then the
 * data folder.
 */
using Swish.Desktop.Screenshots;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

public class PicturesFolderTests
{
    const string Home = "/home/player", Data = "/home/player/.local/share/swish";

    [Theory]
    // The environment's folder first, if it is there.
    [InlineData("/media/shots", null, new[] { "/media/shots", "/home/player/Pictures" }, "/media/shots")]
    [InlineData("/media/shots", null, new[] { "/home/player/Pictures" }, Data)]
    // user-dirs.dirs, in its own $HOME form.
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", new[] { "/home/player/Bilder", "/home/player/Pictures" }, "/home/player/Bilder")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/srv/pics\"", new[] { "/srv/pics" }, "/srv/pics")]
    // Set to the home itself, or not set: ~/Pictures where it exists, else the data folder.
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", new[] { "/home/player/Pictures" }, "/home/player/Pictures")]
    [InlineData(null, null, new[] { "/home/player/Pictures" }, "/home/player/Pictures")]
    [InlineData(null, null, new string[0], Data)]
    // A relative folder means nothing.
    [InlineData("shots", null, new[] { "shots" }, Data)]
    public void The_pictures_folder_is_the_xdg_one_where_it_exists_else_the_data_folder(string? variable, string? userDirs, string[] existing, string expected)
    {
        using var config = new TempFolder();
        // With null no file is written, so those rows also check that a missing user-dirs.dirs is
        // no error.
        if (userDirs != null) File.WriteAllText(config.File("user-dirs.dirs"), userDirs);
        // A null variable stays in the dictionary as null, and the lookup returns the same null
        // for a name that is missing, so both read as unset.
        var environment = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = variable, ["XDG_CONFIG_HOME"] = config.Path };

        string found = PicturesFolder.Find(Data, name => environment.GetValueOrDefault(name), Home, systemPictures: null, existing.Contains);

        Assert.Equal(expected, found);
    }

    [Fact]
    public void A_system_with_its_own_pictures_folder_uses_it()
    {
        // The folder check accepts everything and the variable names another folder, so only the
        // precedence of the system's folder can give this result.
        string found = PicturesFolder.Find(@"C:\Users\p\AppData\Roaming\Swish", _ => "/ignored", @"C:\Users\p", @"C:\Users\p\Pictures", _ => true);

        Assert.Equal(@"C:\Users\p\Pictures", found);
    }
}
