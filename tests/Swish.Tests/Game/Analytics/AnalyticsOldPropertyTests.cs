/*
 * Checks BrekAnalyticsOld, which keeps a configured list of float properties in memory and saves
 * them in the preference store under "p_" plus the name. SetProp changes the value in memory;
 * SendProp writes it to the store and sends it as a "stats" event. The constructor configures the
 * two properties the tests use, after the first frame has run.
 */
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsOldPropertyTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly AnalyticsRun run;

    public AnalyticsOldPropertyTests()
    {
        run = new AnalyticsRun(folder.Path).Started();
        // "launch" begins at 0 and "record" at 7, because a property at zero takes up its saved
        // value when it is added to.
        run.Old.props.AddRange([new Prop { propName = "launch" }, new Prop { propName = "record", value = 7 }]);
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    float Value(string name) => run.Old.props.Single(p => p.propName == name).value;

    [Fact]
    public void A_property_at_zero_starts_from_its_saved_value_then_adds()
    {
        run.Host.Store.SetFloat("p_launch", 5f);

        // The first call reads the saved 5 and adds 1, giving 6. The second finds a non-zero value
        // and just adds, giving 7. The store still holds 5, since SetProp does not save.
        BrekAnalyticsOld.SetProp("launch", 1, true);
        BrekAnalyticsOld.SetProp("launch", 1, true);

        Assert.Equal(7f, Value("launch"));
        Assert.Equal(5f, run.Host.Store.GetFloat("p_launch"));
    }

    [Fact]
    public void Setting_without_adding_replaces_the_value()
    {
        // The saved 99 must play no part when the value is replaced.
        run.Host.Store.SetFloat("p_record", 99f);

        BrekAnalyticsOld.SetProp("record", 42, false);

        Assert.Equal(42f, Value("record"));
    }

    [Fact]
    public void A_property_that_is_not_configured_changes_nothing()
    {
        BrekAnalyticsOld.SetProp("score", 10, true);
        BrekAnalyticsOld.SendProp("score");

        Assert.Equal(2, run.Old.props.Count);
        Assert.False(run.Host.Store.HasKey("p_score"));
        Assert.Empty(run.Events());
    }

    [Fact]
    public void SendProp_saves_the_value_and_sends_it_as_a_float_stats_event()
    {
        BrekAnalyticsOld.SetProp("record", 0.1f, false);

        BrekAnalyticsOld.SendProp("record");

        Assert.Equal(0.1f, run.Host.Store.GetFloat("p_record"));
        var sent = Assert.Single(run.Events());
        // The float is written in its short form, 0.1, not with the extra digits it would show as
        // a double.
        Assert.Equal(("stats", "record", "float", "0.1"), (sent.Name, sent.Parameter, sent.Type, sent.Value.ToString()));
    }

    [Fact]
    public void SendAll_sends_nothing()
    {
        BrekAnalyticsOld.SendAll();

        Assert.Empty(run.Events());
    }
}
