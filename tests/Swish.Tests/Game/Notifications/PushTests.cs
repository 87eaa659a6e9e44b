/*
 * Checks the reminders that Push schedules when the player leaves or returns, and the queue file
 * that carries them over a restart. Each test launches a ReminderRun on a shared temp folder and a
 * wall clock that moves only when told to, so two launches in one test act as one device before
 * and after a restart. Results are read from the manager's pending and displayed lists, from the
 * log lines that start with "Push:" and from the file itself.
 */
using System.Text.Json;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Notifications;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Notifications;

public class PushTests : IDisposable
{
    /// <summary>
    /// A fixed offset keeps the expected times, and the times in the log lines, free of the
    /// machine's own time zone.
    /// </summary>
    static readonly TimeSpan offset = TimeSpan.FromHours(3);

    readonly TempFolder folder = new();
    readonly ManualWallClock clock = new(At(2025, 3, 1, 18));
    /// <summary>
    /// One capture covers all launches of a test, so a test that cares only about the second launch
    /// has to clear it first.
    /// </summary>
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    static DateTimeOffset At(int year, int month, int day, int hour, int minute = 0) => new(year, month, day, hour, minute, 0, offset);

    ReminderRun Launch(string language = "en") => new(folder.Path, clock, language);

    /// <summary>
    /// Keeps only the reminder lines, in the order written, so other log output cannot disturb the
    /// exact comparisons.
    /// </summary>
    string[] PushLines => log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Push:", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The order matters, because the comparisons with PendingIds go element by element.
    /// </summary>
    static int[] AllReminders => [Push.ID_MONTH, Push.ID_WEEK, Push.ID_DAY];

    [Fact]
    public void Leaving_at_18_schedules_17_the_next_day_then_7_and_30_days_after_18()
    {
        using var run = Launch();

        run.Leave();

        Assert.Equal(AllReminders, run.PendingIds);
        // The daily reminder comes 23 hours after leaving, one hour earlier on the clock than the
        // player left: 18:00 gives 17:00 the next day. The others keep the hour, and 30 days after
        // 1 March is 31 March.
        Assert.Equal(At(2025, 3, 2, 17), run.Pending(Push.ID_DAY).DeliveryTime);
        Assert.Equal(At(2025, 3, 8, 18), run.Pending(Push.ID_WEEK).DeliveryTime);
        Assert.Equal(At(2025, 3, 31, 18), run.Pending(Push.ID_MONTH).DeliveryTime);
        var day = run.Pending(Push.ID_DAY);
        Assert.Equal(("A day has passed", "Let's play?", "icon_0", "icon_1", "channel_id"),
            (day.Title, day.Body, day.SmallIcon, day.LargeIcon, day.ChannelId));
        Assert.All(run.Manager.PendingNotifications, p => Assert.False(p.Reschedule));
    }

    [Fact]
    public void Each_scheduled_reminder_writes_its_log_line_in_the_exact_form()
    {
        using var run = Launch();

        run.Leave();

        Assert.Equal(
        [
            "Push: Scheduled @ 2025-03-02T17:00:00title: A day has passed reschedule=False",
            "Push: Scheduled @ 2025-03-08T18:00:00title: A week has passed reschedule=False",
            "Push: Scheduled @ 2025-03-31T18:00:00title: A month has passed reschedule=False",
        ], PushLines);
    }

    [Fact]
    public void Returning_re_creates_all_three_from_the_return_and_leaving_again_from_the_leaving()
    {
        using var run = Launch();
        run.Leave();

        // Two hours later the old reminders must be replaced, not added to: there are still three,
        // and the daily one moves from 17:00 to 19:00, 23 hours after the return.
        clock.Now = At(2025, 3, 1, 20);
        run.Return();
        Assert.Equal(AllReminders, run.PendingIds);
        Assert.Equal(At(2025, 3, 2, 19), run.Pending(Push.ID_DAY).DeliveryTime);

        clock.Now = At(2025, 3, 1, 21, 30);
        run.Leave();
        Assert.Equal(AllReminders, run.PendingIds);
        Assert.Equal(At(2025, 3, 2, 20, 30), run.Pending(Push.ID_DAY).DeliveryTime);
        Assert.Equal(At(2025, 3, 8, 21, 30), run.Pending(Push.ID_WEEK).DeliveryTime);
        Assert.Equal(At(2025, 3, 31, 21, 30), run.Pending(Push.ID_MONTH).DeliveryTime);
    }

