/*
 * Drives sliders and toggles with simulated pointer input and checks their values, visuals and
 * change notifications. Tests build a control in a UI scene, press, move, release or click at
 * screen points, and step the host between moves when they send them one at a time. Slider changes
 * are collected in a list shared by the slider tests, so both wrong and surplus notifications
 * show. The slider's track is 1000 units long, which makes a pointer's value (x - 100) / 1000.
 */
using System.Numerics;
using R3;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class ControlTests : IDisposable
{
    readonly UiScene ui = new();
    readonly List<float> values = new();

    public void Dispose() => ui.Dispose();

    /// <summary>A slider whose track runs from x 100 to 1100 at y 480 to 520, with a fill and a 40 wide handle.</summary>
    Slider MakeSlider(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var root = ui.Element("slider", new(100, 480), new(1100, 520));
        root.GameObject.AddComponent<Image>();
        var fill = RectTransform.Create("fill", root);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>();
        var handleArea = RectTransform.Create("handle area", root);
        handleArea.Stretch();
        var handle = RectTransform.Create("handle", handleArea);
        // Both anchors share one x, so the handle's width comes from SizeDelta alone. Moving the
        // anchors moves the handle along the track, and tests read its place from them.
        handle.AnchorMin = new Vector2(0f, 0f);
        handle.AnchorMax = new Vector2(0f, 1f);
        handle.SizeDelta = new Vector2(40f, 0f);
        handle.GameObject.AddComponent<Image>();
        var slider = root.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Subscribed after the set-up, so that the list holds only what a test causes.
        slider.OnValueChanged.Subscribe(values.Add);
        return slider;
    }

    [Fact]
    public void The_value_follows_the_pointer_along_the_track_from_the_first_move_and_clamps_at_the_ends()
    {
        var slider = MakeSlider();

        // The handle sits around x 100, so this press lands on the bare track and the value jumps
        // to the pointer.
        ui.Host.Press(new Vector2(350f, 500f));
        ui.Host.Step();
        Assert.Equal(0.25f, slider.Value, 4);

        // A move of only 2 units must count: dragging a slider waits for no minimum distance.
        ui.Host.MoveTo(new Vector2(352f, 510f));
        ui.Host.Step();
        Assert.Equal(0.252f, slider.Value, 4);

        // Far below the track, yet the drag goes on, and only x matters: (850 - 100) / 1000 =
        // 0.75.
        ui.Host.MoveTo(new Vector2(850f, 900f));
        ui.Host.Step();
        Assert.Equal(0.75f, slider.Value, 4);

        ui.Host.MoveTo(new Vector2(1500f, 500f));
        ui.Host.Step();
        ui.Host.Release(new Vector2(1500f, 500f));
        ui.Host.Step();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void Whole_numbers_round_the_value_and_only_changes_are_told()
    {
        var slider = MakeSlider();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;

        // On a scale of 0 to 10 the points are 3.3, 3.6 and 7.7, which round to 3, 4 and 8.
        ui.Gesture(new Vector2(100f + 1000f * 0.33f, 500f), new Vector2(100f + 1000f * 0.36f, 500f), new Vector2(100f + 1000f * 0.77f, 500f));

        Assert.Equal(8f, slider.Value);
        Assert.Equal([3f, 4f, 8f], values);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_its_offset_instead_of_jumping()
    {
        var slider = MakeSlider();
        slider.Value = 0.5f;
        // Setting the value from code notifies as well, so that entry is dropped before the
        // pointer is tested.
        values.Clear();

        // The handle is centred on x 600; grab it 15 units right of its centre.
        ui.Host.Press(new Vector2(615f, 500f));
        ui.Host.Step();
        Assert.Equal(0.5f, slider.Value, 4);
        Assert.Empty(values);

        ui.Host.MoveTo(new Vector2(715f, 500f));
        ui.Host.Step();
        // The pointer moved 100 units, so the value grows by 0.1. Without the kept offset it would
        // be 0.615.
        Assert.Equal(0.6f, slider.Value, 4);
    }

    [Fact]
    public void A_reversed_slider_grows_the_other_way_and_moves_its_handle_there()
    {
        var slider = MakeSlider(SliderDirection.RightToLeft);

        ui.Click(new Vector2(300f, 500f));

        // x 300 lies 800 units from the right end, where this slider starts, hence 0.8. Anchors
        // still count from the left, so the handle is at 0.2 and the fill spans 0.2 to 1.
        Assert.Equal(0.8f, slider.Value, 4);
        Assert.Equal(0.2f, slider.HandleRect!.AnchorMin.X, 4);
        Assert.Equal(0.2f, slider.FillRect!.AnchorMin.X, 4);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        var slider = MakeSlider();
        slider.Interactable = false;

        ui.Gesture(new Vector2(350f, 500f), new Vector2(900f, 500f));

        // Neither the press nor the drag may get through, and nothing is notified.
        Assert.Equal(0f, slider.Value);
        Assert.Empty(values);
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_mark_and_keeps_its_group_to_one()
    {
        // The group has to exist before the toggles, which become its children and join it when
        // they are made.
        var group = ui.Element("group", new(0, 0), new(1080, 1920)).GameObject.AddComponent<ToggleGroup>();
        var first = MakeToggle("first", new(100, 100), group);
        var second = MakeToggle("second", new(400, 100), group);
        var changes = new List<string>();
        first.OnValueChanged.Subscribe(on => changes.Add($"first {on}"));
        second.OnValueChanged.Subscribe(on => changes.Add($"second {on}"));

        ui.Click(new Vector2(150f, 150f));
        Assert.True(first.IsOn);
        Assert.True(first.Graphic!.Enabled);

        ui.Click(new Vector2(450f, 150f));
        Assert.False(first.IsOn);
        Assert.False(first.Graphic.Enabled);
        Assert.True(second.IsOn);

        // The one that is on cannot be clicked off while the group forbids it.
        ui.Click(new Vector2(450f, 150f));
        Assert.True(second.IsOn);
        // The old toggle reports that it is off before the new one reports that it is on. The
        // refused third click leaves no entry.
        Assert.Equal(["first True", "first False", "second True"], changes);

        second.SetIsOnWithoutNotify(false);
        // The silent setter must not add a fourth entry.
        Assert.Equal(3, changes.Count);
    }

    Toggle MakeToggle(string name, Vector2 min, ToggleGroup group)
    {
        // The toggle is 100 units square from its minimum corner, so a click 50 units in from both
        // edges hits its centre.
        var rect = ui.Element(name, min, min + new Vector2(100, 100), group.Transform);
        rect.GameObject.AddComponent<Image>();
        var check = RectTransform.Create("check", rect);
        var mark = check.GameObject.AddComponent<Image>();
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.Group = group;
        return toggle;
    }
}
