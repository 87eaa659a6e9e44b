/*
 * Puts unusable, unwritable or half-written files in the way of PlayerRecords and checks what
 * survives in memory and on disk. A broken file is renamed at the start and play goes on; a failed
 * save leaves the records in memory, and the next save writes them all. Most tests go through a
 * real game on a temporary folder, and one opens the records directly beside a read-only store.
 */
using System.Text;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Tests.Game.Records.ScriptedGame;

namespace Swish.Tests.Game.Records;

/// <summary>A records file the game cannot use: it is set aside with one warning, the records start empty, the
/// game plays, and the next game's save is a good file.</summary>
public class RecordsFileTests
{
    /// <summary>
    /// An empty but valid document, from which most broken cases are made by a single change.
    /// </summary>
    static readonly string good = Encoding.UTF8.GetString(new RecordsDocument().Serialise());

    /// <summary>
    /// The Replace cases rely on the exact spacing of the serialised text: if that changed, they
    /// would leave a good file and the test would fail for want of a warning. The padding of the
    /// "too large" case is white space, so the JSON stays valid and only the size can be refused.
    /// For "folder" the content is not used.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "truncated", good[..(good.Length / 2)] },
        { "not JSON", "\u0001\u0002 records?" },
        { "empty", "" },
        { "wrong version", good.Replace("\"version\": 1", "\"version\": 7") },
        { "other format", good.Replace(RecordsDocument.FormatName, "prefs") },
        { "negative figure", good.Replace("\"games\": 0", "\"games\": -3") },
        { "one mode", """{"format":"swish-records","version":1,"modes":[],"games":[]}""" },
        { "too large", good + new string(' ', PlayerRecords.MaxFileBytes) },
        { "folder", "" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_records_file_is_set_aside_with_one_line_and_the_next_save_is_good(string kind, string content)
    {
        using var folder = new TempFolder();
        string path = folder.File(PlayerRecords.FileName);
        // Creating the inner folder turns the records path itself into a folder that is not empty.
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else File.WriteAllText(path, content);
        using var game = new GameFixture(mode: 1, dataFolder: folder.Path);

        var warning = Assert.Single(game.Problems);
        Assert.Contains("records file", warning);
        Assert.Equal(0, Kept(game).Together().Games);
        PlayGame(game, 2);

        var onDisk = OnDisk(game);
        Assert.Equal((1, 6), (onDisk.Modes[1].Games, onDisk.Modes[1].Best));
        var setAside = Assert.Single(folder.FileNames(), n => n.StartsWith(PlayerRecords.FileName + ".broken-", StringComparison.Ordinal));
        // The player's old text must survive under the new name; a folder has no text to compare.
        if (kind != "folder") Assert.Equal(content, File.ReadAllText(folder.File(setAside)));
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Records_beside_a_store_whose_folder_cannot_be_written_are_read_and_kept_in_memory_without_a_warning()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File(PlayerRecords.FileName);
        File.WriteAllText(path, good);
        var store = new Swish.Engine.Persistence.FilePreferenceStore(folder.File("prefs.json"), readOnly: true);

        var records = PlayerRecords.Open(path, DateTimeOffset.Now, store);
        records.Add(new GameResult { Mode = 1, Score = 6, Goals = 6, Throws = 7 }, DateTimeOffset.Now);
        records.WaitForWrites();

        Assert.Equal(1, records.Mode(1).Games);
        // The added game is in memory only: even after waiting for writes, the file holds its
        // first text.
        Assert.Equal(good, File.ReadAllText(path));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_records_in_memory_says_so_once_and_the_next_game_saves_them_all()
    {
        using var folder = new TempFolder();
        using var game = new GameFixture(mode: 1, dataFolder: folder.Path);
        // A folder where the save writes its temporary file: every write fails until it goes.
        string blocker = folder.File(PlayerRecords.FileName + ".tmp");
        Directory.CreateDirectory(Path.Combine(blocker, "inside"));
        PlayGame(game, 1);
        PlayGame(game, 2);
        Kept(game).WaitForWrites();

        // Two games failed to save, yet there is one warning.
        Assert.Single(game.Problems, p => p.Contains("Could not save the records"));
        Assert.False(File.Exists(folder.File(PlayerRecords.FileName)));
        Assert.Equal(2, Kept(game).Mode(1).Games);
        Directory.Delete(blocker, recursive: true);
        PlayGame(game, 1);
        // Three games, not one: a save writes the whole document, so the two that failed earlier
        // are included.
        Assert.Equal(3, OnDisk(game).Modes[1].Games);
    }

    [Fact]
    public void A_game_still_being_played_when_the_game_quits_is_kept()
    {
        using var folder = new TempFolder();
        using (var game = new GameFixture(mode: 0, dataFolder: folder.Path))
        {
            game.StartPlaying();
            ScoreLevel(game);
            // No game has ended here; quitting has to add the unfinished one, with its single goal
            // worth 3 points. The file is read after the fixture is disposed.
            game.Host.Quit();
        }

        var read = RecordsReader.TryRead(File.ReadAllBytes(folder.File(PlayerRecords.FileName)), "", out string problem);
        Assert.True(read != null, problem);
        Assert.Equal((1, 1, 3), (read!.Modes[0].Games, read.Modes[0].Goals, read.Modes[0].Best));
    }

    [Fact]
    public void A_save_cut_short_leaves_the_last_good_file_to_the_next_start()
    {
        using var folder = new TempFolder();
        using (var first = new GameFixture(mode: 0, dataFolder: folder.Path))
        {
            PlayGame(first, 1);
            OnDisk(first);
        }
        // A kill in the middle of the next save: its temporary file is half written, the file itself whole.
        File.WriteAllText(folder.File(PlayerRecords.FileName + ".tmp"), good[..10]);
        using var game = new GameFixture(mode: 0, dataFolder: folder.Path);

        // The leftover temporary file is neither read in place of the records nor reported; the
        // figures come from the whole file.
        Assert.Equal((1, 3), (Kept(game).Mode(0).Games, Kept(game).Mode(0).Best));
        Assert.Empty(game.Problems);
    }
}
