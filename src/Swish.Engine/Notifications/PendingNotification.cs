namespace Swish.Engine.Notifications;

/// <summary>A scheduled notification as the manager keeps it until it is delivered, expires or is cancelled.</summary>
public sealed class PendingNotification(GameNotification notification)
{
    public GameNotification Notification { get; } = notification;

    /// <summary>Whether the game wants it scheduled again when it comes back; kept with the record.</summary>
    public bool Reschedule { get; set; }
}
