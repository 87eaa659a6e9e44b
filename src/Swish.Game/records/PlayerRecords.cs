using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>The player's records, kept in a file of their own beside the preference store: each control mode's
/// figures and top ten, and the last hundred games. A finished game is added in memory at once and the file
/// is written on a pool thread; the frame only copies the records into a kept snapshot. A file that cannot be
/// used is set aside with one log line and the records start empty. Without a store on disk they live in
/// memory only.</summary>
public sealed class PlayerRecords : IDisposable
{
    public const string FileName = "records.json";

    /// <summary>No records file is larger: a hundred games and two top tens take about a third of it.</summary>
    public const int MaxFileBytes = 64 * 1024;

    static readonly StoredFile.Wording wording = new("records file", "started with empty records");

    readonly FileWriteQueue<RecordsDocument, RecordsDocument>? writes;
    readonly bool mayWrite;
    bool writeFailing;

    PlayerRecords(string? path, RecordsDocument document, bool mayWrite)
    {
        FilePath = path;
        Document = document;
        this.mayWrite = mayWrite && path != null;
        if (path != null) writes = new(path, AtomicFile.Write);
    }

    /// <summary>The full path of the file, or null for records in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Everything kept: read it, never change it from outside.</summary>
    public RecordsDocument Document { get; private set; }

    public ModeRecords Mode(int mode) => Document.Modes[Math.Clamp(mode, 0, RecordsDocument.ModeCount - 1)];

    /// <summary>Both modes' figures together, worked out afresh.</summary>
    public ModeRecords Together() => ModeRecords.Together(Document.Modes[0], Document.Modes[1]);

    /// <summary>The world's records: those in the file beside a preference store kept on disk, else in memory.</summary>
    public static PlayerRecords Of(World world) => world.Local(static w => Open(BesideStore(w.Preferences), w.WallClock.Now, w.Preferences));

    static string? BesideStore(IPreferenceStore store) =>
        store is FilePreferenceStore file ? Path.Combine(Path.GetDirectoryName(file.FilePath)!, FileName) : null;

    /// <summary>Opens the records at the path (null: in memory only). Without a records file, a best score the
    /// store already holds becomes the first record, in the control mode the player has chosen.</summary>
    public static PlayerRecords Open(string? path, DateTimeOffset now, IPreferenceStore store)
    {
        if (path == null) return new PlayerRecords(null, CarriedIn(now, store), mayWrite: false);
        path = Path.GetFullPath(path);
        bool existed = SetAside.IsPresent(path) || File.Exists(AtomicFile.TemporaryPathFor(path));
        var (document, mayWrite) = StoredFile.Load<RecordsDocument>(path, now.DateTime, wording, RecordsReader.TryRead, MaxFileBytes);
        // A store whose folder cannot be written keeps the records in memory too, without a failed save to report.
        mayWrite &= store is not FilePreferenceStore { IsReadOnly: true };
        var records = new PlayerRecords(path, document ?? (existed ? new RecordsDocument() : CarriedIn(now, store)), mayWrite);
        records.Settle();
        return records;
    }

    static RecordsDocument CarriedIn(DateTimeOffset now, IPreferenceStore store)
    {
        var document = new RecordsDocument();
        int best = store.GetInt(PrefKeys.BestScore, 0);
        if (best <= 0) return document;
        var mode = document.Modes[Math.Clamp(store.GetInt(PrefKeys.ModeControl, 0), 0, RecordsDocument.ModeCount - 1)];
        mode.Best = best;
        mode.BestDate = now;
        mode.Place(new TopEntry(best, now));
        return document;
    }

    // Lists read from a file get the room the records keep, so adding a game later never grows them, and a top
    // list edited by hand is put back in order.
    void Settle()
    {
        Document.Games.EnsureCapacity(RecordsDocument.HistorySize + 1);
        foreach (var mode in Document.Modes)
        {
            mode.Top.Sort(static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Date.CompareTo(b.Date));
            mode.Top.EnsureCapacity(ModeRecords.TopSize + 1);
        }
    }

    /// <summary>Adds a finished game and saves the records. Allocates nothing.</summary>
    public void Add(in GameResult game, DateTimeOffset date)
    {
        Mode(game.Mode).Add(game, date);
        var games = Document.Games;
        if (games.Count >= RecordsDocument.HistorySize) games.RemoveAt(0);
        games.Add(new GameEntry(date, Math.Clamp(game.Mode, 0, RecordsDocument.ModeCount - 1), game.Score, game.Goals, game.Throws, game.Seconds,
            game.Assisted));
        Save();
    }

    /// <summary>Forgets everything and saves the empty records.</summary>
    public void Erase()
    {
        Document = new RecordsDocument();
        Save();
    }

    void Save()
    {
        TakeOutcome();
        if (mayWrite) writes!.Save(Document);
    }

    /// <summary>Returns once the saves asked for are on the disk or have failed; a failed last write is tried once more.</summary>
    public void WaitForWrites()
    {
        if (writes == null) return;
        writes.Finish();
        if (TakeOutcome())
        {
            writes.Save(Document);
            writes.Finish();
            TakeOutcome();
        }
    }

    // True when the last write failed; a failure is logged once until a write works again.
    bool TakeOutcome()
    {
        if (writes == null || !writes.TryTakeOutcome(out bool failed, out string? problem)) return false;
        if (problem != null && !writeFailing)
        {
            Log.Warning($"Could not save the records to {FilePath} ({problem}); keeping them in memory and trying again after the next game.");
            writeFailing = true;
        }
        else if (!failed && writeFailing)
        {
            Log.Info($"Saved the records to {FilePath} again.");
            writeFailing = false;
        }
        return failed;
    }

    public void Dispose() => WaitForWrites();
}
