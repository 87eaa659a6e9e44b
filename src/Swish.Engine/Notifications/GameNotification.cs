namespace Swish.Engine.Notifications;

/// <summary>One notification as the game fills it in before scheduling it.</summary>
public sealed class GameNotification
{
    /// <summary>The game's id for it; the manager gives one to a notification scheduled without.</summary>
    public int? Id { get; set; }

    public string Title { get; set; } = "";
    public string Body { get; set; } = "";

    /// <summary>When it is due, in the device's local time; none means at once.</summary>
    public DateTimeOffset? DeliveryTime { get; set; }

    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }

    /// <summary>The channel it goes out on: the first registered one.</summary>
    public string? ChannelId { get; set; }
}
