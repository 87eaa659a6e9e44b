using System.Diagnostics;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>The shot bot plays whole games in both control modes while they are recorded, each in a world of its
/// own seed, on frames as uneven as a desktop's at 60 Hz; every game's replay file is read back and played in a
/// fresh world without a frame to wait for, and its trace (the ball, the ring and the score after every frame)
/// compared with the original's. Prints the games, matches, mismatches with their first differing frame, the
/// files' bytes per minute of play and how many times faster than real time the replays ran.</summary>
static class ReplayBenchmark
{
    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int games = options.Int("--games", 20);
        int seed = options.Int("--seed", 1);
        int matches = 0, errors = 0;
        long bytes = 0;
        double playedSeconds = 0, replaySeconds = 0;
        var mismatches = new List<Dictionary<string, object>>();
        for (int i = 0; i < games; i++)
        {
            for (int mode = 0; mode < 2; mode++)
            {
                int gameSeed = seed + 2 * i + mode;
                var (replay, original, played, failure) = Record(mode, gameSeed);
                if (replay == null)
                {
                    Console.Error.WriteLine($"game {i + 1} in mode {mode} did not end as planned: {failure}");
                    return 1;
                }
                var file = ReplayFile.Write(replay);
                bytes += file.Length;
                playedSeconds += played;
                var read = ReplayFile.Read(file, out string problem) ?? throw new InvalidOperationException(problem);
                var start = Stopwatch.GetTimestamp();
                using var run = ReplayRun.Start(read, out problem) ?? throw new InvalidOperationException(problem);
                var trace = GameTrace.Follow(run.World);
                while (run.Step()) { }
                replaySeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
                errors += run.World.ExceptionCount;
                if (original.FirstDifference(trace, replay.LastFrame) is long frame)
                    mismatches.Add(new() { ["seed"] = gameSeed, ["mode"] = mode, ["first_frame"] = frame });
                else matches++;
            }
        }
        FrameStats.Print(new Dictionary<string, object>
        {
            ["benchmark"] = "replay",
            ["games"] = games * 2,
            ["matches"] = matches,
            ["mismatches"] = mismatches,
            ["bytes_per_minute"] = Math.Round(bytes / (playedSeconds / 60.0)),
            ["played_minutes"] = Math.Round(playedSeconds / 60.0, 1),
            ["replay_speed_x_real_time"] = Math.Round(playedSeconds / replaySeconds),
            ["errors"] = errors,
        });
        return mismatches.Count == 0 && errors == 0 ? 0 : 1;
    }

    static (GameReplay? Replay, GameTrace Trace, double Played, string Failure) Record(int mode, int seed)
    {
        var host = new HeadlessHost(framesPerSecond: 60, seed: seed, connectivity: new FixedConnectivityProbe(online: true));
        try
        {
            host.Store.SetInt(PrefKeys.ModeControl, mode);
            host.Store.SetInt(PrefKeys.FirstLaunch, 1);
            host.Store.SetInt(PrefKeys.GoalsScored, Tuning.Learning.EasyLevels);
            host.Store.SetInt(PrefKeys.PolicyAccept, 1);
            var scene = new GameSceneOptions { IsTestMode = true };
            var recorder = ReplayRecorder.Start(host.World, ReplayRecorder.SetupOf(host.World, host.Store, "en", scene));
            var trace = GameTrace.Follow(host.World);
            host.World.AddSystem(LoopPhase.EndOfFrame, new UnevenFrames(host, seed));
            GameScene.Build(host.World, scene);
            host.Step();
            using var bot = new ShotBot(host);
            var player = new GamePlayer(host);
            if (!player.PressPlay() || !RecordsPlayBenchmark.PlayGame(host, bot, player, new Random(seed)))
                return (null, trace, 0, bot.LastFailure ?? "the bot stopped");
            var replay = recorder.Last;
            return replay == null ? (null, trace, 0, "no replay") : (replay, trace, host.Clock.RealTime, "");
        }
        finally { host.Dispose(); }
    }

    // A desktop's frames at 60 Hz are never quite even: a few hundred microseconds either way.
    sealed class UnevenFrames(HeadlessHost host, int seed) : ILoopSystem
    {
        readonly Random random = new(seed);

        public void Run() => host.FrameTime = (16_667 + random.Next(-400, 401)) / 1e6f;
    }
}
