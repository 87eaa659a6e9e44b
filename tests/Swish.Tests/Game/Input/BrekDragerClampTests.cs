/*
 * Drags the handle towards targets inside and outside its limits and checks where it comes to
 * rest. GlideTo presses off the centre, moves by the wanted offset and waits for the glide to end.
 * Limits are set through PadScene's configure callback, before the pad wakes.
 */
using System.Numerics;

namespace Swish.Tests.Game.Input;

public class BrekDragerClampTests
{
    // The press is off the centre, so the handle's target is the pointer's offset from the press.
    const float pressX = 10f, pressY = -20f;

    static Vector3 GlideTo(PadScene pad, float targetX, float targetY)
    {
        pad.Press(pressX, pressY);
        pad.MoveTo(pressX + targetX, pressY + targetY);
        pad.Settle();
        return pad.HandleAt;
    }

    /// <summary>
    /// A target outside the circle is scaled back along its direction: (300, 400) has length 500,
    /// so it shrinks by 100 / 500 to (60, 80). The target (30, 40), of length 50, is kept.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 60f, 80f)]
    [InlineData(30f, 40f, 30f, 40f)]
    [InlineData(-300f, 0f, -100f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_radius_limit_keeps_the_handle_on_a_circle_round_the_pad_centre(float tx, float ty, float ex, float ey)
    {
        // The axis settings do not apply while the radius limit is on.
        using var pad = new PadScene(d =>
        {
            d.isClampRadius = true;
            d.clampRadius = 100f;
            d.isClampX = d.isClampY = true;
            d.clampXRange = d.clampYRange = new Vector2(-10f, 10f);
            d.isMoveX = false;
        });

        var handle = GlideTo(pad, tx, ty);

        Assert.Equal(ex, handle.X, 3);
        Assert.Equal(ey, handle.Y, 3);
        Assert.Equal(0f, handle.Z);
    }

    /// <summary>
    /// Clamping X leaves Y untouched, so the direction may change, unlike with the radius. With
    /// isMoveY off, Y keeps its starting value of 0.
    /// </summary>
    [Theory]
    [InlineData(250f, 50f, true, 100f, 50f)]
    [InlineData(-250f, 50f, true, -100f, 50f)]
    [InlineData(60f, -30f, true, 60f, -30f)]
    [InlineData(250f, 50f, false, 100f, 0f)]
    public void The_axis_limits_hold_each_axis_to_its_range(float tx, float ty, bool isMoveY, float ex, float ey)
    {
        using var pad = new PadScene(d =>
        {
            d.isClampX = true;
            d.clampXRange = new Vector2(-100f, 100f);
            d.isMoveY = isMoveY;
        });

        Assert.Equal(new Vector3(ex, ey, 0f), GlideTo(pad, tx, ty));
    }

    [Fact]
    public void A_press_exactly_on_the_pad_centre_still_drags()
    {
        using var pad = new PadScene();

        pad.Press(0, 0);
        pad.MoveTo(45, 0);
        pad.Settle();

        // A press on the centre stores zero, the same value an untouched pad has, so zero must not
        // be taken to mean that no press happened.
        Assert.Equal(Vector3.Zero, pad.Drager.pointDownV3);
        Assert.Equal(new Vector3(45, 0, 0), pad.HandleAt);
    }
}
