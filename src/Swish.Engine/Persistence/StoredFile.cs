namespace Swish.Engine.Persistence;

/// <summary>Opens a file the game keeps in the data folder. A file that cannot be used is moved aside, never
/// deleted, so the player's data survives for a fix by hand, and the caller starts afresh; when even that fails
/// the file is left alone and must not be written.</summary>
public static class StoredFile
{
    /// <summary>How the log names the file ("preferences file") and what starting afresh means ("started from defaults").</summary>
    public readonly record struct Wording(string File, string FreshStart);

    /// <summary>The content of the file, or null with the reason when the file as a whole cannot be used.</summary>
    public delegate T? Reader<T>(byte[] bytes, string path, out string problem) where T : class;

    /// <summary>The file's content (null when it is missing or was set aside, with one log line) and whether
    /// the caller may write the file.</summary>
    /// <param name="maxBytes">A file larger than this is not read but set aside as not the game's own.</param>
    public static (T? Content, bool MayWrite) Load<T>(string path, DateTime now, Wording wording, Reader<T> read,
        long maxBytes = long.MaxValue) where T : class
    {
        ResolveLeftoverTemporary(path, now);
        if (!SetAside.IsPresent(path)) return (null, true);
        if (SetAside.IsFolder(path)) return (null, SetAsideFile(path, "is a folder, not a file", now, wording));

        string problem;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > maxBytes) problem = $"is {length} bytes long, more than the {maxBytes} it can be";
            else if (read(File.ReadAllBytes(path), path, out problem) is { } content) return (content, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({e.Message})";
        }
        return (null, SetAsideFile(path, problem, now, wording));
    }

    // A leftover is a save that crashed before its rename. The file it was meant to replace is still whole,
    // so it wins. Without one, the leftover is the only copy and takes its place (and is set aside if broken).
    static void ResolveLeftoverTemporary(string path, DateTime now)
    {
        string temporary = AtomicFile.TemporaryPathFor(path);
        if (SetAside.IsFolder(temporary))
        {
            // A folder there would make every save fail.
            SetAsideTemporary(temporary, now);
            return;
        }
        if (!File.Exists(temporary)) return;
        if (SetAside.IsPresent(path))
        {
            if (AtomicFile.TryDelete(temporary)) Log.Info($"Removed {temporary}, left by a save that did not finish; kept {path}.");
            return;
        }
        try
        {
            File.Move(temporary, path);
            Log.Info($"Found {temporary}, left by the first save that did not finish; using it as {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Could not use {temporary}, left by a save that did not finish ({e.Message}).");
        }
    }

    static void SetAsideTemporary(string temporary, DateTime now)
    {
        try
        {
            string target = SetAside.Move(temporary, now);
            Log.Warning($"{temporary} is a folder, where saves write their temporary file; moved it to {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{temporary} is a folder, where saves write their temporary file, and it could not be moved aside ({e.Message}).");
        }
    }

    // True when the file is out of the way and may be written afresh.
    static bool SetAsideFile(string path, string problem, DateTime now, Wording wording)
    {
        try
        {
            string target = SetAside.Move(path, now);
            Log.Warning($"The {wording.File} {path} {problem}; moved it to {target} and {wording.FreshStart}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {wording.File} {path} {problem}, and it could not be moved aside ({e.Message}); "
                + $"left it untouched, {wording.FreshStart} and will keep this session's changes in memory only.");
            return false;
        }
    }
}
