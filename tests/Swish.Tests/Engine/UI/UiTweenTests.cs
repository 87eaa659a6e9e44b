/*
 * Runs tweens on a headless UI scene and compares the components with their end values after more
 * stepped time than the tweens last. The first test separates real-time from scaled tweens by
 * freezing the clock. The second destroys the element under a running tween and expects it to end
 * without an exception in the world.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class UiTweenTests
{
    [Fact]
    public void Ui_tweens_reach_their_end_values_and_leave_the_other_channels_alone()
    {
        using var ui = new UiScene();
        var knob = ui.Element("knob", new(100, 100), new(200, 200));
        var image = knob.GameObject.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        image.Type = ImageType.Filled;
        var group = knob.GameObject.AddComponent<CanvasGroup>();
        var startY = knob.AnchoredPosition.Y;

        knob.TweenAnchoredPositionX(400f, 0.3f);
        image.TweenAlpha(0.25f, 0.3f);
        image.TweenFillAmount(0.5f, 0.3f);
        group.TweenAlpha(0f, 0.3f).SetUpdate(realTime: true);
        // At scale 0 only the real-time group tween advances: 0.35 s covers its 0.3 s, while the
        // fill still reads its starting 1.
        ui.Host.Clock.TimeScale = 0f;
        ui.Host.StepSeconds(0.35);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1f, image.FillAmount);

        // The scaled tweens now run their whole 0.3 s. Y and the RGB channels must keep their
        // starting values.
        ui.Host.Clock.TimeScale = 1f;
        ui.Host.StepSeconds(0.35);
        Assert.Equal(new Vector2(400f, startY), knob.AnchoredPosition);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.Equal(0.5f, image.FillAmount);
    }

    [Fact]
    public void A_tween_of_a_destroyed_element_ends_quietly()
    {
        using var ui = new UiScene();
        var panel = ui.Element("panel", new(0, 0), new(100, 100));
        var tween = panel.TweenAnchoredPosition(new Vector2(500f, 500f), 1f);
        ui.Host.Step();

        ui.Host.World.Destroy(panel.GameObject);
        ui.Host.StepSeconds(0.2);

        Assert.False(tween.IsActive);
        Assert.Equal(0, ui.Host.World.ExceptionCount);
    }
}
