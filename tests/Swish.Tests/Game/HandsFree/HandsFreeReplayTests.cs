/*
 * Plays a recorded game whose pulls alternate between held keys and a stick, then runs it again
 * from its journal. The bot throws with the hand it is given here, and the recorder yields the
 * replay once the game is left. The decoded journal must hold the input kinds that were used. A
 * second world then steps to the replay's end while its trace is compared with that of the live
 * game.
 */
using System.Numerics;
using Swish.Desktop.Ads;
using Swish.Engine.Input;
using Swish.Game;
using Swish.TestSupport;
using Swish.Tests.Support;

namespace Swish.Tests.Game.HandsFree;

/// <summary>Held keys, a pad's stick and a key chosen in the panel come in through the journal like any press, so a
/// game aimed with them replays frame for frame.</summary>
public sealed class HandsFreeReplayTests
{
    [Fact]
    public void A_game_aimed_by_held_keys_and_a_stick_replays_frame_for_frame()
    {
        using var game = new GameFixture(mode: 1, testMode: false, ads: new AdSimulationSettings { Latency = 0.2 }, record: true);
        var keys = game.Host.World.Keys;
        var hand = new KeyHand(game.Host, game.Bot);
        // Flipped after each pull: the first throw is steered by keys, the second by the stick.
        // Three scored levels take at least three throws, so both kinds reach the journal.
        bool byStick = false;
        game.Bot.Hand = () =>
        {
            var pull = hand.PlanPull();
            if (byStick) hand.HoldStick(pull);
            else hand.SteerByKeys(pull);
            byStick = !byStick;
            return hand.ThrowNow();
        };
        Assert.True(game.Player.PressPlay());
        var overlay = game.Ads!.Overlay;
        if (overlay.IsOpen)
        {
            // The close button appears only after the ad's delay, so the click has to wait for it,
            // with half a second to spare.
            Assert.True(game.Host.StepUntil(() => overlay.CloseButtonVisible, AdOverlay.InterstitialCloseDelay + 0.5));
            game.Click(AdOverlay.CloseButtonCenter);
        }
        for (int level = 0; level < 3; level++) Assert.True(game.Bot.PlayLevel(maxThrows: 6) > 0, game.Bot.LastFailure);
        keys.PressCode(KeyCodes.P);
        Assert.True(game.Player.GoHomeAndPlay());
        var replay = game.Recorder!.Last ?? throw new Xunit.Sdk.XunitException("the game should have left a replay");
        var entries = JournalCodec.Decode(replay.Journal, out _)!;
        Assert.Contains(entries, e => e.Kind == JournalEntryKind.Hold);
        Assert.Contains(entries, e => e.Kind == JournalEntryKind.Stick);
        Assert.Contains(entries, e => e.Kind == JournalEntryKind.KeyCode && e.Value == KeyCodes.P);

        // The ad settings stored with the replay are parsed and installed again, so the second
        // world meets the same ads as the first.
        var run = ReplayRun.Start(replay, out string problem,
            (world, ads) => AdSimulation.Install(world, AdSimulationSettings.Parse(ads, out _)!)) ?? throw new Xunit.Sdk.XunitException(problem);
        using (run)
        {
            var trace = GameTrace.Follow(run.World);
            while (run.Step()) { }
            Assert.Null(game.Trace!.FirstDifference(trace, replay.LastFrame));
            Assert.Equal(replay.Score, PlayerRecords.Of(run.World).Document.Games[^1].Score);
            Assert.True(replay.Score >= 3);
        }
    }
}
