using Swish.Engine;

namespace Swish.Game;

/// <summary>The text of the score panel's label: "Score:" or its Russian form, a line break, then the score. The
/// texts of the scores below 1,000 in both languages, which covers nearly every game, are made once in the
/// background at first use; a higher score's text is made in the background whenever the score changes, so
/// that the end of a game shows its score without allocating.</summary>
public static class ScoreLabel
{
    const int Cached = 1000;
    static readonly TitledNumberTexts texts = new("Score:", "Счёт:");
    static readonly CountedTexts english = new(Cached, static score => texts.Compose(false, score));
    static readonly CountedTexts russian = new(Cached, static score => texts.Compose(true, score));

    /// <summary>Done once every cached text has been made.</summary>
    internal static Task Filled { get; } = Task.WhenAll(english.Filled, russian.Filled);

    public static string Of(bool isRu, int score)
    {
        if (score >= Cached) return texts.Of(isRu, score);
        if (score < 0) return texts.Compose(isRu, score);
        return (isRu ? russian : english)[score];
    }

    /// <summary>Names the score the label will likely show next.</summary>
    public static void Prepare(bool isRu, int score)
    {
        if (score >= Cached) texts.Prepare(isRu, score);
    }

    /// <summary>Whether the label of this score is made and waiting.</summary>
    internal static bool IsReady(bool isRu, int score) =>
        score is >= 0 and < Cached || texts.Holds(isRu, score);
}
