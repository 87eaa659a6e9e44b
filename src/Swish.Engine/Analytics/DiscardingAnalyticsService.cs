namespace Swish.Engine.Analytics;

/// <summary>Drops every event; stands in when the host set up no analytics service, and says so once.</summary>
public sealed class DiscardingAnalyticsService : IAnalyticsService
{
    public DiscardingAnalyticsService() => Log.Warning("No analytics service is set up; custom events are dropped.");

    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) { }
}
