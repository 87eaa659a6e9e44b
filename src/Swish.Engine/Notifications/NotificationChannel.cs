namespace Swish.Engine.Notifications;

/// <summary>A group of notifications the player can configure together; the platform shows them the way
/// the channel says.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    bool ShowsBadge,
    bool EnableLights,
    bool EnableVibration,
    bool HighPriority,
    NotificationStyle Style,
    LockScreenVisibility LockScreenVisibility,
    long[]? VibrationPattern);
