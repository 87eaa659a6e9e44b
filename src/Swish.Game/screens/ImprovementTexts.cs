using Swish.Engine;

namespace Swish.Game;

/// <summary>The lose panel's line about what improved, in English or Russian. The texts of the runs and the
/// accuracies a game can reach are made once in the background, so the lose panel shows its line without
/// allocating.</summary>
public sealed class ImprovementTexts
{
    const int KeptRuns = 200;

    readonly CountedTexts runsEnglish = new(KeptRuns, n => Run(false, n));
    readonly CountedTexts runsRussian = new(KeptRuns, n => Run(true, n));
    readonly CountedTexts accuracyEnglish = new(101, p => Accuracy(false, p));
    readonly CountedTexts accuracyRussian = new(101, p => Accuracy(true, p));

    public static ImprovementTexts Of(World world) => world.Local(static _ => new ImprovementTexts());

    public string Text(Improvement improvement, bool ru) => improvement.Kind switch
    {
        ImprovementKind.Best => ru ? "Новый лучший результат!" : "A new best score!",
        ImprovementKind.Run when improvement.Value is >= 0 and < KeptRuns => (ru ? runsRussian : runsEnglish)[improvement.Value],
        ImprovementKind.Run => Run(ru, improvement.Value),
        ImprovementKind.Accuracy => (ru ? accuracyRussian : accuracyEnglish)[Math.Clamp(improvement.Value, 0, 100)],
        _ => "",
    };

    static string Run(bool ru, int n) => ru ? $"Лучшая серия: {n} {Goals(n)} подряд" : $"Longest run yet: {n} goals in a row";

    static string Accuracy(bool ru, int percent) => ru
        ? $"С первого броска {percent}% голов: выше среднего"
        : $"{percent}% of goals on the first throw: above your average";

    // Russian counts: 1, 21 гол; 2 to 4, 22 to 24 гола; the rest голов.
    static string Goals(int n) => (n % 100) is >= 11 and <= 14 ? "голов" : (n % 10) switch
    {
        1 => "гол",
        >= 2 and <= 4 => "гола",
        _ => "голов",
    };
}
