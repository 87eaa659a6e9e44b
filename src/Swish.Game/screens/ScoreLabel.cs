using System.Globalization;

namespace Swish.Game;

/// <summary>The text of the score panel's label: "Score:" or its Russian form, a line break, then the score. Each
/// text is made once; at first use a pool thread makes those of the scores below 1,000 in both languages, which
/// covers nearly every game, so that the end of a game shows its score without allocating on the thread that
/// shows it.</summary>
public static class ScoreLabel
{
    const int Cached = 1000;
    static readonly string?[] english = new string?[Cached];
    static readonly string?[] russian = new string?[Cached];

    static ScoreLabel() => Filled = Task.Run(static () =>
    {
        for (int i = 0; i < Cached; i++)
        {
            Make(english, false, i);
            Make(russian, true, i);
        }
    });

    /// <summary>Done once every cached text has been made.</summary>
    internal static Task Filled { get; }

    public static string Of(bool isRu, int score)
    {
        if (score < 0 || score >= Cached) return Compose(isRu, score);
        return Make(isRu ? russian : english, isRu, score);
    }

    static string Compose(bool isRu, int score) =>
        (isRu ? "Счёт:" : "Score:") + "\n" + score.ToString(CultureInfo.InvariantCulture);

    // Two threads may both make a text; either one is right.
    static string Make(string?[] texts, bool isRu, int score) => Volatile.Read(ref texts[score])
        ?? Interlocked.CompareExchange(ref texts[score], Compose(isRu, score), null) ?? texts[score]!;
}
