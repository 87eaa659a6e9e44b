/*
 * Records a live game full of outside events, plays its journal in a second world and compares the
 * two. PlayEventfulGame drives the fixture and returns what the recorder kept; Replay steps a
 * ReplayRun to its end while a GameTrace follows it. The tests then ask for no difference, for a
 * difference once one pointer move is altered, and for an untouched data folder. Whoever calls
 * Replay owns the run and has to dispose it.
 */
using Swish.Desktop.Ads;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.TestSupport;
using Swish.Tests.Support;
using Xunit;

namespace Swish.Tests.Game.Replays;

public sealed class ReplayPlaybackTests
{
    static readonly AdSimulationSettings quickAds = new() { Latency = 0.2 };

    static Button ContinueButton(GameFixture game) => game.Game.lose!.adsObj[0].GetComponentInChildren<Button>()!;

    // A game with all the outside can bring: an interstitial closed by hand, a pause, a focus loss, the
    // connection lost, a continue through a rewarded video and the way home.
    static GameReplay PlayEventfulGame(GameFixture game)
    {
        Assert.True(game.Player.PressPlay());
        var overlay = game.Ads!.Overlay;
        // The interstitial may or may not open here. When it does, its close button appears only
        // after a delay, so the click has to wait for it.
        if (overlay.IsOpen)
        {
            Assert.True(game.Host.StepUntil(() => overlay.CloseButtonVisible, AdOverlay.InterstitialCloseDelay + 0.5));
            game.Click(AdOverlay.CloseButtonCenter);
        }
        Assert.True(game.Bot.WaitUntilReady());
        Assert.Equal(1, game.Bot.PlayLevel());

        Assert.True(game.Player.Click(game.Game.pauseBtnObj!.Transform));
        game.Host.StepSeconds(0.5);
        Resume(game);
        // Losing the focus must pause the game by itself. The pause key is pressed while the focus
        // is away, and the assertion below still expects the pause panel to be open.
        game.Host.World.NotifyFocus(false);
        game.Host.World.Keys.Press(GameKey.Pause);
        game.Host.StepSeconds(0.3);
        game.Host.World.NotifyFocus(true);
        game.Probe!.Online = false;
        // One second more than the interval between connection checks, so that a check falls
        // inside the wait.
        game.Host.StepSeconds(BrekInternet.Inst!.timeCheck + 1);
        Assert.False(BrekInternet.Inst!.isConnected.Value);
        game.Probe.Online = true;
        Assert.True(game.Game.pauseObj!.ActiveSelf, "the focus loss should have paused the game");
        Resume(game);

        Assert.True(game.Bot.WaitUntilReady());
        game.Bot.PlayLevel(maxThrows: 6);
        Assert.True(game.Bot.WaitUntilReady());
        // The finger goes down and stays down while time runs out, through the lose panel and the
        // rewarded video. It is lifted only after the continue, so the journal holds a press that
        // spans all of them.
        game.Host.Press(game.PadCentre);
        Assert.True(game.Host.StepUntil(() => game.Game.lose!.GameObject.ActiveSelf, 40), "time should run out");
        game.Host.Step(30);
        Assert.True(game.Player.Click(ContinueButton(game).Transform));
        Assert.True(overlay.IsOpen && overlay.IsRewarded);
        Assert.True(game.Host.StepUntil(() => !overlay.IsOpen, AdOverlay.VideoLength + 1));
        game.Host.Step(2);
        game.Host.Release(game.PadCentre);
        game.Bot.PlayLevel(maxThrows: 6);
        // The replay is read only after this, once the game has been left for the menu.
        Assert.True(game.Player.GoHomeAndPlay());
        return game.Recorder!.Last ?? throw new Xunit.Sdk.XunitException("the game should have left a replay");
    }

