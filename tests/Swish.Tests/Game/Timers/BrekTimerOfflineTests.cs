/*
 * Checks how the timer accounts for time that passes while the game is paused or closed. A manual
 * wall clock, shared by the launches of a test, stands for real time, while stepping the host
 * moves game time. Quitting stores the save time as text, in milliseconds since a fixed origin.
 * The next launch turns the difference into offline seconds, announces them and adds them to
 * stopwatches that do not count only in game. A clock set back or an unreadable save time has its
 * own rule and one log line.
 */
using System.Globalization;
using Swish.Engine.Device;
using Swish.Engine.Persistence;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Timers;

public class BrekTimerOfflineTests : IDisposable
{
    /// <summary>
    /// 18:00 at an offset of 3 hours is 15:00 UTC, so a mix-up of local and UTC time would show.
    /// </summary>
    static readonly DateTimeOffset start = new(2025, 3, 1, 18, 0, 0, TimeSpan.FromHours(3));
    /// <summary>
    /// Has to match the origin the timer counts from, or the expected milliseconds are off; the
    /// hour is 08:00, not midnight.
    /// </summary>
    static readonly DateTime origin = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    readonly TempFolder folder = new();
    readonly ManualWallClock clock = new(start);
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    TimerRun Launch(params Tmr[] timers) => new(folder.Path, clock, timers);

    static double MillisecondsSinceOrigin(DateTimeOffset at) => (at.UtcDateTime - origin).TotalMilliseconds;

    /// <summary>
    /// Leaves a store with the watch at the given seconds and the present clock time as last save.
    /// The watch cannot run, so what it gains before the quit or after a launch is offline time
    /// alone.
    /// </summary>
    void QuitWithWatchAt(float seconds)
    {
        using var run = Launch(TimerRun.Watch("w", canGo: false));
        run.Timer.SetTimer("w", seconds);
        run.Quit();
    }

    [Theory]
    [InlineData(false, 3600f)]
    [InlineData(true, 0f)]
    public void A_pause_of_an_hour_adds_the_hour_unless_the_watch_counts_only_in_game(bool onlyInGame, float gained)
    {
        using var run = Launch(TimerRun.Watch("w", onlyInGame, canGo: false));
        run.Timer.SetTimer("w", 5f);

        run.Host.World.NotifyPause(true);
        clock.Advance(TimeSpan.FromHours(1));
        run.Host.World.NotifyPause(false);

        Assert.Equal(5f + gained, run["w"].time.Value);
        // The absence is announced in both cases, even when the watch ignores it.
        Assert.Equal([0f, 3600f], run.OfflineSeconds);
    }

    [Fact]
    public void Stopwatches_come_back_after_a_quit_with_the_time_spent_away_added()
    {
        var first = Launch(TimerRun.Watch("away"), TimerRun.Watch("game", onlyInGame: true));
        first.Host.Step(20);
        Assert.Equal([0f, 0f], first.OfflineSeconds);
        float played = first["away"].time.Value;
        Assert.Equal(2f, played, 0.001f);
        first.Quit();

        // A second store on the same file shows what reached the disk at quit.
        var store = new FilePreferenceStore(Path.Combine(folder.Path, PreferenceFiles.StoreFileName));
        Assert.Equal(MillisecondsSinceOrigin(start), double.Parse(store.GetString("last_timer"), CultureInfo.InvariantCulture));
        Assert.Equal(played, store.GetFloat("timer_away"));

        clock.Advance(TimeSpan.FromHours(2));
        using var second = Launch(TimerRun.Watch("away"), TimerRun.Watch("game", onlyInGame: true));

        Assert.Equal(played + 7200f, second["away"].time.Value);
        Assert.Equal(played, second["game"].time.Value);
        second.Host.Step();
        Assert.Equal([7200f, 7200f], second.OfflineSeconds);
    }

    [Fact]
    public void A_clock_set_back_announces_a_negative_absence_then_zero_and_adds_nothing()
    {
        QuitWithWatchAt(5f);
        clock.Advance(TimeSpan.FromSeconds(-100));

        using var run = Launch(TimerRun.Watch("w", canGo: false));
        run.Host.Step();

        Assert.Equal([-100f, 0f], run.OfflineSeconds);
        Assert.Equal(0f, run.Timer.deltaTime);
        Assert.Equal(5f, run["w"].time.Value);
        Assert.Contains("behind the last save", Assert.Single(log.Problems));
    }

    /// <summary>
    /// NaN and Infinity do parse as doubles, so refusing them takes more than a failed parse.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void An_unreadable_last_save_time_counts_all_the_time_since_the_origin_as_offline(string stored)
    {
        QuitWithWatchAt(5f);
        var store = new FilePreferenceStore(Path.Combine(folder.Path, PreferenceFiles.StoreFileName));
        store.SetString("last_timer", stored);
        store.Flush();

        using var run = Launch(TimerRun.Watch("w", canGo: false));
        run.Host.Step();

        // About 1.74 billion seconds. Floats of that size are 128 apart, so the 5 seconds vanish
        // in the sum, and the expected value must round the same way as the timer's.
        float sinceOrigin = (float)MillisecondsSinceOrigin(start) / 1000f;
        Assert.Equal([sinceOrigin, sinceOrigin], run.OfflineSeconds);
        Assert.Equal(5f + sinceOrigin, run["w"].time.Value);
        Assert.Contains("\"last_timer\"", Assert.Single(log.Problems));
    }

    [Theory]
    [InlineData(-50 * 365, "behind the last save")]
    [InlineData(50 * 365, "set forward")]
    public void A_clock_moved_far_away_keeps_the_game_running_with_one_log_line(int days, string logged)
    {
        QuitWithWatchAt(5f);
        clock.Advance(TimeSpan.FromDays(days));

        using var run = Launch(TimerRun.Watch("w"));
        run.Host.StepSeconds(2.05);

        Assert.Contains(logged, Assert.Single(log.Problems));
        Assert.Equal(0, run.Host.World.ExceptionCount);
        Assert.Equal(2, run.Messages.Count(m => m.id == BrekShareData.MSG_ONE_SECOND));
        float expectedOffline = Math.Max(0f, days * 86400f);
        // 2.05 seconds take 21 steps of 0.1, hence 2.1. The tolerance grows with the jump: 50
        // years are about 1.577 billion seconds, which allows about 1577, while a clock set back
        // allows 0.01.
        Assert.Equal(5f + expectedOffline + 2.1f, run["w"].time.Value, expectedOffline / 1e6f + 0.01f);
    }

    [Fact]
    public void The_save_time_reads_back_the_same_when_the_number_format_changes_between_launches()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            clock.Now = start.AddTicks(5000); // half a millisecond, so the stored text has a decimal separator
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            QuitWithWatchAt(5f);
            // A German decimal comma read under en-US counts as a group separator, which would
            // make the number ten times larger.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            clock.Advance(TimeSpan.FromSeconds(60));

            using var run = Launch(TimerRun.Watch("w", canGo: false));
            run.Host.Step();

            Assert.Equal([60f, 60f], run.OfflineSeconds);
            Assert.Equal(65f, run["w"].time.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
