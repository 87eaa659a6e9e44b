/*
 * Turns JSON bytes into a RecordsDocument and lets it through only if its figures keep the
 * records' rules. TryRead deserialises with the strict RecordsJsonContext, then Check goes over
 * the format and version, the sizes, the modes and the games, and stops at the first thing wrong.
 * An empty problem text stands for success throughout; any other text comes with a null document.
 */
using System.Text.Json;

namespace Swish.Game;

/// <summary>Reads the bytes of a records file. A file that is not a records file of the known version, or whose
/// figures no game could have made, is refused as a whole.</summary>
public static class RecordsReader
{
    public static RecordsDocument? TryRead(byte[] bytes, string path, out string problem)
    {
        RecordsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(bytes, RecordsJsonContext.Default.RecordsDocument);
        }
        catch (JsonException e)
        {
            problem = $"is damaged ({e.Message})";
            return null;
        }
        problem = document == null ? "holds no records" : Check(document);
        return problem.Length == 0 ? document : null;
    }

    static string Check(RecordsDocument document)
    {
        if (document.Format != RecordsDocument.FormatName) return $"is not a records file (format '{document.Format}')";
        if (document.Version != RecordsDocument.CurrentVersion) return $"has the unknown version {document.Version}";
        if (document.Modes.Length != RecordsDocument.ModeCount) return $"holds {document.Modes.Length} control modes, not {RecordsDocument.ModeCount}";
        if (document.Games.Count > RecordsDocument.HistorySize) return $"holds {document.Games.Count} games, more than the last {RecordsDocument.HistorySize}";
        foreach (var mode in document.Modes)
        {
            // The serialiser's null checks do not reach into array elements, so a JSON null can
            // still stand in the array here.
            if (mode == null) return "holds an empty control mode";
            if (Check(mode) is { Length: > 0 } wrong) return wrong;
        }
        foreach (var game in document.Games)
            if (game.Mode is < 0 or >= RecordsDocument.ModeCount || game.Score < 0 || game.Goals < 0 || game.Throws < 0
                || !double.IsFinite(game.Seconds) || game.Seconds < 0)
                return $"holds a game no one could have played ({game})";
        return "";
    }

    static string Check(ModeRecords mode)
    {
        if (mode.Games < 0 || mode.Throws < 0 || mode.Goals < 0 || mode.FirstThrowGoals < 0 || mode.Perfects < 0 || mode.OneThrows < 0
            || mode.BounceGoals < 0 || mode.LongestRun < 0 || mode.Continues < 0 || mode.Best < 0
            || !double.IsFinite(mode.Seconds) || mode.Seconds < 0)
            return "holds a negative or endless figure";
        // Keeps a mode's accuracy from passing 1: 5 first-throw goals out of 4 goals would give
        // 1.25.
        if (mode.FirstThrowGoals > mode.Goals) return "holds more first-throw goals than goals";
        if (mode.Top.Count > ModeRecords.TopSize) return $"holds a top list of {mode.Top.Count}, more than {ModeRecords.TopSize}";
        // ModeRecords.Place stores no score of 0 or less, so one here did not come from it. The
        // order is not checked, as PlayerRecords.Settle sorts the list afterwards.
        foreach (var entry in mode.Top)
            if (entry.Score <= 0) return "holds a top score that is not above 0";
        return "";
    }
}
