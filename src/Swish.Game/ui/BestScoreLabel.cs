using Swish.Engine;

namespace Swish.Game;

/// <summary>The text of the best-score labels: "Best Score:" or its Russian form, a line break, then the score.
/// The menu, the lose panel and the way back show it at every screen change; the running world makes it again
/// only when the score or the language has changed since the last one, and a new best named while the game
/// runs is made in the background, so the lose panel shows a record without allocating.</summary>
public sealed class BestScoreLabel
{
    const string english = "Best Score:", russian = "Лучший результат:";

    readonly TitledNumberTexts texts = new(english, russian);

    /// <summary>The label's title in English and in Russian.</summary>
    public static IReadOnlyList<string> Titles { get; } = [english, russian];
    bool lastIsRu;
    int lastBest;
    string? lastText;

    public static string Of(bool isRu, int best) => Current.Text(isRu, best);

    /// <summary>Names the best score the labels will likely show next.</summary>
    public static void Prepare(bool isRu, int best) => Current.texts.Prepare(isRu, best);

    /// <summary>Whether the label of this best score is made and waiting.</summary>
    internal static bool IsReady(bool isRu, int best) => Current.texts.Holds(isRu, best);

    static BestScoreLabel Current => World.Current!.Local(static _ => new BestScoreLabel());

    string Text(bool isRu, int best)
    {
        if (lastText != null && lastIsRu == isRu && lastBest == best) return lastText;
        lastIsRu = isRu;
        lastBest = best;
        return lastText = texts.Of(isRu, best);
    }
}
