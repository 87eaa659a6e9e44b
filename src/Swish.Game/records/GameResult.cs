namespace Swish.Game;

/// <summary>What one game did, counted while it was played and handed to the records when it ends.</summary>
public record struct GameResult
{
    public int Mode;
    public int Score;
    public int Throws;
    public int Goals;
    public int FirstThrowGoals;
    public int Perfects;
    public int OneThrows;
    public int BounceGoals;
    public int LongestRun;
    public int Continues;
    public double Seconds;

    /// <summary>Played, at least in part, below full game speed.</summary>
    public bool Assisted;

    /// <summary>The share of this game's goals scored with the level's first throw, from 0 to 1.</summary>
    public readonly double Accuracy => Goals == 0 ? 0 : FirstThrowGoals / (double)Goals;
}
