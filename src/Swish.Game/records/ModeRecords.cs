using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>The figures of one control mode (or of both together): totals over every game, the longest run of
/// goals without a missed throw, the best score with its date, and the top ten.</summary>
public sealed class ModeRecords
{
    public const int TopSize = 10;

    public int Games { get; set; }
    public int Throws { get; set; }
    public int Goals { get; set; }
    public int FirstThrowGoals { get; set; }
    public int Perfects { get; set; }
    public int OneThrows { get; set; }
    public int BounceGoals { get; set; }
    public int LongestRun { get; set; }
    public int Continues { get; set; }
    public double Seconds { get; set; }
    public int Best { get; set; }
    public DateTimeOffset? BestDate { get; set; }

    /// <summary>Best first; of two equal scores the earlier one ranks higher.</summary>
    public List<TopEntry> Top { get; set; } = new(TopSize + 1);

    /// <summary>The share of goals scored with a level's first throw, from 0 to 1; worked out, not stored.</summary>
    [JsonIgnore]
    public double Accuracy => Goals == 0 ? 0 : FirstThrowGoals / (double)Goals;

    public void Add(in GameResult game, DateTimeOffset date)
    {
        Games = Saturating.Add(Games, 1);
        Throws = Saturating.Add(Throws, game.Throws);
        Goals = Saturating.Add(Goals, game.Goals);
        FirstThrowGoals = Saturating.Add(FirstThrowGoals, game.FirstThrowGoals);
        Perfects = Saturating.Add(Perfects, game.Perfects);
        OneThrows = Saturating.Add(OneThrows, game.OneThrows);
        BounceGoals = Saturating.Add(BounceGoals, game.BounceGoals);
        Continues = Saturating.Add(Continues, game.Continues);
        LongestRun = Math.Max(LongestRun, game.LongestRun);
        Seconds += game.Seconds;
        if (game.Score > Best)
        {
            Best = game.Score;
            BestDate = date;
        }
        Place(new TopEntry(game.Score, date, game.Assisted));
    }

    /// <summary>Puts a score into the top ten, behind the scores it does not beat; a score of 0 earns no place.</summary>
    public void Place(TopEntry entry)
    {
        if (entry.Score <= 0) return;
        int at = Top.Count;
        while (at > 0 && Top[at - 1].Score < entry.Score) at--;
        if (at >= TopSize) return;
        Top.Insert(at, entry);
        if (Top.Count > TopSize) Top.RemoveAt(TopSize);
    }

    public void CopyFrom(ModeRecords other)
    {
        Games = other.Games;
        Throws = other.Throws;
        Goals = other.Goals;
        FirstThrowGoals = other.FirstThrowGoals;
        Perfects = other.Perfects;
        OneThrows = other.OneThrows;
        BounceGoals = other.BounceGoals;
        LongestRun = other.LongestRun;
        Continues = other.Continues;
        Seconds = other.Seconds;
        Best = other.Best;
        BestDate = other.BestDate;
        Top.Clear();
        foreach (var entry in other.Top) Top.Add(entry);
    }

    /// <summary>Both modes' figures together: their sums, the longer run, the higher best (the earlier of two
    /// equal ones) and the top ten of both lists.</summary>
    public static ModeRecords Together(ModeRecords a, ModeRecords b)
    {
        var sum = new ModeRecords();
        sum.CopyFrom(a);
        sum.Games = Saturating.Add(a.Games, b.Games);
        sum.Throws = Saturating.Add(a.Throws, b.Throws);
        sum.Goals = Saturating.Add(a.Goals, b.Goals);
        sum.FirstThrowGoals = Saturating.Add(a.FirstThrowGoals, b.FirstThrowGoals);
        sum.Perfects = Saturating.Add(a.Perfects, b.Perfects);
        sum.OneThrows = Saturating.Add(a.OneThrows, b.OneThrows);
        sum.BounceGoals = Saturating.Add(a.BounceGoals, b.BounceGoals);
        sum.Continues = Saturating.Add(a.Continues, b.Continues);
        sum.LongestRun = Math.Max(a.LongestRun, b.LongestRun);
        sum.Seconds = a.Seconds + b.Seconds;
        if (b.Best > a.Best || (b.Best == a.Best && b.Best > 0 && b.BestDate < a.BestDate))
        {
            sum.Best = b.Best;
            sum.BestDate = b.BestDate;
        }
        sum.Top.Clear();
        foreach (var entry in a.Top.Concat(b.Top).OrderByDescending(e => e.Score).ThenBy(e => e.Date).Take(TopSize)) sum.Top.Add(entry);
        return sum;
    }
}
