using System.Numerics;
using Swish.Engine.Device;
using Swish.Engine.UI;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>Games played by the shot bot on the headless scene, in both control modes by turns, so that a data
/// folder holds the records real games make: each game scores a drawn number of levels, now and then after a
/// missed throw, and ends by running out of time, sometimes after a continue. The games are dated a few minutes
/// apart on the world's wall clock, the last one now. Prints the records' figures and the file's size.</summary>
static class RecordsPlayBenchmark
{
    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int games = options.Int("--games", 60);
        int seed = options.Int("--seed", 1);
        string? folder = options.Text("--data-dir");
        if (folder != null) Directory.CreateDirectory(folder);
        using var run = new BenchGame(0, seed, online: true, dataFolder: folder, testMode: true);
        var host = run.Host;
        var clock = new ManualWallClock(DateTimeOffset.Now.AddMinutes(-12.0 * games));
        host.World.WallClock = clock;
        using var bot = new ShotBot(host);
        var player = new GamePlayer(host);
        var random = new Random(seed);
        for (int i = 0; i < games; i++)
        {
            BrekPreferences.modeControl.Value = i % 2;
            double started = host.Clock.Time;
            if (!player.PressPlay() || !PlayGame(host, bot, player, random))
            {
                Console.Error.WriteLine($"game {i + 1} did not end as planned (the bot's last word: {bot.LastFailure}; lose {GameMode.Inst!.lose!.GameObject.ActiveSelf}, scale {host.Clock.TimeScale}, shown ads {GameMode.Inst.lose.isShowAds})");
                return 1;
            }
            clock.Advance(TimeSpan.FromSeconds(host.Clock.Time - started) + TimeSpan.FromMinutes(random.Next(2, 15)));
        }
        var records = PlayerRecords.Of(host.World);
        records.WaitForWrites();
        var together = records.Together();
        FrameStats.Print(new Dictionary<string, object>
        {
            ["benchmark"] = "records",
            ["games"] = together.Games,
            ["goals"] = together.Goals,
            ["throws"] = together.Throws,
            ["first_throw_goals"] = together.FirstThrowGoals,
            ["best"] = together.Best,
            ["longest_run"] = together.LongestRun,
            ["continues"] = together.Continues,
            ["file_bytes"] = records.FilePath is { } path ? new FileInfo(path).Length : 0,
            ["errors"] = run.Errors,
        });
        if (folder != null) host.KeepDataFolder = true;
        return run.Errors == 0 ? 0 : 1;
    }

    internal static bool PlayGame(Swish.Engine.Hosting.HeadlessHost host, ShotBot bot, GamePlayer player, Random random)
    {
        var game = GameMode.Inst!;
        // A level the bot cannot score in time ends the game as it would end a player's.
        int levels = 1 + random.Next(12) + random.Next(8);
        for (int level = 0; level < levels && ScoreLevel(host, bot, random, placed: true); level++) { }
        // An untimed level (a game's first, or the one a continue goes on in) never runs out: it is left through
        // the pause panel.
        if (!RunOutOfTime(host, game)) return Home(host, player, game);
        if (random.NextDouble() < 0.25)
        {
            // The continue button (a test build grants it at once), a level more, then out of time again.
            if (!player.Click(game.lose!.adsObj[0].GetComponentInChildren<Button>()!.Transform)) return false;
            if (!host.StepUntil(() => !game.lose.GameObject.ActiveSelf, 2)) return false;
            ScoreLevel(host, bot, random, placed: false);
            RunOutOfTime(host, game);
            return Home(host, player, game);
        }
        // The offer runs out and the game goes home.
        return host.StepUntil(() => player.Visible(ButtonNames.Play) != null, 15);
    }

    // Home from the lose panel's final group, or through the pause panel.
    static bool Home(Swish.Engine.Hosting.HeadlessHost host, GamePlayer player, GameMode game)
    {
        if (!game.lose!.GameObject.ActiveSelf && !player.Click(game.pauseBtnObj!.Transform)) return false;
        return host.StepUntil(() => player.Visible(ButtonNames.BackPlay) != null, 2) && player.Click(ButtonNames.BackPlay)
            && host.StepUntil(() => player.Visible(ButtonNames.Play) != null, 5);
    }

    // A level scored by the bot, one time in five after a throw that drops short on purpose.
    static bool ScoreLevel(Swish.Engine.Hosting.HeadlessHost host, ShotBot bot, Random random, bool placed)
    {
        if (placed && !bot.WaitUntilReady()) return false;
        if (placed && random.NextDouble() >= 0.2) return bot.PlayLevel(maxThrows: 10) > 0;
        if (placed) Tap(host, bot);
        int goals = bot.Goals;
        for (int i = 0; i < 10 && bot.Goals == goals; i++)
        {
            if (!host.StepUntil(() => host.World.Clock.TimeScale > 0 && GameMode.Inst!.touchPadCanvasGroup!.BlocksRaycasts, 3)
                || !bot.Throw()) return false;
            host.StepUntil(() => bot.Goals > goals, 3);
        }
        return bot.Goals > goals && bot.WaitUntilReady();
    }

    static void Tap(Swish.Engine.Hosting.HeadlessHost host, ShotBot bot)
    {
        var pad = GameMode.Inst!.drager!.Transform.Position;
        var at = new Vector2(pad.X, pad.Y);
        host.Press(at);
        host.Step();
        host.Release(at);
        host.StepUntil(() => bot.FloorBounces > 0 && GameMode.Inst!.ball!.rigidBall!.Velocity.Length() < 50f, 3);
    }

    static bool RunOutOfTime(Swish.Engine.Hosting.HeadlessHost host, GameMode game)
    {
        if (game.lose!.GameObject.ActiveSelf) return true;
        host.StepUntil(() => game.touchPadCanvasGroup!.BlocksRaycasts, 3);
        var pad = game.drager!.Transform.Position;
        var at = new Vector2(pad.X, pad.Y);
        host.Press(at);
        bool lost = host.StepUntil(() => game.lose!.GameObject.ActiveSelf, 40);
        host.Release(at);
        host.Step();
        return lost;
    }
}
