/*
 * Flattens a pending notification and its Reschedule flag into one record for the JSON file:
 * PendingNotificationsFile maps through From when saving and through ToPending when loading.
 */
namespace Swish.Engine.Notifications;

/// <summary>One pending notification as the file stores it.</summary>
internal sealed record PendingNotificationEntry(
    int Id,
    string Title,
    string Body,
    DateTimeOffset? DeliveryTime,
    string? SmallIcon,
    string? LargeIcon,
    string? ChannelId,
    bool Reschedule)
{
    public static PendingNotificationEntry From(PendingNotification pending)
    {
        var n = pending.Notification;
        // A null id is written as 0, so ToPending gives it back as id 0, not as unset.
        return new PendingNotificationEntry(n.Id ?? 0, n.Title, n.Body, n.DeliveryTime, n.SmallIcon, n.LargeIcon,
            n.ChannelId, pending.Reschedule);
    }

    /// <summary>
    /// A property added to GameNotification must be copied both here and in From, or it is lost on
    /// reload.
    /// </summary>
    public PendingNotification ToPending() => new(new GameNotification
    {
        Id = Id,
        Title = Title,
        Body = Body,
        DeliveryTime = DeliveryTime,
        SmallIcon = SmallIcon,
        LargeIcon = LargeIcon,
        ChannelId = ChannelId,
    }) { Reschedule = Reschedule };
}
