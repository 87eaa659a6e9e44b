namespace Swish.Game;

/// <summary>Static shortcuts to the analytics store's counters.</summary>
public static class AnalyticWrapper
{
    // A single-precision constant, so a missing counter reads -0.019999999552965164.
    const float missingValue = -0.02f;

    public static void AddValue(string idName, double addValue) => BrekAnalyticsBase.Inst?.AddValue(idName, addValue);

    public static void AddValue(string idName, int type, double addValue) => BrekAnalyticsBase.Inst?.AddValue(idName, type, addValue);

    /// <summary>The counter's value; -0.019999999552965164 when it is missing.</summary>
    public static double GetValue(string idName) => BrekAnalyticsBase.Inst?.GetSet(idName)?.value ?? missingValue;
}
