using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>The headless game played by the shot bot at 90 frames per second, level after level: how often
/// it scores with the first throw, what a frame of logic and physics costs, and what the frames allocate,
/// every frame counted and the steady ones (between events) on their own. Levels are played first, unmeasured,
/// a fixed number of them with waits for the runtime's optimised code, and games are ended both ways and started again.</summary>
static class PlayBenchmark
{
    // Frames after a message, a touch or a level's layout that do not count as steady.
    const int SettleFrames = 3;
    const int WarmUpLevelsPerRound = 15;

    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int mode = options.Int("--mode", 1);
        int levels = options.Int("--levels", 200);
        int seed = options.Int("--seed", 1);
        int online = options.Int("--online", 1);
        int score = options.Int("--score", 0);
        string hand = options.Text("--hand") ?? "pointer";
        bool access = options.Int("--access", 0) == 1;
        if (mode is not (0 or 1) || online is not (0 or 1))
        {
            Console.Error.WriteLine("--mode and --online must be 0 or 1");
            return 2;
        }

        using var run = new BenchGame(mode, seed, online == 1, access: access);
        var host = run.Host;
        using var bot = new ShotBot(host);
        if (!Hands.Use(hand, host, bot))
        {
            Console.Error.WriteLine($"--hand must be {Hands.Names}");
            return 2;
        }
        var game = new GamePlayer(host);
        game.PressPlay();

        // A fixed number of levels played before measuring, with waits for the runtime's optimised code.
        WarmUp.Run(() =>
        {
            if (bot.PlayLevel(maxThrows: 10) < 0) game.GoHomeAndPlay();
        }, stepsPerRound: WarmUpLevelsPerRound);
        // Games end now and then in the measured run, by a time-out or through the pause panel when a level
        // cannot be scored; the first of each would pay for the first use of its panels and the way home. Two
        // games end each way here, with their way back to play.
        for (int i = 0; i < 2; i++)
        {
            if (!game.LoseOnPurpose(bot)) Console.Error.WriteLine("warm-up: could not lose a game on purpose");
            if (!bot.WaitUntilReady() || !game.GoHomeAndPlay() || bot.PlayLevel(maxThrows: 10) < 0)
                Console.Error.WriteLine("warm-up: could not leave a game through the pause panel");
        }
        // A long game's score, for the frames of a score past the texts kept from the start.
        GameMode.Inst!.score.Value += score;
        GC.Collect();

        long frame = 0, quietFrom = 0;
        using var quiet = BrekExt.Broker.Subscribe(_ => quietFrom = frame + SettleFrames);
        // A touch reaches the game in the frame after it is queued.
        bot.Touched += () => quietFrom = frame + 1 + SettleFrames;
        var stats = new FrameStats(levels * 500);
        using var sampler = args.Contains("--sample-allocations") ? new AllocationSampler() : null;
        var controller = GameMode.Inst!;
        var ring = controller.ring!;
        var tweens = host.World.Tweens;
        int activeTrigger = -1;
        long tweensMade = tweens.Created;
        host.FrameMeasured = (elapsed, allocated) =>
        {
            frame++;
            // A level being laid out (ring and ball moving and resizing), the ball passing a goal trigger (the
            // next one switched on) and the start of an animation (a label, the flash fading back) are events.
            int trigger = ring.triggers.FindIndex(t => t.GameObject.ActiveSelf);
            if (trigger != activeTrigger || tweens.Created != tweensMade
                || tweens.IsTweeningTarget(ring.Transform) || tweens.IsTweeningTarget(controller.ball!.Transform))
                quietFrom = frame + SettleFrames;
            activeTrigger = trigger;
            tweensMade = tweens.Created;
            stats.Add(elapsed.TotalMicroseconds, allocated, isSteady: frame > quietFrom);
        };
        if (sampler != null) sampler.Recording = true;
        var allocation = AllocationWindow.Open();

        int played = 0, firstThrowGoals = 0, lost = 0;
        int goalsBefore = bot.Goals, throwsBefore = bot.Throws;
        for (; played < levels; played++)
        {
            int throws = bot.PlayLevel(maxThrows: 10);
            if (throws == 1) firstThrowGoals++;
            if (throws > 0) continue;
            lost++;
            Console.Error.WriteLine($"level {played + 1}: {bot.LastFailure}");
            if (!game.GoHomeAndPlay())
            {
                Console.Error.WriteLine("could not start a new game");
                break;
            }
        }
        host.FrameMeasured = null;
        if (sampler != null) sampler.Recording = false;

        var figures = stats.Figures();
        allocation.AddTo(figures, stats.AllocatedBytes);
        figures["mode"] = mode;
        figures["online"] = online == 1;
        figures["score_added"] = score;
        figures["hand"] = hand;
        figures["levels"] = played;
        figures["levels_without_goal"] = lost;
        figures["alloc_bytes_per_level"] = played == 0 ? 0 : Math.Round(stats.AllocatedBytes / (double)played, 1);
        figures["throws"] = bot.Throws - throwsBefore;
        figures["goals"] = bot.Goals - goalsBefore;
        figures["first_throw_goals"] = firstThrowGoals;
        figures["errors"] = run.Errors;
        FrameStats.Print(figures);
        sampler?.Print();
        return 0;
    }
}
