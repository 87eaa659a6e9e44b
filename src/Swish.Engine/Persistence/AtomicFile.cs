namespace Swish.Engine.Persistence;

/// <summary>Replaces a file's content in one step: a crash at any moment leaves either the whole old file
/// or the whole new one, and at worst a leftover temporary file beside it.</summary>
public static class AtomicFile
{
    public static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>Writes the content beside the file, forces it to the disk, then renames it over the file.
    /// Creates the folder when it is missing. Throws the IO error when any step fails.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Deletes the file if it can; false when it is still there.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
