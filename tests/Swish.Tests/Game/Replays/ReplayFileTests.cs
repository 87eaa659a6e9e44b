/*
 * Covers the replay file from three sides: a replay written to bytes and read back, bytes damaged
 * on purpose, and the folder that decides which files to keep. Sample supplies the replay for
 * these tests, and its journal mixes several kinds of entry so that a loss in the codec shows. The
 * damage cases spoil the bytes of a valid file, so the refusal comes from the damage and not from
 * the sample.
 */
using System.Numerics;
using Swish.Engine.Input;
using Swish.Game;
using Swish.Tests.Support;
using Xunit;

namespace Swish.Tests.Game.Replays;

public sealed class ReplayFileTests
{
    static GameReplay Sample(int mode = 1, int score = 420)
    {
        // The order matters to other lines: the pointer move is at index 4 and the 0.016702 frame
        // is last, where the codec test looks for them. The four Frame entries agree with
        // LastFrame = 4 below, and the wall clock entry, 12:00 UTC, is the same instant as the
        // start time of 13:00 at +01:00.
        var entries = new List<JournalEntry>
        {
            new(JournalEntryKind.WallClock, 60, Ticks: new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc).Ticks),
            JournalEntry.Frame(1f / 90f),
            new(JournalEntryKind.Pointer, (int)PointerEventKind.Down, new Vector2(270.5f, 300.25f)),
            JournalEntry.Frame(1f / 90f),
            new(JournalEntryKind.Pointer, (int)PointerEventKind.Move, new Vector2(260f, 250.75f)),
            new(JournalEntryKind.Key, (int)GameKey.Pause),
            new(JournalEntryKind.Focus, 0),
            new(JournalEntryKind.Connectivity, 0 << 1 | 1),
            JournalEntry.Frame(0.016667f),
            JournalEntry.Frame(0.016702f),
        };
        return new GameReplay
        {
            Setup = new ReplaySetup
            {
                Seed = 1234,
                Store = """{"ModeControl":{"int":1}}"""u8.ToArray(),
                Language = "ru",
                Scene = new GameSceneOptions { IsTestMode = true, Language = "en" },
                Ads = "primary=1,second=0.5,latency=0.2,seed=3",
                StartWallClock = new DateTimeOffset(2027, 1, 4, 13, 0, 0, TimeSpan.FromHours(1)),
            },
            Journal = JournalCodec.Encode(entries),
            Mode = mode,
            Score = score,
            FirstFrame = 2,
            LastFrame = 4,
        };
    }

    [Fact]
    public void A_written_replay_reads_back_whole()
    {
        var replay = Sample();
        var read = ReplayFile.Read(ReplayFile.Write(replay), out string problem);

        Assert.NotNull(read);
        Assert.Equal("", problem);
        // Record equality compares arrays by reference, so the two byte arrays are checked by
        // content first. They are then put into the expected value, which leaves the comparison of
        // the whole record to judge the other fields.
        Assert.Equal(replay.Journal, read.Journal);
        Assert.Equal(replay.Setup.Store, read.Setup.Store);
        Assert.Equal(replay with { Journal = read.Journal, Setup = replay.Setup with { Store = read.Setup.Store } }, read);
        Assert.Equal(JournalCodec.Decode(replay.Journal, out _), JournalCodec.Decode(read.Journal, out _));
    }

    [Fact]
    public void The_journal_codec_gives_back_every_entry_exactly()
    {
        var entries = JournalCodec.Decode(Sample().Journal, out _)!;
        Assert.Equal(entries, JournalCodec.Decode(JournalCodec.Encode(entries), out _));
        // Encoding and decoding again would also agree if both runs lost the same digits, so two
        // values are held against the literals from Sample.
        Assert.Equal(0.016702f, entries[^1].Delta);
        Assert.Equal(new Vector2(260f, 250.75f), entries[4].Position);
    }

    /// <summary>
    /// Pairs a name, used as the failure message, with a function that turns the bytes of a valid
    /// file into a damaged copy. The cuts and flips are placed from the start or from the end, so
    /// they don't depend on the exact length of the file.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Broken => new()
    {
        { "empty", _ => [] },
        { "foreign", _ => "\x89PNG\r\n\x1a\n not a replay at all"u8.ToArray() },
        { "cut after the magic", bytes => bytes[..10] },
        { "cut in the header", bytes => bytes[..30] },
        { "cut in the journal", bytes => bytes[..^20] },
        { "last byte gone", bytes => bytes[..^1] },
        { "a bit flipped in the header", bytes => Flip(bytes, 20) },
        { "a bit flipped in the journal", bytes => Flip(bytes, bytes.Length - 15) },
        { "a bit flipped in the checksum", bytes => Flip(bytes, bytes.Length - 1) },
        { "another format version", bytes => { var copy = (byte[])bytes.Clone(); copy[8] = 99; return copy; } },
    };

    /// <summary>
    /// XOR with 0x10 inverts one bit, so the byte differs from before whatever it held: 0x00
    /// becomes 0x10 and 0x10 becomes 0x00. The change is made on a copy.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_or_foreign_file_is_refused_with_one_line(string damage, Func<byte[], byte[]> spoil)
    {
        // A refusal has two parts: a null replay and a problem text that is neither blank nor
        // longer than one line.
        var read = ReplayFile.Read(spoil(ReplayFile.Write(Sample())), out string problem);

        Assert.Null(read);
        Assert.False(string.IsNullOrWhiteSpace(problem), damage);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_games_and_each_mode_s_best()
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        var start = new DateTimeOffset(2027, 1, 4, 10, 0, 0, TimeSpan.Zero);
        // The best of mode 1 comes first and the best of mode 0 fourth, so both are far older than the last twenty.
        int[] scores = Enumerable.Range(0, 30).Select(i => i == 0 ? 900 : i == 3 ? 800 : 10 + i).ToArray();
        // Even indexes are mode 1 and odd ones mode 0, so the 900 at index 0 and the 800 at index
        // 3 are the bests of different modes. The other scores reach at most 39.
        for (int i = 0; i < scores.Length; i++)
        {
            folder.Save(Sample(mode: i % 2 == 0 ? 1 : 0, score: scores[i]), start.AddMinutes(i));
            // Finishes the save before the next one starts, so the listing below sees a settled
            // folder.
            folder.Pending!.Finish();
        }
        // A file that is no replay must be left out of the listing and must survive the clearing
        // of old games.
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "mine");

        var kept = folder.Files();
        // Twenty newest games, indexes 10 to 29, plus the two older bests.
        Assert.Equal(22, kept.Count);
        Assert.Contains(kept, path => path.EndsWith("-m1-s900.swr", StringComparison.Ordinal));
        Assert.Contains(kept, path => path.EndsWith("-m0-s800.swr", StringComparison.Ordinal));
        Assert.All(kept, path => Assert.NotNull(ReplayFile.Load(path, out _)));
        Assert.True(File.Exists(Path.Combine(folder.Path, "notes.txt")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
