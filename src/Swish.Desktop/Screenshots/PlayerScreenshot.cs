using System.Globalization;
using Swish.Game;

namespace Swish.Desktop.Screenshots;

/// <summary>The screenshot the player takes with F12: a PNG of the frame just drawn in the pictures folder,
/// named with the date and time, and a toast that says where it went, or that it could not be written
/// (a full or read-only disk), which the log also says.</summary>
internal sealed class PlayerScreenshot(string dataFolder)
{
    /// <summary>Saves the frame drawn so far; call it after drawing and before the frame ends.</summary>
    public void Take()
    {
        string folder = PicturesFolder.Find(dataFolder);
        string path = FreeName(folder, DateTime.Now);
        bool saved = ScreenshotTaker.Save(path);
        BrekToast.Show(saved
            ? (BrekLab.IsRu() ? $"Снимок сохранён: {Shown(path)}" : $"Screenshot saved to {Shown(path)}")
            : (BrekLab.IsRu() ? "Не удалось сохранить снимок" : "The screenshot could not be saved"));
    }

    // Two shots in one second get a number after the time.
    static string FreeName(string folder, DateTime now)
    {
        string stem = Path.Combine(folder, "Swish " + now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem} ({n}).png";
        return path;
    }

    // The home folder as ~, so the toast's line stays short.
    static string Shown(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
