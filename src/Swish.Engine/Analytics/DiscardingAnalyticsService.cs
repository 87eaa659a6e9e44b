namespace Swish.Engine.Analytics;

/// <summary>Drops every event; stands in when the host set up no analytics service, and says so once, or where
/// the events file cannot be written, which the host has said already.</summary>
public sealed class DiscardingAnalyticsService : IAnalyticsService
{
    /// <param name="sayWhy">False when the host has said why events are dropped.</param>
    public DiscardingAnalyticsService(bool sayWhy = true)
    {
        if (sayWhy) Log.Warning("No analytics service is set up; custom events are dropped.");
    }

    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) { }
}
