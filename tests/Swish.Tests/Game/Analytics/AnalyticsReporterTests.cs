/*
 * Checks how BrekAnalytics turns game messages into stored counters and sends single events, some
 * of them once per device. Started loads the stored record at the end of the first frame; Init
 * then sends the launch event and starts listening, so most tests call them in that order.
 * Published messages end up in the counters of run.Store, while sent events are read from the
 * flushed events file. Record, markers and events file live in the data folder, which lets a
 * second run continue from the first.
 */
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsReporterTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly, because some tests replace it with a second run over the same folder. Dispose
    /// releases the run held last, so a test must quit the earlier one before replacing it.
    /// </summary>
    AnalyticsRun run;

    public AnalyticsReporterTests() => run = new AnalyticsRun(folder.Path);

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// PublishMsg is an extension method, so it can be called on a null component; the cast merely
    /// gives the receiver its type. The messages therefore have no sender.
    /// </summary>
    static void Publish(int id, object? data = null) => ((Component?)null).PublishMsg(id, data);

    [Fact]
    public void The_launch_event_sends_the_launch_count_as_a_double()
    {
        // The first run counts launch 1 and saves it on quitting; the second loads that record and
        // counts launch 2 before Init reports it.
        run.Started();
        run.Quit();
        run = new AnalyticsRun(folder.Path).Started();

        run.Reporter.Init();

        var launch = Assert.Single(run.Events());
        Assert.Equal(("main", "launch", "double", 2.0), (launch.Name, launch.Parameter, launch.Type, launch.Number));
        Assert.True(DateTimeOffset.TryParse(launch.Time, out _));
    }

    [Fact]
    public void A_launch_event_before_the_record_is_loaded_sends_the_missing_counter_value()
    {
        // Started has not been called, so no record is loaded and the launch counter is missing.
        // The event is still sent, with the single-precision -0.02 widened to double.
        run.Reporter.Init();

        Assert.Equal(-0.019999999552965164, Assert.Single(run.Events()).Number);
    }

    [Theory]
    [InlineData(BrekShareData.MSG_INTERSTITIAL_TRY, "ads_interstitial_try", 88)]
    [InlineData(BrekShareData.MSG_INTERSTITIAL_ADMOB, "ads_interstitial_admob", 88)]
    [InlineData(BrekShareData.MSG_INTERSTITIAL_TOLVO, "ads_interstitial_tolvo", 88)]
    [InlineData(BrekShareData.MSG_BANNER_TRY, "ads_banner_try", 88)]
    [InlineData(BrekShareData.MSG_BANNER_ADMOB, "ads_banner_admob", 88)]
    [InlineData(BrekShareData.MSG_BANNER_TOLVO, "ads_banner_tolvo", 88)]
    [InlineData(BrekShareData.MSG_ADS_REWARD_TRY, "ads_reward_try", 88)]
    [InlineData(BrekShareData.MSG_ADS_REWARD_ADMOB, "ads_reward_admob", 88)]
    [InlineData(BrekShareData.MSG_ADS_REWARD_TOLVO, "ads_reward_tolvo", 88)]
    [InlineData(BrekShareData.MSG_SHOW_ADS_CONTINUE, "reward_continue_play", 8)]
    public void Each_counted_message_adds_one_to_its_counter_of_its_kind(int id, string counter, int kind)
    {
        run.Started();
        run.Reporter.Init();

        // The continue message is published with true as its data; the others are published
        // without any.
        Publish(id, id == BrekShareData.MSG_SHOW_ADS_CONTINUE ? true : null);
        Publish(id, id == BrekShareData.MSG_SHOW_ADS_CONTINUE ? true : null);

        var set = run.Store.GetSet(counter)!;
        Assert.Equal((2.0, kind), (set.value, set.type));
        // The two counters are the launch counter and the one under test, so the message created
        // no other.
        Assert.Equal(2, run.Store.ds.sets.Count);
    }

    [Fact]
    public void The_offline_message_keeps_the_longest_time_away_as_kind_3()
    {
        run.Started();
        run.Reporter.Init();

        Publish(BrekShareData.MSG_OFFLINE_SECOND, 20.5f);
        // The negative time would win if its size were compared without the sign; the kept value
        // stays 20.5.
        Publish(BrekShareData.MSG_OFFLINE_SECOND, -30f);
        Publish(BrekShareData.MSG_OFFLINE_SECOND, 12f);

        var set = run.Store.GetSet("max_offline_time")!;
        Assert.Equal((20.5, 3), (set.value, set.type));
    }

    [Fact]
    public void Messages_count_only_after_Init_only_once_per_message_and_not_after_the_reporter_is_gone()
    {
        run.Started();
        Publish(BrekShareData.MSG_BANNER_TRY);
        run.Reporter.Init();
        // A second Init sends another "main" event but does not subscribe again. That is why the
        // end of the test expects two such events and a single counted message.
        run.Reporter.Init();
        Publish(BrekShareData.MSG_BANNER_TRY);

        // Destroying the reporter must end its subscription at once, as no frame runs before the
        // next message.
        run.Host.World.Destroy(run.Reporter);
        Publish(BrekShareData.MSG_BANNER_TRY);

        Assert.Equal(1, run.Store.GetValue("ads_banner_try"));
        Assert.Equal(2, run.Events().Count(e => e.Name == "main"));
    }

    [Fact]
    public void A_once_only_event_is_sent_once_per_device_and_leaves_its_marker()
    {
        run.Started();
        BrekAnalytics.SendCustomEvent("tutorial", "done", true, true);
        BrekAnalytics.SendCustomEvent("tutorial", "done", true, true);
        // The marker's key is the event name and the parameter name joined without a separator.
        Assert.Equal(1, run.Host.Store.GetInt("tutorialdone"));
        run.Quit();

        run = new AnalyticsRun(folder.Path).Started();
        BrekAnalytics.SendCustomEvent("tutorial", "done", true, true);

        // The events file covers both runs, so a single event proves that the marker outlived the
        // restart.
        var sent = Assert.Single(run.Events());
        Assert.Equal(("tutorial", "done", "bool"), (sent.Name, sent.Parameter, sent.Type));
    }

    [Fact]
    public void Events_that_are_not_once_only_are_sent_every_time_and_leave_no_marker()
    {
        run.Started();

        BrekAnalytics.SendCustomEvent("ads", "reward", "continue_True", false);
        BrekAnalytics.SendCustomEvent("ads", "reward", "continue_False", false);

        Assert.Equal(["continue_True", "continue_False"], run.Events().Select(e => e.Value.GetString()));
        // "adsreward" is the key a once-only event with these names would have left behind.
        Assert.False(run.Host.Store.HasKey("adsreward"));
    }

    [Fact]
    public void An_event_without_a_value_is_sent_with_a_null_value()
    {
        run.Started();

        BrekAnalytics.SendCustomEvent("menu", "open", null, false);

        var sent = Assert.Single(run.Events());
        // Both the type text and the JSON value say null, so the parameter stays in the event
        // instead of being left out.
        Assert.Equal(("null", System.Text.Json.JsonValueKind.Null), (sent.Type, sent.Value.ValueKind));
    }
}
