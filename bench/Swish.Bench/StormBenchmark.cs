using System.Diagnostics;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>A long storm of random pointer events against the real headless game (see <see cref="PointerStorm"/>):
/// checks its rules after every frame, then lets the shot bot play a level. Reports the events sent, the fresh
/// presses that took the pad, the time taken, and the first broken rule if any (exit code 1).</summary>
static class StormBenchmark
{
    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int mode = options.Int("--mode", 1);
        int seed = options.Int("--seed", 1);
        long events = options.Int("--events", 1_000_000);
        if (mode is not (0 or 1) || events <= 0)
        {
            Console.Error.WriteLine("--mode must be 0 or 1 and --events positive");
            return 2;
        }

        using var run = new BenchGame(mode, seed, online: true);
        var host = run.Host;
        using var bot = new ShotBot(host);
        var player = new GamePlayer(host);
        player.PressPlay();
        bot.WaitUntilReady();

        var storm = new PointerStorm(host, seed);
        var clock = Stopwatch.StartNew();
        bool held = storm.Run(events);
        clock.Stop();
        Console.WriteLine($"storm: mode {mode}, seed {seed}: {storm.Events} events, {host.World.Clock.FrameCount} frames, "
            + $"{storm.FreshPresses} fresh presses took the pad, {clock.Elapsed.TotalSeconds:F1} s ({storm.Events / clock.Elapsed.TotalSeconds:F0} events/s)");
        if (!held)
        {
            Console.WriteLine($"storm: FAILED {storm.Failure}");
            return 1;
        }

        storm.Calm();
        host.World.Clock.TimeScale = 1f;
        bool inGame = player.ReturnToPlay();
        int throws = inGame ? bot.PlayLevel(maxThrows: 6) : -1;
        Console.WriteLine(throws > 0
            ? $"storm: after it the bot scored with throw {throws}; {run.Errors} errors logged or caught"
            : $"storm: FAILED after it the bot could not score ({(inGame ? bot.LastFailure : "no way back into a game")})");
        return throws > 0 && run.Errors == 0 ? 0 : 1;
    }
}
