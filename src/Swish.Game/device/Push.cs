using System.Collections;
using System.Globalization;
using Swish.Engine;
using Swish.Engine.Notifications;
using Swish.Engine.Routines;

namespace Swish.Game;

/// <summary>Keeps three reminders to come back scheduled: a day (23 hours), a week and thirty days after the
/// player last switched to or away from the game. Nothing starts it unless <see cref="Initialize"/> is called
/// once at application start.</summary>
public static class Push
{
    public const string CHANNEL_ID = "channel_id";
    public const int ID_DAY = 2147483647;
    public const int ID_WEEK = 2147483646;
    public const int ID_MONTH = 2147483645;
    public const int DAY_DELAY_SECONDS = 82800;
    public const int WEEK_DELAY_SECONDS = 604800;
    public const int MONTH_DELAY_SECONDS = 2592000;

    const string managerObjectName = "GameNotificationsManager";
    const string smallIcon = "icon_0";
    const string largeIcon = "icon_1";

    static readonly (int id, int delaySeconds, string titleRu, string titleEn, string bodyRu, string bodyEn)[] reminders =
    [
        (ID_DAY, DAY_DELAY_SECONDS, "Прошел день", "A day has passed", "Давайте играть?", "Let's play?"),
        (ID_WEEK, WEEK_DELAY_SECONDS, "Прошла неделя", "A week has passed", "Мы соскучились, давай играть", "We missed, let's play"),
        (ID_MONTH, MONTH_DELAY_SECONDS, "Прошел месяц", "A month has passed", "Ты знаешь, что происходит в игре?", "Do you know what happens in the game?"),
    ];

    static readonly NotificationChannel channel = new(CHANNEL_ID, "Default Game Channel", "Generic notifications",
        ShowsBadge: true, EnableLights: false, EnableVibration: true, HighPriority: false,
        NotificationStyle.Popup, LockScreenVisibility.Public, VibrationPattern: null);

    // The manager belongs to its world: a second world starts without one, and a finished one is not kept alive.
    sealed class ManagerSlot
    {
        public NotificationManager? Manager;
    }

    static NotificationManager? manager
    {
        get => World.Current?.Local(static _ => new ManagerSlot()).Manager;
        set
        {
            if (World.Current is { } world) world.Local(static _ => new ManagerSlot()).Manager = value;
        }
    }

    public static bool isRu => BrekLab.IsRu();

    /// <summary>The manager made by <see cref="Initialize"/>, while it is alive.</summary>
    internal static NotificationManager? Manager => manager is { IsDestroyed: false } ? manager : null;

    /// <summary>Sets up the notification manager and its channel.</summary>
    public static void Initialize()
    {
        var world = World.Current;
        if (world == null || Manager != null)
        {
            Log.Warning(world == null ? "Push: no running game to initialise in." : "Push: already initialised.");
            return;
        }
        var go = new GameObject(managerObjectName);
        world.Scenes.DontDestroyOnLoad(go);
        manager = go.AddComponent<NotificationManager>();
        manager.LocalNotificationDelivered += OnDelivered;
        manager.LocalNotificationExpired += OnExpired;
        manager.FocusChanged += DelaySchedule;
        manager.Initialize(channel);
    }

    /// <summary>Cancels the three reminders and takes the manager down.</summary>
    public static void Dispose()
    {
        var live = Manager;
        manager = null;
        if (live == null) return;
        foreach (var reminder in reminders) live.CancelNotification(reminder.id);
        live.LocalNotificationDelivered -= OnDelivered;
        live.LocalNotificationExpired -= OnExpired;
        live.FocusChanged -= DelaySchedule;
        live.World.Destroy(live.GameObject);
    }

    /// <summary>Cancels the three reminders and schedules them again from now.</summary>
    public static void ScheduleOnExit()
    {
        var live = Manager;
        if (live == null) return;
        var now = live.World.WallClock.Now;
        bool clockTooLate = DateTimeOffset.MaxValue - now < TimeSpan.FromSeconds(MONTH_DELAY_SECONDS);
        foreach (var reminder in reminders)
        {
            live.CancelNotification(reminder.id);
            if (clockTooLate) continue;
            SendNotification(isRu ? reminder.titleRu : reminder.titleEn, isRu ? reminder.bodyRu : reminder.bodyEn,
                now.AddSeconds(reminder.delaySeconds), reminder.id, false);
        }
        if (clockTooLate) Log.Warning($"Push: the wall clock says {now:O}, too late in the calendar to schedule the reminders.");
    }

    /// <summary>Schedules one notification without an id, to be scheduled again when the game comes back.</summary>
    public static void ScheduleNotification(string title, string body, DateTimeOffset deliveryTime) =>
        SendNotification(title, body, deliveryTime, null, true);

    public static void SendNotification(string title, string body, DateTimeOffset deliveryTime, int? id, bool reschedule)
    {
        var live = Manager;
        if (live == null) return;
        var notification = live.CreateNotification();
        notification.Title = title;
        notification.Body = body;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        if (id.HasValue) notification.Id = id;
        live.ScheduleNotification(notification).Reschedule = reschedule;
        Log.Info("Push: Scheduled @ " + deliveryTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture)
            + string.Format(CultureInfo.InvariantCulture, "title: {0} {1}={2}", title, "reschedule", reschedule));
    }

    /// <summary>Every focus change reschedules the reminders from now; coming back also clears the notification area.</summary>
    public static void DelaySchedule(bool hasFocus)
    {
        var live = Manager;
        if (live == null) return;
        if (hasFocus) live.StartRoutine(DismissAtEndOfFrame(live));
        ScheduleOnExit();
    }

    public static void OnDelivered(PendingNotification pending) => Log.Info("Push: " + pending.Notification.Title);

    public static void OnExpired(PendingNotification pending)
    {
        if (pending.Notification.Id == ID_DAY) ScheduleOnExit();
        Log.Info("Push: Queueing event with text \"" + pending.Notification.Title + "\" expired");
    }

    static IEnumerator DismissAtEndOfFrame(NotificationManager target)
    {
        yield return WaitForEndOfFrame.Instance;
        target.DismissAllNotifications();
    }
}
