namespace Swish.Engine.Notifications;

/// <summary>The device's local-notification service as the desktop offers it: channels, a queue of pending
/// notifications kept in a file, delivery of those whose time comes while the game runs, an expiry report for
/// those whose time passed while it did not, a notification area, and the application's focus changes.</summary>
public sealed class NotificationManager : Behaviour
{
    readonly List<NotificationChannel> channels = new();
    readonly List<PendingNotification> pending = new();
    readonly List<GameNotification> displayed = new();
    readonly List<PendingNotification> due = new();
    PendingNotificationsFile? file;
    bool changed;
    int lastGeneratedId;

    /// <summary>A pending notification's time came while the game runs.</summary>
    public event Action<PendingNotification>? LocalNotificationDelivered;

    /// <summary>A pending notification's time passed while the game did not run; the manager dropped it.</summary>
    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>Raised at every focus change of the application, before the manager's own handling of it.</summary>
    public event Action<bool>? FocusChanged;

    public bool Initialized { get; private set; }
    public IReadOnlyList<NotificationChannel> Channels => channels;
    public IReadOnlyList<PendingNotification> PendingNotifications => pending;

    /// <summary>The notification area: delivered notifications and those that came while the game was away.</summary>
    public IReadOnlyList<GameNotification> DisplayedNotifications => displayed;

    /// <summary>Registers the channels and takes up the stored queue, reporting what expired meanwhile.</summary>
    public void Initialize(params NotificationChannel[] channelsToRegister)
    {
        if (Initialized)
        {
            Log.Warning("The notification manager was initialised twice; the second call was ignored.");
            return;
        }
        Initialized = true;
        channels.AddRange(channelsToRegister);
        file = PendingNotificationsFile.For(World);
        var now = World.WallClock.Now;
        pending.AddRange(file.Load(now));
        Raise(TakeDue(now), LocalNotificationExpired);
        Flush();
    }

    /// <summary>A new notification on the first registered channel.</summary>
    public GameNotification CreateNotification() => new() { ChannelId = channels.Count > 0 ? channels[0].Id : null };

    /// <summary>Queues the notification, replacing a pending one with the same id, and returns its record.</summary>
    public PendingNotification ScheduleNotification(GameNotification notification)
    {
        var record = new PendingNotification(notification);
        if (!Initialized)
        {
            Log.Warning($"The notification \"{notification.Title}\" was scheduled before the notification manager was initialised; it was dropped.");
            return record;
        }
        notification.Id ??= NextFreeId();
        CancelNotification(notification.Id.Value);
        pending.Add(record);
        changed = true;
        return record;
    }

    /// <summary>Removes the pending notification with the id, if there is one.</summary>
    public void CancelNotification(int id)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Notification.Id != id) continue;
            pending.RemoveAt(i);
            changed = true;
        }
    }

    /// <summary>Clears the notification area.</summary>
    public void DismissAllNotifications() => displayed.Clear();

    /// <summary>Writes the queue now if it changed since the last write.</summary>
    public void Flush()
    {
        if (!changed || file == null) return;
        changed = false;
        file.Save(pending);
    }

    protected internal override void Update()
    {
        if (!Initialized || pending.Count == 0) return;
        Raise(TakeDue(World.WallClock.Now), LocalNotificationDelivered);
    }

    protected internal override void LateUpdate() => Flush();

    protected internal override void OnApplicationFocus(bool focused)
    {
        var handlers = FocusChanged;
        if (handlers != null) Guarded(() => handlers(focused));
        Flush();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused) Flush();
    }

    protected internal override void OnApplicationQuit() => Flush();

    protected internal override void OnDestroy() => Flush();

    // Due notifications leave the queue for the notification area, earliest first; nothing is allocated
    // on the frames where nothing is due.
    PendingNotification[] TakeDue(DateTimeOffset now)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Notification.DeliveryTime is { } time && time > now) continue;
            due.Add(pending[i]);
            pending.RemoveAt(i--);
        }
        if (due.Count == 0) return [];
        due.Sort(static (a, b) => Nullable.Compare(a.Notification.DeliveryTime, b.Notification.DeliveryTime));
        var taken = due.ToArray();
        due.Clear();
        foreach (var record in taken) displayed.Add(record.Notification);
        changed = true;
        return taken;
    }

    void Raise(PendingNotification[] records, Action<PendingNotification>? handlers)
    {
        if (handlers == null) return;
        foreach (var record in records) Guarded(() => handlers(record));
    }

    void Guarded(Action call)
    {
        try { call(); }
        catch (Exception e) { World.ReportException(this, e); }
    }

    int NextFreeId()
    {
        do lastGeneratedId = lastGeneratedId == int.MaxValue ? 1 : lastGeneratedId + 1;
        while (pending.Exists(p => p.Notification.Id == lastGeneratedId));
        return lastGeneratedId;
    }
}
