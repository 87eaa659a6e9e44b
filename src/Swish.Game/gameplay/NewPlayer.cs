using Swish.Engine;

namespace Swish.Game;

/// <summary>How new the player is, from what the store counts: games started and goals scored, ever. A new
/// player gets easy first levels and the hint until the first goal, and the aim guide fades over the first
/// games unless the player keeps it.</summary>
public static class NewPlayer
{
    static int Count(string key) => Math.Max(0, World.Current?.Preferences.GetInt(key, 0) ?? 0);

    /// <summary>The player's choice in the options: the aim guide shows in every game instead of fading away.</summary>
    public static bool GuideKept
    {
        get => Count(PrefKeys.AimGuideKept) > 0;
        set => World.Current?.Preferences.SetInt(PrefKeys.AimGuideKept, value ? 1 : 0);
    }

    // Counted only as far as anything here reads them: a count that went on would have the store written
    // out again after every goal of every game.
    static void Add(string key, int upTo)
    {
        int n = Count(key);
        if (n < upTo) World.Current?.Preferences.SetInt(key, n + 1);
    }

    public static int GamesPlayed => Count(PrefKeys.GamesPlayed);
    public static int GoalsScored => Count(PrefKeys.GoalsScored);

    public static void CountGame() => Add(PrefKeys.GamesPlayed, Tuning.Learning.GuideFullGames + Tuning.Learning.GuideFadeGames + 1);
    public static void CountGoal() => Add(PrefKeys.GoalsScored, Tuning.Learning.EasyLevels);

    /// <summary>The player has not scored yet: the hint stays.</summary>
    public static bool NeedsHint => GoalsScored == 0;

    /// <summary>The next level is one of a learner's first: placed where a first throw can score.</summary>
    public static bool WantsEasyLevel => GoalsScored < Tuning.Learning.EasyLevels;

    /// <summary>How strongly the aim guide shows in the current game: fully in the first games, then less in each
    /// of the next ones, then not at all, unless the player keeps it.</summary>
    public static float GuideStrength() =>
        GuideKept ? 1f : GuideStrength(GamesPlayed);

    /// <summary>The guide's strength in the game numbered <paramref name="game"/> (the first is 1).</summary>
    public static float GuideStrength(int game)
    {
        int past = game - Tuning.Learning.GuideFullGames;
        if (past <= 0) return 1f;
        return Math.Max(0f, 1f - past / (float)(Tuning.Learning.GuideFadeGames + 1));
    }
}
