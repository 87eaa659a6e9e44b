/*
 * Gives a test a uniquely named directory of its own and removes it with its contents on disposal.
 */
namespace Swish.Tests.Support;

/// <summary>A fresh folder on the real disk, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("swish-prefs-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() =>
        Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // A file still held open can raise IOException; swallowing it keeps cleanup from failing
        // the test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