    /// <summary>
    /// Ukrainian has no texts of its own here and gets the English ones.
    /// </summary>
    [Theory]
    [InlineData("ru", "Прошел день", "Давайте играть?", "Прошла неделя", "Мы соскучились, давай играть", "Прошел месяц", "Ты знаешь, что происходит в игре?")]
    [InlineData("uk", "A day has passed", "Let's play?", "A week has passed", "We missed, let's play", "A month has passed", "Do you know what happens in the game?")]
    public void The_texts_follow_the_system_language(string language, string dayTitle, string dayBody,
        string weekTitle, string weekBody, string monthTitle, string monthBody)
    {
        using var run = Launch(language);

        run.Leave();

        Assert.Equal((dayTitle, dayBody), (run.Pending(Push.ID_DAY).Title, run.Pending(Push.ID_DAY).Body));
        Assert.Equal((weekTitle, weekBody), (run.Pending(Push.ID_WEEK).Title, run.Pending(Push.ID_WEEK).Body));
        Assert.Equal((monthTitle, monthBody), (run.Pending(Push.ID_MONTH).Title, run.Pending(Push.ID_MONTH).Body));
    }

    [Fact]
    public void A_notification_due_while_the_game_runs_is_delivered_and_coming_back_clears_the_area_at_the_end_of_that_frame()
    {
        using var run = Launch();
        Push.ScheduleNotification("Bonus", "Come back", clock.Now.AddSeconds(10));
        // The wall clock has not moved, so this frame must leave the notification pending.
        run.Host.Step();
        Assert.Single(run.Manager.PendingNotifications);

        // The clock now stands exactly at the delivery time, which already counts as due.
        clock.Advance(TimeSpan.FromSeconds(10));
        run.Host.Step();

        Assert.Empty(run.Manager.PendingNotifications);
        // A notification scheduled without an id is logged with reschedule=True, unlike the three
        // standing reminders; the second line marks its delivery.
        Assert.Equal(["Push: Scheduled @ 2025-03-01T18:00:10title: Bonus reschedule=True", "Push: Bonus"], PushLines);
        Assert.Equal("Bonus", Assert.Single(run.Manager.DisplayedNotifications).Title);

        run.Return();
        // Returning only asks for the clearing: the notification is still displayed here and is
        // gone after the next frame.
        Assert.Single(run.Manager.DisplayedNotifications);
        run.Host.Step();
        Assert.Empty(run.Manager.DisplayedNotifications);
    }

    [Fact]
    public void Pending_reminders_outlive_a_restart_with_all_their_fields()
    {
        // The first run must be quit and disposed before the second starts, since both use the
        // same folder.
        using (var first = Launch())
        {
            first.Leave();
            Push.ScheduleNotification("Bonus", "Come back", At(2025, 3, 5, 12));
            first.Quit();
        }
        // The next morning at 9:00 is still before the earliest reminder at 17:00, so nothing may
        // expire on launch.
        clock.Now = At(2025, 3, 2, 9);

        using var second = Launch();

        Assert.Equal(4, second.Manager.PendingNotifications.Count);
        Assert.Equal(At(2025, 3, 2, 17), second.Pending(Push.ID_DAY).DeliveryTime);
        var bonus = second.Manager.PendingNotifications.Single(p => p.Notification.Title == "Bonus");
        Assert.True(bonus.Reschedule);
        // No id was given when it was scheduled, so one was assigned on the way.
        Assert.NotNull(bonus.Notification.Id);
        Assert.Equal(("Come back", At(2025, 3, 5, 12), "icon_0", "icon_1"),
            (bonus.Notification.Body, bonus.Notification.DeliveryTime, bonus.Notification.SmallIcon, bonus.Notification.LargeIcon));
        Assert.DoesNotContain(PushLines, l => l.Contains("expired"));
    }

    [Theory]
    [InlineData(Push.ID_DAY, "A day has passed", true)]
    [InlineData(Push.ID_WEEK, "A week has passed", false)]
    [InlineData(Push.ID_MONTH, "A month has passed", false)]
    public void A_reminder_due_while_the_game_was_closed_expires_and_only_the_daily_one_re_creates_the_three(
        int id, string title, bool reCreated)
    {
        using (var first = Launch())
        {
            // Due at 19:00, while the game is launched again at 20:00, so the reminder is an hour
            // late by then.
            Push.SendNotification(title, "body", clock.Now.AddHours(1), id, false);
            first.Quit();
        }
        clock.Now = At(2025, 3, 1, 20);
        // Drops the first launch's lines so that only what the second one writes is checked.
        log.Lines.Clear();

        using var second = Launch();

        // Only the last line is compared, so lines written earlier in the launch do not matter.
        Assert.Equal($"Push: Queueing event with text \"{title}\" expired", PushLines.Last());
        // The expired reminder is gone in each case. The daily one brings back all three, counted
        // from the relaunch: 20:00 plus 23 hours is 19:00 the next day.
        Assert.Equal(reCreated ? AllReminders : [], second.PendingIds);
        if (reCreated) Assert.Equal(At(2025, 3, 2, 19), second.Pending(Push.ID_DAY).DeliveryTime);
    }

