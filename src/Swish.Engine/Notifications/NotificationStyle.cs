namespace Swish.Engine.Notifications;

/// <summary>How a notification of a channel appears when it arrives.</summary>
public enum NotificationStyle
{
    /// <summary>Only in the notification area.</summary>
    None,

    /// <summary>Pops up over whatever is on the screen.</summary>
    Popup,
}
