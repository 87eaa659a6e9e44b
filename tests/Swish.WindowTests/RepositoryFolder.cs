/*
 * Walks up from the folder the tests run in to the nearest one holding Swish.slnx, and throws if
 * the top is reached without it.
 */
namespace Swish.WindowTests;

/// <summary>The checkout the tests were built from.</summary>
public static class RepositoryFolder
{
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Swish.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Swish.slnx above {AppContext.BaseDirectory}.");
    }
}
