/*
 * Plays one real game by hand input and uses the replay it leaves behind as the material for both
 * tests. The first test plays that file again in a fresh data folder and compares scores; the
 * second writes damaged copies elsewhere, so the shared file stays intact whichever test runs
 * first. Both check that the played run ended well before they touch its folder.
 */
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>A game played by hand through real X input on a new player's data folder: Play, the pull and release
/// that score the first goal, then quick clicks (press and release within a frame) and moves on the field,
/// until the run ends with its picture and keeps the game as a replay.</summary>
public sealed class HandPlayedRun() : ScreenshotRun(Consented, data =>
    {
        /// <summary>
        /// Consent is already in the store through Consented, so the consent step is left out. This
        /// has to come first: the clicks below need a game under way.
        /// </summary>
        FirstThrowRun.Play(data, release: true, consent: false);
        var (x, y) = PixelOf(Layout.ScreenCenter);
        XKeys.Drive(data, $"click {x} {y}", $"move {x + 40} {y + 90}", $"click {x + 40} {y + 90}", "wait 500", $"click {x - 60} {y + 200}");
    },
    "--lang", "en", "--seed", "1", "--test-mode", "--ads", "off", "--after", "45");

/// <summary>
/// Classes in one xUnit collection run one after another, which keeps two of these windows from
/// competing for the keyboard and pointer.
/// </summary>
[Collection(KeyboardCollection.Name)]
public sealed class ReplayWindowTests(HandPlayedRun played) : IClassFixture<HandPlayedRun>
{
    [DisplayFact]
    public void A_game_played_by_hand_watched_again_in_the_window_ends_on_the_same_score()
    {
        played.AssertEndedWell();
        string file = Assert.Single(Directory.GetFiles(Path.Combine(played.DataFolder, "replays"), "*" + ReplayFile.Extension));
        var replay = ReplayFile.Load(file, out string problem);
        Assert.True(replay != null, problem);
        Assert.True(replay.Score >= 1, "the first goal was scored by hand");
        // The folder was new and holds a single game, so the stored best score has to be that
        // game's score.
        Assert.Equal(replay.Score, played.Store.GetInt(PrefKeys.BestScore));

        using var folder = new TempFolder();
        string data = folder.File("data"), png = folder.File("watched.png");
        var outcome = DesktopProcess.Run("--replay", file, "--size", $"{ScreenshotRun.Width}x{ScreenshotRun.Height}",
            "--screenshot", png, "--after", "60", "--data-dir", data);

        Assert.Equal(0, outcome.ExitCode);
        // Both numbers are filled from the file's score, so the line is found only if the second
        // playing reached it too.
        Assert.Contains($"The replay has ended: recorded score {replay.Score}, played again {replay.Score}.", GameLog.Read(data));
        Assert.True(File.Exists(png));
        Assert.False(File.Exists(Path.Combine(data, Swish.Engine.Persistence.PreferenceFiles.StoreFileName)), "watching stores nothing");
    }

    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "empty", "" },
        { "truncated", "cut" },
        { "bit-flipped", "flip" },
        { "wrong version", "version" },
    };

    [DisplayTheory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_replay_file_is_one_line_and_exit_2_and_the_game_then_starts_as_ever(string what, string damage)
    {
        played.AssertEndedWell();
        var good = File.ReadAllBytes(Directory.GetFiles(Path.Combine(played.DataFolder, "replays"))[0]);
        // A 101-byte file would be cut to its first 50 bytes. The two flips change one bit each,
        // at offset 8 or 12 bytes before the end, and leave the length as it was; the empty damage
        // falls to the default.
        byte[] bytes = damage switch
        {
            "cut" => good[..(good.Length / 2)],
            "flip" => Flipped(good, good.Length - 12),
            "version" => Flipped(good, 8),
            _ => [],
        };
        using var folder = new TempFolder();
        string file = folder.File("broken.swr"), data = folder.File("data");
        File.WriteAllBytes(file, bytes);

        var refused = DesktopProcess.Run("--replay", file, "--data-dir", data);
        Assert.Equal(2, refused.ExitCode);
        Assert.Single(refused.ErrorLines);
        Assert.Contains(file, refused.Errors);

        // Started on the same data folder the refused run was given, so anything harmful left
        // there would show.
        var started = DesktopProcess.Run("--size", $"{ScreenshotRun.Width}x{ScreenshotRun.Height}", "--screenshot", folder.File("menu.png"),
            "--data-dir", data);
        Assert.True(started.ExitCode == 0, $"{what}: the game should start as ever after a refused replay: {started.Errors}");
    }

    static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // Exclusive or changes the byte whatever it held: 1 becomes 5, and 5 becomes 1.
        copy[at] ^= 0x04;
        return copy;
    }
}