    static void Resume(GameFixture game)
    {
        // Leaving out the first letter lets the case-sensitive search match both "Resume" and
        // "resume". First throws if no button fits.
        Assert.True(game.Player.Click(game.Game.pauseObj!.GetComponentsInChildren<Button>().Select(b => b.Transform)
            .First(t => t.GameObject.Name.Contains("esume", StringComparison.Ordinal))));
        game.Host.Step(3);
        // Proves that the game really runs again before the script goes on.
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    static (ReplayRun Run, GameTrace Trace) Replay(GameReplay replay)
    {
        // The ad settings travel inside the replay as text and are parsed back here, so the second
        // world simulates ads as the recorded one did.
        var run = ReplayRun.Start(replay, out string problem,
            (world, ads) => AdSimulation.Install(world, AdSimulationSettings.Parse(ads, out _)!)) ?? throw new Xunit.Sdk.XunitException(problem);
        // Attached before the first step, so the trace misses no frame.
        var trace = GameTrace.Follow(run.World);
        while (run.Step()) { }
        return (run, trace);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_game_with_a_continue_a_pause_a_focus_loss_and_a_lost_connection_replays_frame_for_frame(int mode)
    {
        using var game = new GameFixture(mode: mode, testMode: false, ads: quickAds, record: true);
        var replay = PlayEventfulGame(game);
        // Makes sure that the continue really took place; without it the comparison would cover
        // less than the test's name says.
        Assert.Contains(BrekShareData.MSG_SHOW_ADS_CONTINUE, game.Messages);

        var (run, trace) = Replay(replay);
        using (run)
        {
            // Playback has to stop exactly on the last recorded frame, neither before nor after
            // it.
            Assert.Equal(replay.LastFrame, run.World.Clock.FrameCount);
            Assert.Null(game.Trace!.FirstDifference(trace, replay.LastFrame));
            // The live game went on after the replay's last frame and may have more scores, so
            // only as many as the replay produced are compared.
            Assert.Equal(game.Trace.Scores.Take(trace.Scores.Count), trace.Scores);
            Assert.Equal(replay.Score, PlayerRecords.Of(run.World).Document.Games[^1].Score);
            Assert.True(replay.Score > 0);
            Assert.Equal(mode, replay.Mode);
            Assert.Equal(0, run.World.ExceptionCount);
        }
    }

    [Fact]
    public void A_journal_with_one_throw_moved_plays_another_game()
    {
        using var game = new GameFixture(mode: 1, testMode: false, ads: quickAds, record: true);
        var replay = PlayEventfulGame(game);
        var entries = JournalCodec.Decode(replay.Journal, out _)!;
        int frame = 0;
        // The lambda counts frames as it searches, so the count must stay on the left of && where
        // it runs for every entry visited. With FirstFrame = 2, for example, a move qualifies only
        // after the third Frame entry, which keeps the change inside the recorded game.
        int moved = entries.FindIndex(e => (frame += e.Kind == JournalEntryKind.Frame ? 1 : 0) > replay.FirstFrame
            && e.Kind == JournalEntryKind.Pointer && e.Pointer.Kind == PointerEventKind.Move);
        entries[moved] = entries[moved] with { Position = entries[moved].Position + new System.Numerics.Vector2(40f, -30f) };

        var (run, trace) = Replay(replay with { Journal = JournalCodec.Encode(entries) });
        using (run) Assert.NotNull(game.Trace!.FirstDifference(trace, replay.LastFrame));
    }

    [Fact]
    public void Watching_a_replay_leaves_every_file_of_the_data_folder_as_it_was()
    {
        using var folder = new TempFolder();
        GameReplay replay;
        // The game is disposed before the first snapshot, so anything it writes while closing
        // belongs to the state before the replay.
        using (var game = new GameFixture(mode: 0, testMode: false, ads: quickAds, record: true, dataFolder: folder.Path))
        {
            replay = PlayEventfulGame(game);
        }
        var before = Files(folder.Path);
        Assert.Contains(before.Keys, name => name.EndsWith(PlayerRecords.FileName, StringComparison.Ordinal));

        var (run, _) = Replay(replay);
        // Quitting and disposing come before the second snapshot, so a save made at either moment
        // would be noticed.
        run.World.NotifyQuit();
        run.Dispose();

        var after = Files(folder.Path);
        // Comparing the names catches files added or removed; the loop after it catches changed
        // contents.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.True(bytes.SequenceEqual(after[name]), $"{name} changed");
    }

    /// <summary>
    /// Keyed by path relative to the folder, subfolders included, so that two snapshots can be
    /// matched by name.
    /// </summary>
    static Dictionary<string, byte[]> Files(string folder) => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);
}
