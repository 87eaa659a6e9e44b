using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Engine.Notifications;
using Swish.Game;

namespace Swish.Tests.Game.Notifications;

/// <summary>One launch of the game on a wall clock the test sets, with the reminders started the way the
/// game would have to start them.</summary>
sealed class ReminderRun : IDisposable
{
    bool quit;

    public ReminderRun(string dataFolder, ManualWallClock clock, string language = "en", bool initialize = true)
    {
        Host = new HeadlessHost(dataFolder: dataFolder, systemLanguage: language);
        Host.World.WallClock = clock;
        if (initialize) Push.Initialize();
    }

    public HeadlessHost Host { get; }

    public NotificationManager Manager => Push.Manager!;

    public string QueueFile => Path.Combine(Host.DataFolder, PendingNotificationsFile.FileName);

    public GameNotification Pending(int id) => Manager.PendingNotifications.Single(p => p.Notification.Id == id).Notification;

    public int[] PendingIds => Manager.PendingNotifications.Select(p => p.Notification.Id!.Value).Order().ToArray();

    public void Leave() => Host.World.NotifyFocus(false);

    public void Return() => Host.World.NotifyFocus(true);

    /// <summary>A normal quit; the manager stays up until the end, as a game that never disposes it.</summary>
    public void Quit()
    {
        quit = true;
        Host.Quit();
    }

    public void Dispose()
    {
        if (Push.Manager?.World == Host.World) Push.Dispose();
        if (!quit) Host.Dispose();
        quit = true;
    }
}
