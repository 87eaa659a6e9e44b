namespace Swish.Engine.Analytics;

/// <summary>Takes the game's custom analytics events: a name and named parameters whose values are bool,
/// int, float, double or string (or null). The sender never looks at an answer.</summary>
public interface IAnalyticsService
{
    void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
