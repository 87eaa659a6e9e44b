/*
 * Checks the batch of settings and counters that SendLevelAnalytics sends: on which launches it
 * goes out, in what order, with which types, and how percentages come out when counters are zero
 * or missing. A test prepares preferences or counters, then SendBatch sends and reads the flushed
 * events file. The constructor runs the first frame so that the record is loaded before a test
 * changes it. That fresh run counts as a sending launch, so tests which leave the launch counter
 * alone still get a batch.
 */
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsLevelReportTests : IDisposable
{
    static readonly string[] parameterOrder =
    [
        "sound", "vibro", "control", "endless", "best_score", "reward_continue_play", "start_accent_color",
        "percent_control_mode_1", "max_offline_sec",
        "percent_interstitial_admob", "percent_interstitial_tolvo", "percent_ads_reward_admob",
        "percent_ads_reward_tolvo", "percent_banner_admob", "percent_banner_tolvo",
    ];

    /// <summary>
    /// Skips the nine leading parameters and keeps the six advertising shares. Static initializers
    /// run in textual order, so this field must stay below parameterOrder, and a parameter inserted
    /// before the shares means changing the 9.
    /// </summary>
    static readonly string[] advertisingPercentages = parameterOrder[9..];

    readonly TempFolder folder = new();
    readonly AnalyticsRun run;

    public AnalyticsLevelReportTests() => run = new AnalyticsRun(folder.Path).Started();

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    BrekAnalyticsBase Store => run.Store;

    List<SentEvent> SendBatch()
    {
        BrekAnalytics.SendLevelAnalytics();
        return run.Events();
    }

    /// <summary>
    /// Single makes a missing or repeated parameter fail the test instead of picking one.
    /// </summary>
    double Sent(List<SentEvent> events, string parameter) => events.Single(e => e.Parameter == parameter).Number;

    /// <summary>
    /// The pairs 5 and 6, 30 and 31, and 100 and 110 sit on either side of a limit; 110 is a
    /// multiple of ten but lies past the hundredth launch.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(10, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(100, true)]
    [InlineData(110, false)]
    public void The_batch_goes_out_in_the_first_five_launches_and_every_tenth_up_to_the_hundredth(int launch, bool sent)
    {
        Store.SetValue("count_launch_app", launch);

        var events = SendBatch();

        if (!sent)
        {
            Assert.Empty(events);
            return;
        }
        Assert.Equal(parameterOrder, events.Select(e => e.Parameter));
        Assert.All(events, e => Assert.Equal("Launch=" + launch, e.Name));
    }

    [Fact]
    public void A_launch_count_with_a_fraction_is_cut_to_its_whole_number()
    {
        // SetValue keeps two decimal places, so 20.99 is stored unchanged. Cutting gives 20, a
        // sending launch, where rounding would give 21.
        Store.SetValue("count_launch_app", 20.99);

        Assert.All(SendBatch(), e => Assert.Equal("Launch=20", e.Name));
    }

    [Fact]
    public void The_events_file_holds_the_settings_and_counters_with_their_types()
    {
        BrekPreferences.soundEnabled.Value = false;
        BrekPreferences.vibrationEnabled.Value = true;
        BrekPreferences.modeControl.Value = 1;
        BrekPreferences.endlessModeEnabled.Value = true;
        run.Host.Store.SetInt("bestscore", 42);
        run.Host.Store.SetInt("start_accent_color", 3);
        Store.AddValue("reward_continue_play", 8, 2);
        // The share of control mode 1 is its count over both counts: 1 / (3 + 1) = 25 percent.
        Store.AddValue("control_0", 3, 3);
        Store.AddValue("control_1", 3, 1);
        // Rounded to one decimal place, 3599.96 becomes 3600.
        Store.SetValueBiggest("max_offline_time", 3599.96f);
        // Each network's share is its count over the tries, to four places: 2 / 3 gives 66.6667
        // and 1 / 3 gives 33.3333.
        Store.AddValue("ads_interstitial_try", 88, 3);
        Store.AddValue("ads_interstitial_admob", 88, 2);
        Store.AddValue("ads_interstitial_tolvo", 88, 1);
        // Adding 0 creates a counter that really is zero, unlike a missing one. The division is
        // not guarded, so 2 / 0 is sent as Infinity and 0 / 0 as NaN. The banner counters are left
        // missing and come out as 100.
        Store.AddValue("ads_reward_try", 88, 0);
        Store.AddValue("ads_reward_admob", 88, 2);
        Store.AddValue("ads_reward_tolvo", 88, 0);

        var sent = SendBatch().Select(e => (e.Parameter, e.Type, e.Value.ToString())).ToArray();

        (string, string, string)[] expected =
        [
            ("sound", "bool", "False"),
            ("vibro", "bool", "True"),
            ("control", "int", "1"),
            ("endless", "bool", "True"),
            ("best_score", "int", "42"),
            ("reward_continue_play", "double", "2"),
            ("start_accent_color", "int", "3"),
            ("percent_control_mode_1", "double", "25"),
            ("max_offline_sec", "double", "3600"),
            ("percent_interstitial_admob", "double", "66.6667"),
            ("percent_interstitial_tolvo", "double", "33.3333"),
            ("percent_ads_reward_admob", "double", "Infinity"),
            ("percent_ads_reward_tolvo", "double", "NaN"),
            ("percent_banner_admob", "double", "100"),
            ("percent_banner_tolvo", "double", "100"),
        ];
        Assert.Equal(expected, sent);
    }

    [Fact]
    public void Absent_best_score_and_accent_colour_are_sent_as_0_and_minus_1()
    {
        var events = SendBatch();

        Assert.Equal(0, Sent(events, "best_score"));
        Assert.Equal(-1, Sent(events, "start_accent_color"));
        // This is the single-precision -0.02 widened to double, the value read for a counter that
        // does not exist. It is sent unrounded, so a missing counter can be told from one at zero.
        Assert.Equal(-0.019999999552965164, Sent(events, "reward_continue_play"));
    }

    [Fact]
    public void Both_control_counters_missing_give_50_percent()
    {
        // Both counters read as the same missing value x, so the share is x / (x + x) = 50
        // percent.
        Assert.Equal(50, Sent(SendBatch(), "percent_control_mode_1"));
    }

    [Fact]
    public void All_advertising_counters_missing_give_100_percent_each()
    {
        var events = SendBatch();

        // Tries and network counts read as the same missing value, so each quotient is 1.
        Assert.All(advertisingPercentages, p => Assert.Equal(100, Sent(events, p)));
    }

    /// <summary>
    /// 12.25 and 12.75 are exact in binary and therefore true ties: they go to the even digits 12.2
    /// and 12.8.
    /// </summary>
    [Theory]
    [InlineData(12.25f, 12.2)]
    [InlineData(12.26f, 12.3)]
    [InlineData(12.75f, 12.8)]
    [InlineData(0f, 0)]
    public void The_longest_time_away_is_sent_to_one_place_with_ties_to_even(float seconds, double sent)
    {
        // SetValueBiggest stores the seconds unrounded, so the rounding seen here is done by the
        // batch and not by the store.
        Store.SetValueBiggest("max_offline_time", seconds);

        Assert.Equal(sent, Sent(SendBatch(), "max_offline_sec"));
    }

    [Fact]
    public void A_missing_launch_counter_reports_as_launch_0()
    {
        // Removes the launch counter as well. It then reads as a small negative fraction, whose
        // whole part is 0.
        Store.ds.sets.Clear();

        Assert.All(SendBatch(), e => Assert.Equal("Launch=0", e.Name));
    }
}
