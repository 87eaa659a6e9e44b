using System.Globalization;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The text of the best-score labels: "Best Score:" or its Russian form, a line break, then the score.
/// The menu, the lose panel and the way back show it at every screen change; the running world makes it again
/// only when the score or the language has changed since the last one.</summary>
public sealed class BestScoreLabel
{
    bool lastIsRu;
    int lastBest;
    string? lastText;

    public static string Of(bool isRu, int best) => World.Current!.Local(static _ => new BestScoreLabel()).Text(isRu, best);

    string Text(bool isRu, int best)
    {
        if (lastText != null && lastIsRu == isRu && lastBest == best) return lastText;
        lastIsRu = isRu;
        lastBest = best;
        return lastText = (isRu ? "Лучший результат:" : "Best Score:") + "\n" + best.ToString(CultureInfo.InvariantCulture);
    }
}
