using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>The headless game played by the shot bot at 90 frames per second, level after level: how often
/// it scores with the first throw, what a frame of logic and physics costs, and whether the frames between
/// events allocate.</summary>
static class PlayBenchmark
{
    // Frames after a message, a touch or a level's layout in which allocation is not counted (tweens,
    // labels and resized colliders are made then).
    const int SettleFrames = 3;

    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int mode = options.Int("--mode", 1);
        int levels = options.Int("--levels", 200);
        int seed = options.Int("--seed", 1);
        if (mode is not (0 or 1))
        {
            Console.Error.WriteLine("--mode must be 0 or 1");
            return 2;
        }

        int errors = 0;
        Log.Sink = (level, _) => { if (level == LogLevel.Error) errors++; };
        Rng.Seed(seed);
        using var host = new HeadlessHost(framesPerSecond: 90);
        host.Store.SetInt("ModeControl", mode);
        host.Store.SetInt("first_launch", 1);
        // The countdown of a device that is online: no probe leaves the machine during the benchmark.
        BrekInternet.probeUrl = "offline";
        GameScene.Build(host.World, new GameSceneOptions());
        host.Step();
        BrekInternet.Inst!.timeCheck = float.MaxValue;
        BrekInternet.Inst.isConnected.Value = true;
        using var bot = new ShotBot(host);
        var game = new GamePlayer(host);

        long frame = 0, quietFrom = 0;
        BrekExt.Broker.Subscribe(_ => quietFrom = frame + SettleFrames);
        // A touch reaches the game in the frame after it is queued.
        bot.Touched += () => quietFrom = frame + 1 + SettleFrames;
        var stats = new FrameStats();
        using var sampler = args.Contains("--sample-allocations") ? new AllocationSampler() : null;
        var controller = GameMode.Inst!;
        var ring = controller.ring!;
        var tweens = host.World.Tweens;
        int activeTrigger = -1;
        long tweensMade = 0;
        host.FrameMeasured = (elapsed, allocated) =>
        {
            frame++;
            // A level being laid out (ring and ball moving and resizing, their colliders rebuilt), the ball
            // passing a goal trigger (the next one switched on) and the start of an animation (a label, the
            // flash fading back) are events too.
            int trigger = ring.triggers.FindIndex(t => t.GameObject.ActiveSelf);
            if (trigger != activeTrigger || tweens.Created != tweensMade
                || tweens.IsTweeningTarget(ring.Transform) || tweens.IsTweeningTarget(controller.ball!.Transform))
                quietFrom = frame + SettleFrames;
            activeTrigger = trigger;
            tweensMade = tweens.Created;
            bool steady = frame > quietFrom;
            stats.Add(elapsed.TotalMicroseconds, allocated, steady);
            if (sampler != null) sampler.Recording = frame + 1 > quietFrom;
        };

        game.PressPlay();
        int played = 0, firstThrowGoals = 0, lost = 0;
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

        var figures = stats.Figures();
        figures["mode"] = mode;
        figures["levels"] = played;
        figures["levels_without_goal"] = lost;
        figures["throws"] = bot.Throws;
        figures["goals"] = bot.Goals;
        figures["first_throw_goals"] = firstThrowGoals;
        figures["errors"] = errors + host.World.ExceptionCount;
        FrameStats.Print(figures);
        sampler?.Print();
        return 0;
    }
}
