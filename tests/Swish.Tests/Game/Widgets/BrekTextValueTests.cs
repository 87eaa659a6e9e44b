/*
 * Checks the label that shows a number or a string and can count from one number to the next.
 * Label builds one in a small UI scene, a write to its value triggers the display, and Shown reads
 * the text back. With timeChange at 0 the text follows in the same call; with a positive time,
 * larger changes need host frames, which CountTo steps while it collects the texts on the way.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Widgets;

public sealed class BrekTextValueTests : IDisposable
{
    readonly UiScene ui = new();

    /// <summary>
    /// The object stays inactive until the component, its settings and the start value are in
    /// place, because enabling it already writes the text.
    /// </summary>
    BrekTextValue Label(FormatValue format, float timeChange = 0f, bool isOtherType = false, float start = 0f)
    {
        var rect = ui.Element("Value", new Vector2(100f), new Vector2(500f, 200f));
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Text>();
        var label = rect.GameObject.AddComponent(new BrekTextValue
        {
            nameText = "score", format = format, timeChange = timeChange, isOtherType = isOtherType,
        });
        label.value.Value = start;
        rect.GameObject.SetActive(true);
        return label;
    }

    static string Shown(BrekTextValue label) => label.text!.Value;

    /// <summary>Steps frames until the label shows <paramref name="target"/>, recording each new text.</summary>
    List<string> CountTo(BrekTextValue label, string target)
    {
        // The text before the first step is part of the list, so a count from 0 to 100 begins with
        // "0".
        var seen = new List<string> { Shown(label) };
        Assert.True(ui.Host.StepUntil(() =>
        {
            if (Shown(label) != seen[^1]) seen.Add(Shown(label));
            return Shown(label) == target;
        }, maxSeconds: 5), $"the label should reach {target}, it shows {Shown(label)}");
        return seen;
    }

    [Theory]
    [InlineData("en-US", FormatValue.f, 2.5f, "2.50")]
    [InlineData("ru-RU", FormatValue.f, 2.5f, "2,50")]
    [InlineData("en-US", FormatValue.i, 2.4f, "2")]
    [InlineData("ru-RU", FormatValue.i, 2.6f, "3")]
    [InlineData("en-US", FormatValue.s, 1.25f, "1.25")]
    [InlineData("ru-RU", FormatValue.s, 1.25f, "1,25")]
    public void Formats_follow_the_current_culture(string culture, FormatValue format, float value, string expected)
    {
        // The culture has to be switched before the label is made, since formatting reads the
        // current culture at each write.
        using var _ = new CultureScope(culture);
        var label = Label(format);
        label.value.Value = value;
        Assert.Equal(expected, Shown(label));
    }

    [Fact]
    public void Enabling_writes_the_current_value_at_once()
    {
        // A counting time of 1 s is set, yet 42 appears without a count from 0.
        var label = Label(FormatValue.i, timeChange: 1f, start: 42f);
        Assert.Equal("42", Shown(label));
    }

    /// <summary>
    /// A distance of up to 1 in either direction is written at once. At 1.5 or -3 the old text
    /// stays until frames are stepped.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1.5f, false)]
    [InlineData(-3f, false)]
    public void Small_changes_jump_and_larger_ones_count(float change, bool jumps)
    {
        var label = Label(FormatValue.i, timeChange: 1f, start: 10f);
        label.value.Value = 10f + change;
        var target = (10f + change).ToString("0");
        if (jumps) Assert.Equal(target, Shown(label));
        else
        {
            Assert.Equal("10", Shown(label));
            Assert.Equal(target, CountTo(label, target)[^1]);
        }
    }

    [Fact]
    public void A_count_advances_in_even_steps_on_game_time()
    {
        var label = Label(FormatValue.i, timeChange: 1f);
        label.value.Value = 100f;
        Assert.Equal("0", Shown(label));
        var seen = CountTo(label, "100");
        // 21 texts from 0 to 100 are 20 equal steps of 5.
        Assert.Equal(Enumerable.Range(0, 21).Select(k => (k * 5).ToString()), seen);

        label.value.Value = 200f;
        // With game time held, the new count to 200 cannot take its first step.
        ui.Host.Clock.TimeScale = 0f;
        ui.Host.StepSeconds(2);
        Assert.Equal("100", Shown(label));
    }

    [Fact]
    public void A_change_halfway_jumps_to_the_previous_value_and_counts_from_there()
    {
        var label = Label(FormatValue.i, timeChange: 1f);
        label.value.Value = 100f;
        ui.Host.StepSeconds(0.5);
        // About 50 is expected halfway. The wide range leaves room for the frame at which a step
        // falls.
        Assert.InRange(int.Parse(Shown(label)), 30, 70);

        label.value.Value = 150f;
        // The interrupted count is completed first: the text jumps from about 50 to its old target
        // 100, and the new count starts there.
        Assert.Equal("100", Shown(label));
        var seen = CountTo(label, "150").Select(int.Parse).ToList();
        // Equal to its sorted copy, so the count did not step backwards.
        Assert.Equal(seen.OrderBy(x => x), seen);
        Assert.True(seen.Count > 10, "the second count should take steps too");
    }

    /// <summary>
    /// 0.12 / 0.05 is 2.4 steps, 0.01 is shorter than a single step, and steps of 0 or -1 give no
    /// usable division at all. Each must still end on 10.
    /// </summary>
    [Theory]
    [InlineData(0.12f, 0.05f)]
    [InlineData(0.01f, 0.05f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, -1f)]
    public void A_count_whose_steps_do_not_divide_the_distance_still_stops_on_the_target(float timeChange, float timeTick)
    {
        var label = Label(FormatValue.i, timeChange: timeChange);
        label.timeTick = timeTick;
        label.value.Value = 10f;
        CountTo(label, "10");
        // The extra second would reveal a count that runs past its target.
        ui.Host.StepSeconds(1);
        Assert.Equal("10", Shown(label));
    }

    [Fact]
    public void Other_type_shows_the_string_and_ignores_the_number()
    {
        var label = Label(FormatValue.i, isOtherType: true);
        label.valueString.Value = "x2";
        Assert.Equal("x2", Shown(label));
        label.value.Value = 7f;
        Assert.Equal("x2", Shown(label));
        label.valueString.Value = "x3";
        Assert.Equal("x3", Shown(label));
    }

    /// <summary>
    /// Disabling freezes the text partway. Enabling does not resume the count but writes the target
    /// 100 directly.
    /// </summary>
    [Fact]
    public void A_disabled_count_stops_and_the_next_enable_writes_the_current_value()
    {
        var label = Label(FormatValue.i, timeChange: 1f);
        label.value.Value = 100f;
        ui.Host.StepSeconds(0.3);
        label.GameObject.SetActive(false);
        var stopped = Shown(label);
        ui.Host.StepSeconds(1);
        Assert.Equal(stopped, Shown(label));
        label.GameObject.SetActive(true);
        Assert.Equal("100", Shown(label));
    }

    [Fact]
    public void Not_a_number_is_shown_without_a_count()
    {
        var label = Label(FormatValue.i, timeChange: 1f);
        label.value.Value = float.NaN;
        ui.Host.StepSeconds(0.5);
        Assert.Equal(float.NaN.ToString("0"), Shown(label));
        // Leaving NaN is immediate too, even though a change to 5 would normally count with this
        // timeChange.
        label.value.Value = 5f;
        Assert.Equal("5", Shown(label));
    }

    [Fact]
    public void FindText_finds_inactive_labels_and_answers_nothing_for_an_unknown_name()
    {
        var label = Label(FormatValue.i);
        // The lookup has to work for switched-off labels as well, which a search of active objects
        // would miss.
        label.GameObject.SetActive(false);
        Assert.Same(label, BrekTextValue.FindText("score"));
        Assert.Null(BrekTextValue.FindText("nothing"));
    }

    public void Dispose() => ui.Dispose();
}
