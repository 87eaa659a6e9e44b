using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Swish.Engine;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Desktop.Benchmark;

/// <summary>The real game in the real window played by the shot bot: a warm-up of a fixed number of levels in each
/// mode, with waits for the runtime's optimised code, that also loses games on purpose, then the given number of levels in control mode 0 and again in mode 1, every frame measured. Prints one JSON line: per mode the
/// frame's logic (the window's events, input, and the world's frame with its physics) in µs and the drawing
/// (renderer, raylib's flush and the swap) in ms,
/// median and p99, the bytes allocated per frame and the goals; and the peak resident memory of the run.</summary>
internal static class PlayWindowBenchmark
{
    const int WarmUpLevelsPerRound = 3;

    /// <summary>Before the scene is built: the first mode, no first-launch hints, the policy accepted.</summary>
    public static void Prepare(World world)
    {
        world.Preferences.SetInt(PrefKeys.ModeControl, 0);
        world.Preferences.SetInt(PrefKeys.FirstLaunch, 1);
        world.Preferences.SetInt(PrefKeys.PolicyAccept, 1);
    }

    public static int Run(DesktopSession session, FrameLoop loop, int levels)
    {
        Raylib.SetTargetFPS(0);
        var host = new WindowPlayHost(session, loop, levels * 1000);
        host.Step();
        HeldConnectivity.Hold(online: true);
        using var bot = new ShotBot(host);
        var game = new GamePlayer(host);
        if (!game.PressPlay()) return Fail("the play button did not come");

        // Each mode is played, with two games lost on purpose and started again, before anything is measured:
        // the measured run's first levels of a mode and its first lost game would otherwise pay for the first
        // use of the mode's parts, the lose panel and the way home. A low best to pass has each warm-up mark
        // a new best too, whose badge would otherwise first show in a measured game.
        foreach (int mode in new[] { 0, 1 })
        {
            host.World.Preferences.SetInt(PrefKeys.BestScore, 1);
            if (!SwitchMode(game, mode)) return Fail($"could not start a game in mode {mode}");
            WarmUp.Run(() => { if (!host.Closed) PlayLevel(bot, game); }, stepsPerRound: WarmUpLevelsPerRound);
            for (int i = 0; i < 2 && !host.Closed; i++)
                if (!game.LoseOnPurpose(bot)) Console.Error.WriteLine($"Swish: play benchmark: warm-up could not lose a game in mode {mode}");
        }

        var modes = new List<Dictionary<string, object>>();
        foreach (int mode in new[] { 0, 1 })
        {
            if (!SwitchMode(game, mode)) return Fail($"could not start a game in mode {mode}");
            GC.Collect();
            host.Reset();
            host.Measuring = true;
            var allocation = AllocationWindow.Open();
            int goalsBefore = bot.Goals, lost = 0;
            for (int i = 0; i < levels && !host.Closed; i++)
                if (!PlayLevel(bot, game)) lost++;
            host.Measuring = false;
            var figures = Figures(host, mode, bot.Goals - goalsBefore, lost);
            allocation.AddTo(figures, host.AllocatedBytes);
            modes.Add(figures);
        }

        var line = new Dictionary<string, object>
        {
            ["benchmark"] = "play",
            ["levels_per_mode"] = levels,
            ["ads"] = "off",
            ["window"] = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}",
            ["modes"] = modes,
            ["peak_rss_mb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
            ["errors"] = session.World.ExceptionCount,
        };
        Console.WriteLine(JsonSerializer.Serialize(line, BenchmarkJsonContext.Default.DictionaryStringObject));
        return host.Closed ? ExitCodes.Failed : ExitCodes.Ok;
    }

    static bool SwitchMode(GamePlayer game, int mode)
    {
        if (mode == GameMode.Inst!.modeControl) return true;
        BrekPreferences.modeControl.Value = mode;
        return game.GoHomeAndPlay();
    }

    // A level without a goal ends the game; a new one starts from the menu.
    static bool PlayLevel(ShotBot bot, GamePlayer game)
    {
        if (bot.PlayLevel(maxThrows: 10) > 0) return true;
        game.GoHomeAndPlay();
        return false;
    }

    static Dictionary<string, object> Figures(WindowPlayHost host, int mode, int goals, int lost) => new()
    {
        ["mode"] = mode,
        ["frames"] = host.MeasuredFrames,
        ["logic_us_median"] = Round(host.LogicMicros.Median),
        ["logic_us_p99"] = Round(host.LogicMicros.Percentile(99)),
        ["draw_ms_median"] = Round(host.DrawMillis.Median, 3),
        ["draw_ms_p99"] = Round(host.DrawMillis.Percentile(99), 3),
        ["alloc_bytes_per_frame"] = host.MeasuredFrames == 0 ? 0 : Round(host.AllocatedBytes / (double)host.MeasuredFrames),
        ["alloc_bytes"] = host.AllocatedBytes,
        ["goals"] = goals,
        ["levels_without_goal"] = lost,
    };

    static double Round(double value, int digits = 1) => Math.Round(value, digits, MidpointRounding.ToEven);

    static int Fail(string why)
    {
        Log.Error($"Play benchmark: {why}.");
        Console.Error.WriteLine($"Swish: play benchmark: {why}");
        return ExitCodes.Failed;
    }
}
