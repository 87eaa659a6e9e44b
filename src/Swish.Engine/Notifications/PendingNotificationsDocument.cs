namespace Swish.Engine.Notifications;

/// <summary>The content of the pending-notifications file.</summary>
internal sealed record PendingNotificationsDocument(int Version, List<PendingNotificationEntry> Pending)
{
    public const int CurrentVersion = 1;
}
