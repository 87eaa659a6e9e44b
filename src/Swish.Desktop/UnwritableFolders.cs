using Swish.Engine.Persistence;

namespace Swish.Desktop;

/// <summary>The one start-up line for a data folder or a log folder that cannot be written. Nothing that belongs
/// there says so again: the run reads what the data folder holds, keeps the player's changes in memory, drops the
/// analytics events and logs to standard error only.</summary>
internal static class UnwritableFolders
{
    const string InMemory = "this run keeps the player's data in memory and drops its analytics events";
    const string AlsoStandardError = "this run keeps the player's data in memory, drops its analytics events and logs to standard error only";

    /// <summary>The warning for the folders' problems (null for a folder that works); null when both work.</summary>
    public static string? Warning(DataPaths paths, string? dataProblem, string? logProblem)
    {
        if (dataProblem == null && logProblem == null) return null;
        if (logProblem == null) return $"The data folder {paths.DataFolder} cannot be written ({dataProblem}); {InMemory}.";
        if (dataProblem == null) return $"The log folder {paths.LogFolder} cannot be written ({logProblem}); this run logs to standard error only.";
        // A log folder inside the data folder fails for the data folder's reason.
        if (IsInside(paths.LogFolder, paths.DataFolder))
            return $"The data folder {paths.DataFolder} cannot be written ({dataProblem}); {AlsoStandardError}.";
        return $"The data folder {paths.DataFolder} and the log folder {paths.LogFolder} cannot be written ({dataProblem} {logProblem}); "
            + $"{AlsoStandardError}.";
    }

    static bool IsInside(string folder, string parent) =>
        folder.StartsWith(parent.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
