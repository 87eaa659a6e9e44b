/*
 * Checks keyboard focus over a scene of two buttons and a slider. The constructor places the three
 * controls, counts clicks on the top button and adds the KeyboardNavigator, so each test starts
 * with no key pressed. Tests send keys through Key, which also advances the host, and then read
 * navigator.Focused, the slider's value or topClicks.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public sealed class KeyboardNavigatorTests : IDisposable
{
    readonly UiScene ui = new();
    readonly KeyboardNavigator navigator;
    readonly Button top, bottom;
    readonly Slider slider;
    int topClicks;

    public KeyboardNavigatorTests()
    {
        // The controls are created in the order top, bottom, slider but stand on the screen as
        // top, slider, bottom, so a navigator that followed creation order would fail the
        // reading-order test.
        top = Control<Button>("Top", new Vector2(100f, 1500f));
        bottom = Control<Button>("Bottom", new Vector2(100f, 300f));
        slider = Control<Slider>("Slider", new Vector2(100f, 900f));
        slider.MinValue = 0f;
        slider.MaxValue = 2f;
        slider.Value = 1f;
        top.OnClick.Subscribe(_ => topClicks++);
        navigator = new GameObject("Navigator").AddComponent<KeyboardNavigator>();
        ui.Host.Step();
    }

    T Control<T>(string name, Vector2 min) where T : Component, new()
    {
        var rect = ui.Element(name, min, min + new Vector2(400f, 150f));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// Steps after the press so that the key has been handled by the time the caller asserts.
    /// </summary>
    void Key(GameKey key)
    {
        ui.Host.World.Keys.Press(key);
        ui.Host.Step(2);
    }

    [Fact]
    public void Next_and_Previous_move_in_reading_order_and_wrap()
    {
        Key(GameKey.Next);
        Assert.Same(top, navigator.Focused);
        Key(GameKey.Next);
        Assert.Same(slider, navigator.Focused);
        // The first of these two reaches bottom, the second wraps round to top.
        Key(GameKey.Next);
        Key(GameKey.Next);
        Assert.Same(top, navigator.Focused);
        Key(GameKey.Previous);
        Assert.Same(bottom, navigator.Focused);
    }

    [Fact]
    public void Submit_presses_the_focused_control_as_the_pointer_would()
    {
        Key(GameKey.Next);
        Key(GameKey.Submit);
        Assert.Equal(1, topClicks);
    }

    [Fact]
    public void Left_and_Right_move_a_focused_slider_and_the_wheel_the_slider_under_the_pointer()
    {
        Key(GameKey.Next);
        Key(GameKey.Next);
        Key(GameKey.Right);
        Assert.Equal(1.1f, slider.Value, 4);
        Key(GameKey.Left);
        Key(GameKey.Left);
        Assert.Equal(0.9f, slider.Value, 4);
        // Submit on a focused slider must leave its value alone.
        Key(GameKey.Submit);
        Assert.Equal(0.9f, slider.Value, 4);

        // This is the middle of the slider, which spans 100 to 500 by 900 to 1050; the wheel acts
        // on what the pointer is over.
        ui.Host.MoveTo(new Vector2(300f, 975f));
        ui.Host.Step();
        ui.Host.World.Input.Scroll(1f);
        ui.Host.Step();
        Assert.Equal(1.0f, slider.Value, 4);
    }

    [Fact]
    public void A_control_under_a_panel_cannot_be_reached_and_loses_the_focus()
    {
        Key(GameKey.Next);
        Assert.Same(top, navigator.Focused);
        // Added last, the full-size image is drawn above the controls. One step without a key is
        // enough to drop the focus, and afterwards Next finds nothing to focus and Submit nothing
        // to press.
        var cover = ui.Element("Cover", Vector2.Zero, new Vector2(1080f, 1920f));
        cover.GameObject.AddComponent<Image>();
        ui.Host.Step();
        Assert.Null(navigator.Focused);
        Key(GameKey.Next);
        Assert.Null(navigator.Focused);
        Key(GameKey.Submit);
        Assert.Equal(0, topClicks);
    }

    public void Dispose() => ui.Dispose();
}
