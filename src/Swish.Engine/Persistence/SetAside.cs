using System.Globalization;

namespace Swish.Engine.Persistence;

/// <summary>Moves a stored file that cannot be used out of the way, never deleting it, so the player's data
/// survives for a fix by hand. Whatever stands at the path is moved: a file, or a folder in its place.</summary>
public static class SetAside
{
    /// <summary>True when anything, a file or a folder, stands at the path.</summary>
    public static bool IsPresent(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>True when a folder stands where a file should be.</summary>
    public static bool IsFolder(string path) => Directory.Exists(path);

    /// <summary>Moves what stands at the path to a free "broken" name beside it and returns that name;
    /// throws the IO error when it cannot be moved.</summary>
    public static string Move(string path, DateTime now)
    {
        string target = FreePath(path, now);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target, overwrite: false);
        return target;
    }

    static string FreePath(string path, DateTime now)
    {
        string stem = $"{path}.broken-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        for (int n = 2; IsPresent(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }
}
