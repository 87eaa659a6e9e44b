namespace Swish.Engine.Persistence;

/// <summary>Opens the store file. A file that cannot be used is moved aside, never deleted, so the player's
/// data survives for a fix by hand; when even that fails the file is left alone and must not be written.</summary>
internal static class PreferenceFileLoader
{
    public readonly record struct Result(Dictionary<string, PreferenceValue> Values, bool MayWrite);

    public static Result Load(string path, DateTime now)
    {
        ResolveLeftoverTemporary(path, now);
        if (!SetAside.IsPresent(path)) return Fresh(mayWrite: true);
        if (SetAside.IsFolder(path)) return SetAsideStore(path, "is a folder, not a file", now);

        string problem;
        try
        {
            var values = PreferenceFileReader.TryRead(File.ReadAllBytes(path), path, out problem);
            if (values != null) return new Result(values, MayWrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({e.Message})";
        }
        return SetAsideStore(path, problem, now);
    }

    static Result Fresh(bool mayWrite) => new(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), mayWrite);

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

    static Result SetAsideStore(string path, string problem, DateTime now)
    {
        try
        {
            string target = SetAside.Move(path, now);
            Log.Warning($"The preferences file {path} {problem}; moved it to {target} and started from defaults.");
            return Fresh(mayWrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences file {path} {problem}, and it could not be moved aside ({e.Message}); "
                + "left it untouched, started from defaults and will keep this session's changes in memory only.");
            return Fresh(mayWrite: false);
        }
    }
}
