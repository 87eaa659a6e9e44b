/*
 * Opens the settings card on the real menu and checks what its switches and size slider look like
 * after their values change. The constructor sets the options and opens the card, so each test
 * starts with the size row available. Tests then set a control's value directly, let the change
 * settle, and read the drawn colours or texts.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

/// <summary>How the settings card's controls look in the real scene: an on/off switch lights its track only
/// when on, and the size slider shows its value.</summary>
public sealed class OptionRowsLookTests : IDisposable
{
    readonly MenuRun run = new();

    public OptionRowsLookTests()
    {
        run.WaitForMenu();
        // The size slider is shown only with endless on and random size off, so both are set
        // before the card opens.
        BrekPreferences.endlessModeEnabled.Value = true;
        BrekPreferences.randomSizeEnabled.Value = false;
        run.Press(ButtonNames.Settings);
        run.Host.StepSeconds(0.5);
    }

    /// <summary>How strongly the switch's track shows the accent colour.</summary>
    float Lit(string name)
    {
        // Multiplies the group alpha on the track by the fill's own alpha, so 1 means fully lit. A
        // track without an image, or whose image has no ColorUnit, counts as 0 because it doesn't
        // carry the accent.
        var on = run.Toggle(name).Transform.Find("Switch")!.Find("On")!;
        var fill = on.GameObject.GetComponent<Image>();
        return fill == null || fill.GameObject.GetComponent<ColorUnit>() == null ? 0f : CanvasGroup.AlphaOf(on) * fill.Color.A;
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("vibration")]
    [InlineData("endless")]
    [InlineData("random_size")]
    public void An_on_off_switch_lights_its_track_when_on_and_leaves_it_dark_when_off(string name)
    {
        var toggle = run.Toggle(name);
        toggle.isOn.Value = true;
        run.Host.StepSeconds(0.4);
        Assert.Equal(1f, Lit(name));
        toggle.isOn.Value = false;
        run.Host.StepSeconds(0.4);
        Assert.Equal(0f, Lit(name));
    }

    [Fact]
    public void The_control_switch_between_two_choices_lights_neither()
    {
        var toggle = run.Toggle("control");
        // Both values are tried, since each side is a choice of its own and neither means off.
        foreach (bool on in new[] { true, false })
        {
            toggle.isOn.Value = on;
            run.Host.StepSeconds(0.4);
            Assert.Equal(0f, Lit("control"));
        }
    }

    [Theory]
    [InlineData(0.6f, "60%")]
    [InlineData(1f, "100%")]
    [InlineData(1.2f, "120%")]
    public void The_size_slider_is_labelled_and_shows_its_value(float value, string shown)
    {
        var row = BrekSlider.GetSlider("size")!;
        // Guards the precondition: the row must really be visible before its texts mean anything.
        Assert.True(row.GameObject.ActiveInHierarchy);
        Assert.Equal("Size", row.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value);
        row.slider!.Value = value;
        // The text is read after two frames; a value of 0.6 must then read 60%.
        run.Host.Step(2);
        Assert.Equal(shown, row.Transform.Find("Value")!.GameObject.GetComponent<Text>()!.Value);
    }

    public void Dispose() => run.Dispose();
}
