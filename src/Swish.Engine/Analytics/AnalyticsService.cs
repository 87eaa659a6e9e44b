namespace Swish.Engine.Analytics;

/// <summary>Where a world's custom analytics events go. The host installs the service before the game sends
/// anything; a world without one drops its events.</summary>
public static class AnalyticsService
{
    /// <summary>Gives the world its analytics service; the world disposes it when it ends.</summary>
    public static void Install(World world, IAnalyticsService service)
    {
        if (world.Local(_ => service) != service) throw new InvalidOperationException("The world already has its analytics service.");
    }

    /// <summary>The world's analytics service.</summary>
    public static IAnalyticsService Of(World world) => world.Local<IAnalyticsService>(static _ => new DiscardingAnalyticsService());
}
