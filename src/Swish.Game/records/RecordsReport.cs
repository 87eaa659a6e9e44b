namespace Swish.Game;

/// <summary>The records as a player's own spreadsheet takes them: both modes together, each mode with its top
/// ten, and the last games, oldest first.</summary>
public sealed record RecordsReport(string File, ModeReport Together, ModeReport[] Modes, List<GameEntry> Games)
{
    static readonly string[] modeNames = ["swipe", "sling"];

    public static RecordsReport Of(RecordsDocument document, string file) => new(file,
        ModeReport.Of("both", ModeRecords.Together(document.Modes[0], document.Modes[1])),
        [.. document.Modes.Select((m, i) => ModeReport.Of(modeNames[i], m))],
        document.Games);
}

/// <summary>One view's figures, the accuracy (the share of goals scored with a level's first throw) worked out.</summary>
public sealed record ModeReport(string Mode, int Games, int Throws, int Goals, int FirstThrowGoals, double Accuracy,
    int Perfects, int OneThrows, int BounceGoals, int LongestRun, int Continues, double SecondsPlayed, int Best,
    DateTimeOffset? BestDate, List<TopEntry> Top)
{
    public static ModeReport Of(string mode, ModeRecords m) => new(mode, m.Games, m.Throws, m.Goals, m.FirstThrowGoals,
        Math.Round(m.Accuracy, 4), m.Perfects, m.OneThrows, m.BounceGoals, m.LongestRun, m.Continues, Math.Round(m.Seconds, 1),
        m.Best, m.BestDate, m.Top);
}