    /// <summary>
    /// The rows go from text that is not JSON, through JSON of the wrong shape and another version
    /// number, to entries that are null, lack fields, or have a null title or an unreadable time.
    /// One bad entry is enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{"version": 2, "pending": []}""")]
    [InlineData("""{"version": 1, "pending": [null]}""")]
    [InlineData("""{"version": 1, "pending": [{"id": 1}]}""")]
    [InlineData("""{"version": 1, "pending": [{"id": 1, "title": null, "body": "b", "deliveryTime": null, "smallIcon": null, "largeIcon": null, "channelId": null, "reschedule": false}]}""")]
    [InlineData("""{"version": 1, "pending": [{"id": 1, "title": "t", "body": "b", "deliveryTime": "soon", "smallIcon": null, "largeIcon": null, "channelId": null, "reschedule": false}]}""")]
    public void A_damaged_queue_file_is_set_aside_with_one_log_line_and_the_queue_starts_empty(string content)
    {
        string queue = Path.Combine(folder.Path, PendingNotificationsFile.FileName);
        File.WriteAllText(queue, content);

        using var run = Launch();

        Assert.Empty(run.Manager.PendingNotifications);
        Assert.Contains("pending-notifications file", Assert.Single(log.Problems));
        // The damaged file is renamed with a ".broken-" suffix, and its content must survive
        // unchanged.
        string setAside = Assert.Single(Directory.GetFiles(folder.Path, PendingNotificationsFile.FileName + ".broken-*"));
        Assert.Equal(content, File.ReadAllText(setAside));

        // With the damaged file out of the way, the next save writes a valid queue under the usual
        // name.
        run.Leave();
        using var written = JsonDocument.Parse(File.ReadAllText(queue));
        Assert.Equal(3, written.RootElement.GetProperty("pending").GetArrayLength());
    }

    [Fact]
    public void A_queue_file_that_cannot_be_written_is_reported_once_and_the_reminders_stay_in_memory()
    {
        using var run = Launch();
        string blocker = run.QueueFile + ".tmp";
        // A folder under the temporary name makes each write fail, because the queue is first
        // written to that path.
        Directory.CreateDirectory(blocker);

        // Leaving and returning both try to save and both fail, yet only one problem may be
        // logged.
        run.Leave();
        run.Return();

        Assert.Contains("Could not write the pending notifications", Assert.Single(log.Problems));
        Assert.Equal(AllReminders, run.PendingIds);
        Assert.False(File.Exists(run.QueueFile));

        Directory.Delete(blocker);
        // Once the obstacle is gone, the next save succeeds without a restart.
        run.Leave();
        Assert.True(File.Exists(run.QueueFile));
    }

    [Fact]
    public void A_clock_at_the_end_of_the_calendar_schedules_nothing_with_one_log_line_and_the_game_goes_on()
    {
        // Adding 23 hours or 7 days still fits the calendar, but 30 days would pass the year 9999,
        // the last that DateTimeOffset can hold. None of the three is scheduled then, not even
        // those that fit.
        clock.Now = new DateTimeOffset(9999, 12, 20, 0, 0, 0, TimeSpan.Zero);
        using var run = Launch();

        run.Leave();
        run.Host.Step(3);

        Assert.Empty(run.Manager.PendingNotifications);
        Assert.Contains("too late", Assert.Single(log.Problems));
        Assert.Equal(0, run.Host.World.ExceptionCount);
    }

    [Fact]
    public void Without_Initialize_nothing_is_scheduled_and_Dispose_does_nothing()
    {
        using var run = new ReminderRun(folder.Path, clock, initialize: false);

        // Leaving, returning and Dispose must all cope with there being no manager: no object,
        // file or log line may appear.
        run.Leave();
        run.Return();
        run.Host.Step();
        Push.Dispose();

        Assert.Null(Push.Manager);
        Assert.Null(run.Host.World.FindFirst<NotificationManager>(includeInactive: true));
        Assert.False(File.Exists(run.QueueFile));
        Assert.Empty(PushLines);
    }

    [Fact]
    public void The_manager_lives_across_scene_loads_until_Dispose_cancels_the_reminders_and_takes_it_down()
    {
        using var run = Launch();
        // The reference is kept because Push.Manager is null after Dispose, while the destroyed
        // manager is still inspected below.
        var manager = run.Manager;
        Assert.Equal("GameNotificationsManager", manager.GameObject.Name);
        Assert.Equal("Default Game Channel", Assert.Single(manager.Channels).Name);
        run.Host.World.Scenes.Register("next", () => { });
        // The new scene is empty, so the manager is there afterwards only if it survives the load.
        run.Host.World.Scenes.Load("next");
        Assert.False(manager.IsDestroyed);
        run.Leave();

        Push.Dispose();
        run.Host.Step();
        // A return after Dispose must not schedule again; the three log lines counted at the end
        // come from the one Leave.
        run.Return();

        Assert.True(manager.IsDestroyed);
        Assert.Null(Push.Manager);
        Assert.Empty(manager.PendingNotifications);
        // The cancelling must reach the file too, or the next launch would read the reminders back
        // in.
        using var written = JsonDocument.Parse(File.ReadAllText(run.QueueFile));
        Assert.Equal(0, written.RootElement.GetProperty("pending").GetArrayLength());
        Assert.Equal(3, PushLines.Length);
    }
}
