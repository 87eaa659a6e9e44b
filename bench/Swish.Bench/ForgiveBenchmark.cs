using System.Numerics;
using System.Text.Json;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>How forgiving the field is to a human hand: level after level as the game lays them out, first
/// throws from rest around the centre of each level's scoring band, with seeded errors of the kinds a hand
/// makes. Prints one JSON line: the share of throws that score for each kind of error, and over the levels the
/// median and the 10th percentile of the largest length and angle errors that still score, and of how far (in
/// pixels of a 540 x 960 window) the gesture may grow past the centre throw before the ball leaves the top.
/// With --new-player 1 every level is laid out as for a player who has not scored yet.</summary>
static class ForgiveBenchmark
{
    /// <summary>A shot with the ring less than this far to the side of the pad is a steep one.</summary>
    const float SteepSideways = 200f;

    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int mode = options.Int("--mode", 1);
        int levels = options.Int("--levels", 100);
        int seed = options.Int("--seed", 1);
        int throwsPerError = options.Int("--throws", 12);
        bool newPlayer = options.Int("--new-player", 0) == 1;
        if (mode is not (0 or 1) || levels < 1 || throwsPerError < 1)
        {
            Console.Error.WriteLine("--mode must be 0 or 1; --levels and --throws at least 1");
            return 2;
        }

        // Endless mode with random sizes: levels are laid out as in a timed game, but no countdown can end the
        // game while a level takes its many throws.
        using var run = new BenchGame(mode, seed, online: true, endless: true);
        // A new player's levels, again and again: the store forgets the goals before each level is laid out.
        void ForgetGoals() { if (newPlayer) run.Host.Store.SetInt(PrefKeys.GoalsScored, 0); }
        ForgetGoals();
        var host = run.Host;
        using var bot = new ShotBot(host);
        using var thrower = new TrialThrower(host);
        var probe = new LevelProbe(thrower, new Random(seed), throwsPerError);
        if (!new GamePlayer(host).PressPlay())
        {
            Console.Error.WriteLine("could not start a game");
            return 1;
        }

        var results = new List<LevelForgiveness>(levels);
        var levelSeeds = new Random(seed);
        var game = GameMode.Inst!;
        for (int level = 0; level < levels; level++)
        {
            if (!WaitForLayout(host, bot, game))
            {
                Console.Error.WriteLine($"level {level + 1} was not laid out");
                break;
            }
            var pad = Flat(game.drager!.Transform.Position);
            bool steep = MathF.Abs(game.ring!.Transform.Position.X - pad.X) < SteepSideways;
            thrower.Planned = mode == 1 ? bot.PlanPull() : bot.PlanSwipe(pad) / game.force;
            results.Add(probe.Measure(steep));
            // Each level's layout comes from its own seed, so the throws of one level (whose bounces draw
            // random pitches) leave the next levels as they were: two tunings are measured on the same levels.
            Rng.Seed(levelSeeds.Next());
            ForgetGoals();
            game.SetLevel();
        }

        Print(mode, seed, newPlayer, results, thrower.Throws, run.Errors);
        return 0;
    }

    static bool WaitForLayout(HeadlessHost host, ShotBot bot, GameMode game) =>
        bot.WaitUntilReady() && host.StepUntil(() => !host.World.Tweens.IsTweeningTarget(game.ring!.Transform), 2);

    static void Print(int mode, int seed, bool newPlayer, List<LevelForgiveness> results, long throws, int errors)
    {
        var figures = new Dictionary<string, object> { ["mode"] = mode, ["seed"] = seed, ["new_player"] = newPlayer, ["levels"] = results.Count };
        for (int e = 0; e < HandError.All.Length; e++)
            figures["share_" + HandError.All[e].Name] = Share(results, e);
        figures["length_window_pct_median"] = Round(100f * Percentile(results.Select(r => r.LengthWindow), 0.5));
        figures["length_window_pct_p10"] = Round(100f * Percentile(results.Select(r => r.LengthWindow), 0.1));
        figures["angle_window_deg_median"] = Round(Percentile(results.Select(r => r.AngleWindow), 0.5));
        figures["angle_window_deg_p10"] = Round(Percentile(results.Select(r => r.AngleWindow), 0.1));
        var steep = results.Where(r => r.IsSteep).ToList();
        figures["steep_levels"] = steep.Count;
        figures["steep_share_normal_4pct_2deg"] = Share(steep, Array.FindIndex(HandError.All, h => h.Name == "normal_4pct_2deg"));
        figures["steep_length_window_pct_median"] = Round(100f * Percentile(steep.Select(r => r.LengthWindow), 0.5));
        figures["levels_without_band"] = results.Count(r => !r.HasBand);
        figures["pixels_to_the_top_median"] = Round(Percentile(results.Select(r => r.PixelsToTheTop), 0.5));
        figures["pixels_to_the_top_p10"] = Round(Percentile(results.Select(r => r.PixelsToTheTop), 0.1));
        figures["throws"] = throws;
        figures["errors"] = errors;
        Console.WriteLine(JsonSerializer.Serialize(figures));
    }

    static double Share(List<LevelForgiveness> results, int error)
    {
        long scored = results.Sum(r => (long)r.Scored[error]), thrown = results.Sum(r => (long)r.Thrown[error]);
        return thrown == 0 ? 0 : Math.Round(scored / (double)thrown, 3);
    }

    static float Percentile(IEnumerable<float> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0f : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    static double Round(float v) => Math.Round(v, 2);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
