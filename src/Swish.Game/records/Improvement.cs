namespace Swish.Game;

/// <summary>What a game did better than every game before it, the one thing the lose panel says: a new best
/// score, else a longer run of goals without a miss, else a first-throw accuracy above the player's average.</summary>
public enum ImprovementKind { None, Best, Run, Accuracy }

public readonly record struct Improvement(ImprovementKind Kind, int Value)
{
    /// <summary>Goals the records must hold before their average accuracy means something, and goals a game must
    /// score before its own does.</summary>
    public const int AverageGoals = 10, GameGoals = 5;

    public static readonly Improvement None = new(ImprovementKind.None, 0);

    /// <summary>The game so far against the records of the games before it, both modes together; a first game
    /// improves on nothing. Allocates nothing.</summary>
    public static Improvement Of(in GameResult game, ModeRecords a, ModeRecords b)
    {
        int best = Math.Max(a.Best, b.Best), run = Math.Max(a.LongestRun, b.LongestRun);
        long goals = (long)a.Goals + b.Goals, firstThrow = (long)a.FirstThrowGoals + b.FirstThrowGoals;
        if (best > 0 && game.Score > best) return new(ImprovementKind.Best, game.Score);
        if (run > 0 && game.LongestRun > run) return new(ImprovementKind.Run, game.LongestRun);
        if (goals >= AverageGoals && game.Goals >= GameGoals && game.Accuracy > firstThrow / (double)goals)
            return new(ImprovementKind.Accuracy, (int)Math.Floor(game.Accuracy * 100 + 1e-9));
        return None;
    }
}
