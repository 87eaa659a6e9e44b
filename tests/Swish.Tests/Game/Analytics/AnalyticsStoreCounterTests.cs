/*
 * Checks the counters held by BrekAnalyticsBase: rounding, kinds, missing names, the order in
 * which they are saved and the exact return of a saved record. Changes go to the in-memory list
 * ds.sets, either through the store or through the static AnalyticWrapper, and SaveProgress writes
 * that list to the preference store. The constructor runs the first frame so the record is loaded,
 * which means the launch counter already exists when a test begins. Assertions compare doubles
 * exactly, so the rounding rules matter.
 */
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsStoreCounterTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly AnalyticsRun run;

    public AnalyticsStoreCounterTests() => run = new AnalyticsRun(folder.Path).Started();

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    BrekAnalyticsBase Store => run.Store;

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are real ties and go to the even digits 0.12
    /// and 0.38. The negative tie behaves the same way.
    /// </summary>
    [Theory]
    [InlineData(0.125, 0.12)]
    [InlineData(0.375, 0.38)]
    [InlineData(-0.125, -0.12)]
    [InlineData(0.126, 0.13)]
    [InlineData(12.3449, 12.34)]
    [InlineData(7.0, 7.0)]
    public void SetValue_keeps_two_places_and_sends_ties_to_the_even_digit(double value, double stored)
    {
        Store.SetValue("x", value);

        Assert.Equal(stored, Store.GetValue("x"));
    }

    [Fact]
    public void AddValue_creates_a_missing_counter_of_kind_99_and_rounds_the_sum()
    {
        // As doubles, 0.1 + 0.2 is 0.30000000000000004; rounding the sum to two places gives
        // exactly 0.3.
        Store.AddValue("taps", 0.1);
        Store.AddValue("taps", 0.2);

        var taps = Store.GetSet("taps")!;
        Assert.Equal((0.3, 99), (taps.value, taps.type));
    }

    [Fact]
    public void AddValue_with_a_kind_sets_the_kind_of_a_new_and_of_an_existing_counter()
    {
        Store.AddValue("ads_banner_try", 88, 1);
        // The counter begins with kind 99, the next call changes it to 8, and the last one, which
        // names no kind, must leave 8 in place. The value is 2 + 1 + 1 = 4.
        Store.AddValue("plain", 2);
        Store.AddValue("plain", 8, 1);
        Store.AddValue("plain", 1);

        Assert.Equal((1.0, 88), (Store.GetSet("ads_banner_try")!.value, Store.GetSet("ads_banner_try")!.type));
        Assert.Equal((4.0, 8), (Store.GetSet("plain")!.value, Store.GetSet("plain")!.type));
    }

    [Fact]
    public void Counter_names_are_compared_exactly()
    {
        Store.AddValue("Taps", 1);
        Store.AddValue("taps", 5);

        Assert.Equal(1, Store.GetValue("Taps"));
        Assert.Equal(5, Store.GetValue("taps"));
    }

    /// <summary>
    /// In the negative row a new counter takes its first value as it is; starting from 0 would keep
    /// 0 instead of -4. The value 12.345 shows that the two-place rounding of SetValue does not
    /// apply.
    /// </summary>
    [Theory]
    [InlineData(new[] { 120.0, 30.0 }, 120.0)]
    [InlineData(new[] { 30.0, 120.0 }, 120.0)]
    [InlineData(new[] { 12.345 }, 12.345)]
    [InlineData(new[] { -4.0, -9.0 }, -4.0)]
    public void SetValueBiggest_keeps_the_largest_value_unrounded(double[] values, double kept)
    {
        foreach (var value in values) Store.SetValueBiggest("max_offline_time", value);

        Assert.Equal(kept, Store.GetValue("max_offline_time"));
    }

    [Fact]
    public void SetValueBiggest_creates_a_missing_counter_of_kind_99_and_returns_it_for_its_kind()
    {
        var set = Store.SetValueBiggest("max_offline_time", 30);
        Assert.Equal((30.0, 99), (set.value, set.type));

        // The returned object is the stored counter itself and not a copy, so a kind set on it
        // shows up in the store.
        set.type = 3;

        Assert.Equal(3, Store.GetSet("max_offline_time")!.type);
    }

    [Fact]
    public void SetType_creates_a_missing_counter_at_zero()
    {
        Store.SetType("control_0", 3);

        Assert.Equal((0.0, 3), (Store.GetSet("control_0")!.value, Store.GetSet("control_0")!.type));
    }

    [Fact]
    public void A_missing_counter_reads_as_the_widened_single_precision_constants_and_is_not_created()
    {
        // Counted beforehand because the list already holds the launch counter; reading a missing
        // name must not add to it.
        int counters = Store.ds.sets.Count;

        Assert.Null(Store.GetSet("nothing"));
        // The store and the wrapper give different values for a missing counter: -0.11 and -0.02,
        // each a single-precision number widened to double.
        Assert.Equal(-0.10999999940395355, Store.GetValue("nothing"));
        Assert.Equal(-0.019999999552965164, AnalyticWrapper.GetValue("nothing"));
        Assert.Equal(counters, Store.ds.sets.Count);
    }

    [Fact]
    public void AnalyticWrapper_changes_the_same_counters_as_the_store()
    {
        // The wrapper finds the running store by itself, so changes made here are visible through
        // both.
        AnalyticWrapper.AddValue("reward_continue_play", 8, 1);
        AnalyticWrapper.AddValue("reward_continue_play", 1);

        Assert.Equal(2, Store.GetValue("reward_continue_play"));
        Assert.Equal(2, AnalyticWrapper.GetValue("reward_continue_play"));
        Assert.Equal(8, Store.GetSet("reward_continue_play")!.type);
    }

    [Fact]
    public void Saving_orders_the_counters_by_kind_then_by_name()
    {
        Store.AddValue("zeta", 1);
        Store.AddValue("ads_reward_try", 88, 1);
        Store.AddValue("reward_continue_play", 8, 1);
        Store.AddValue("max_offline_time", 3, 1);
        Store.AddValue("alpha", 1);
        Store.AddValue("ads_banner_try", 88, 1);
        Store.AddValue("control_1", 3, 1);
        Store.AddValue("control_0", 3, 1);

        Store.SaveProgress();

        // Kinds go up as 3, 8, 88, 99, with names in order inside each. The test does not add
        // count_launch_app; it comes from the first frame and sorts among kind 3.
        string[] expected =
        [
            "control_0", "control_1", "count_launch_app", "max_offline_time",
            "reward_continue_play",
            "ads_banner_try", "ads_reward_try",
            "alpha", "zeta",
        ];
        Assert.Equal(expected, run.StoredRecord.sets.Select(s => s.idName));
        // The list in memory ends up in the saved order too, so its positions can change on each
        // save.
        Assert.Equal(expected, Store.ds.sets.Select(s => s.idName));
    }

    [Fact]
    public void A_saved_record_comes_back_exactly_with_awkward_names_and_values()
    {
        // SetValueBiggest is used because it stores values unrounded; SetValue would turn this sum
        // into 0.3 and hide a loss of digits on saving.
        Store.SetValueBiggest("third", 0.1 + 0.2);
        Store.SetValueBiggest("счётчик \"кавычки\"", -1e300);
        // NaN and infinity have no JSON number form, and NaN equals nothing, itself included,
        // hence the IsNaN check below.
        Store.SetValueBiggest("nan", double.NaN);
        Store.SetValueBiggest("inf", double.PositiveInfinity);
        Store.SetType("inf", int.MinValue);

        Store.SaveProgress();
        var stored = run.StoredRecord;

        Assert.Equal(0.1 + 0.2, stored.sets.Single(s => s.idName == "third").value);
        Assert.Equal(-1e300, stored.sets.Single(s => s.idName == "счётчик \"кавычки\"").value);
        Assert.True(double.IsNaN(stored.sets.Single(s => s.idName == "nan").value));
        var inf = stored.sets.Single(s => s.idName == "inf");
        Assert.Equal((double.PositiveInfinity, int.MinValue), (inf.value, inf.type));
        Assert.Equal(1, stored.version);
    }
}
