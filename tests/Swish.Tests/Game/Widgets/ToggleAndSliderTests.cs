/*
 * Drives the toggle and the slider through a headless host, checking what they show, the sound
 * count, the error lines and what the store keeps. The Toggle and Slider helpers follow one order:
 * build the object inactive, fill in its fields, activate it, then step the host so the widget has
 * settled before a test acts. Most tests use the host of the shared scene; the restart test opens
 * two hosts in turn on one folder.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Widgets;

public sealed class ToggleAndSliderTests : IDisposable
{
    readonly UiScene ui = new();

    BrekToogle Toggle(bool on = false)
    {
        var row = ui.Element("Row", new Vector2(100f, 100f), new Vector2(500f, 200f));
        // Inactive until the fields are set, so that activation finds the name, knob, labels and
        // starting value in place.
        row.GameObject.SetActive(false);
        var image = row.GameObject.AddComponent<Image>();
        var knob = RectTransform.Create("Knob", row);
        var onLabel = RectTransform.Create("On", row).GameObject.AddComponent<CanvasGroup>();
        var offLabel = RectTransform.Create("Off", row).GameObject.AddComponent<CanvasGroup>();
        var toggle = row.GameObject.AddComponent(new BrekToogle
        {
            nameToggle = "sound", mainImage = image, pickerRect = knob, moveXRange = new Vector2(-50f, 50f),
            textOnCanvasGroup = onLabel, textOffCanvasGroup = offLabel,
        });
        toggle.isOn.Value = on;
        row.GameObject.SetActive(true);
        // Outlasts the opening animation, so the knob and labels are at rest when a test begins.
        ui.Host.StepSeconds(0.4);
        return toggle;
    }

    int SoundsPlayed => BrekSound.clips.Count;

    [Fact]
    public void A_press_flips_the_toggle_at_once_even_when_dragged_away()
    {
        var toggle = Toggle();
        // The middle of the row. The value is checked before the release, so the press alone must
        // flip it.
        ui.Host.Press(new Vector2(300f, 150f));
        ui.Host.Step();
        Assert.True(toggle.isOn.Value);
        // Far outside the row, which ends at (500, 200); letting go there must not flip the value
        // back.
        ui.Host.MoveTo(new Vector2(900f, 900f));
        ui.Host.Step();
        ui.Host.Release(new Vector2(900f, 900f));
        ui.Host.Step();
        Assert.True(toggle.isOn.Value);
        Assert.True(SoundsPlayed > 0, "a press plays the click");
    }

    [Fact]
    public void Set_from_code_the_knob_slides_and_the_labels_cross_fade_over_the_animation_time_without_a_sound()
    {
        var toggle = Toggle();
        // Compared with the count afterwards, so clips already recorded by then do not matter.
        int before = SoundsPlayed;
        toggle.isOn.Value = true;
        ui.Host.StepSeconds(0.15);
        // The knob travels from -50 to 50; a value strictly between shows it is still under way at
        // 0.15 seconds, and by 0.35 it must have arrived.
        Assert.InRange(toggle.pickerRect!.AnchoredPosition.X, -49f, 49f);
        Assert.InRange(toggle.textOnCanvasGroup!.Alpha, 0.01f, 0.99f);
        ui.Host.StepSeconds(0.2);
        Assert.Equal(50f, toggle.pickerRect.AnchoredPosition.X);
        Assert.Equal((1f, 0f), (toggle.textOnCanvasGroup.Alpha, toggle.textOffCanvasGroup!.Alpha));
        Assert.Equal(before, SoundsPlayed);
    }

    [Fact]
    public void Lookups_of_unknown_names_write_their_error_line_once_and_return_nothing()
    {
        Toggle();
        using var log = new LogCapture();
        Assert.NotNull(BrekToogle.GetToggle("sound"));
        Assert.Null(BrekToogle.GetToggle("nope"));
        Assert.Null(BrekSlider.GetSlider("nope"));
        Assert.Equal(["Переключателя с именем <b>nope>/b> не существует", "Слайдера с именем <b>nope>/b> не существует"], log.Problems);
    }

    static BrekSlider Slider(HeadlessHost host, float sceneDefault = 1f)
    {
        var track = RectTransform.Create("Track");
        track.GameObject.SetActive(false);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0.6f;
        slider.MaxValue = 1.2f;
        var brek = track.GameObject.AddComponent(new BrekSlider { nameSlider = "size", slider = slider });
        // Set before activation, so it stands as the scene's own value, which a stored one may
        // then replace.
        brek.sliderValue.Value = sceneDefault;
        track.GameObject.SetActive(true);
        host.Step();
        return brek;
    }

    [Fact]
    public void A_slider_starts_at_its_scene_value_and_after_a_restart_where_it_was_left()
    {
        using var folder = new TempFolder();
        // The first host quits and is disposed before the second opens the same folder; the
        // folder, declared first, is deleted last.
        using (var first = new HeadlessHost(folder.Path))
        {
            var slider = Slider(first, sceneDefault: 1f);
            Assert.Equal(1f, slider.sliderValue.Value);
            slider.slider!.Value = 0.8f;
            first.Step();
            Assert.Equal(0.8f, slider.sliderValue.Value);
            first.Quit();
        }
        using var second = new HeadlessHost(folder.Path);
        // The scene value is 1 again, so 0.8 can only come from the store.
        var again = Slider(second, sceneDefault: 1f);
        Assert.Equal(0.8f, again.sliderValue.Value);
        Assert.Equal(0.8f, again.slider!.Value);
    }

    /// <summary>
    /// Text and NaN give no usable number, so the scene value 1 stands; 50 and -3 are clamped to
    /// the slider's range of 0.6 to 1.2.
    /// </summary>
    [Theory]
    [InlineData("text", 1f)]
    [InlineData("nan", 1f)]
    [InlineData("high", 1.2f)]
    [InlineData("low", 0.6f)]
    public void A_damaged_stored_value_falls_back_safely_and_is_stored_again_as_a_number(string stored, float expected)
    {
        var host = ui.Host;
        // Written under the slider's name before the slider exists, since it takes up the stored
        // value as it starts.
        switch (stored)
        {
            case "text": host.Store.SetString("size", "big"); break;
            case "nan": host.Store.SetFloat("size", float.NaN); break;
            case "high": host.Store.SetFloat("size", 50f); break;
            case "low": host.Store.SetFloat("size", -3f); break;
        }
        var slider = Slider(host);
        Assert.Equal(expected, slider.sliderValue.Value);
        // The default of -1 lies outside the range, so a missing entry cannot pass.
        Assert.Equal(expected, host.Store.GetFloat("size", -1f));
    }

    public void Dispose() => ui.Dispose();
}
