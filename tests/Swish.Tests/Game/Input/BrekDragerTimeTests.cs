/*
 * Measures the pad's two timers, one counting from the press and one from the start of the drag,
 * against the host's clock. Both run on scaled game time and stop at the release, while the
 * handle's glide ignores the time scale.
 */
using System.Numerics;

namespace Swish.Tests.Game.Input;

public class BrekDragerTimeTests : IDisposable
{
    readonly PadScene pad = new();

    public void Dispose() => pad.Dispose();

    [Fact]
    public void The_timers_count_game_time_from_the_press_and_from_the_drag()
    {
        pad.Press(0, 10);
        pad.Host.StepSeconds(0.5);
        pad.MoveTo(50, 10);
        pad.Host.StepSeconds(0.5);

        // Press and MoveTo run a frame of their own besides the StepSeconds calls, hence the
        // margin of a few frames.
        float frame = pad.Host.FrameTime;
        Assert.InRange(pad.Drager.timeDown.Value, 1f, 1f + 3 * frame);
        Assert.InRange(pad.Drager.timeDrag.Value, 0.5f, 0.5f + 3 * frame);
        Assert.True(pad.Drager.IsRoutineRunning("DownTimer"));
        Assert.True(pad.Drager.IsRoutineRunning("DragTimer"));

        pad.Release(50, 10);

        Assert.False(pad.Drager.IsRoutineRunning("DownTimer"));
        Assert.False(pad.Drager.IsRoutineRunning("DragTimer"));
        // The release stops the timer without resetting it, so the length of the hold stays
        // readable.
        float heldFor = pad.Drager.timeDown.Value;
        pad.Host.StepSeconds(0.5);
        Assert.Equal(heldFor, pad.Drager.timeDown.Value);
    }

    [Fact]
    public void While_the_game_is_frozen_the_handle_glides_on_and_the_timers_stand_still()
    {
        pad.Host.Clock.TimeScale = 0f;

        pad.Press(0, 10);
        pad.MoveTo(70, -20);
        pad.Settle();

        // Displacement from the press: (70, -20) - (0, 10) = (70, -30), reached although game time
        // stands still.
        Assert.Equal(new Vector3(70, -30, 0), pad.HandleAt);
        Assert.Equal(0f, pad.Drager.timeDown.Value);
        Assert.Equal(0f, pad.Drager.timeDrag.Value);

        pad.Host.Clock.TimeScale = 1f;
        pad.Host.StepSeconds(0.2);

        Assert.True(pad.Drager.timeDown.Value > 0f);
        Assert.True(pad.Drager.timeDrag.Value > 0f);
    }

    [Fact]
    public void Each_press_restarts_the_timers_from_zero()
    {
        pad.Press(0, 10);
        pad.MoveTo(50, 10);
        pad.Host.StepSeconds(1);
        pad.Release(50, 10);

        pad.Press(0, 10);

        // The press may already have counted its own frame, so the limit is two frames rather than
        // zero. The drag time is exactly zero because no drag has begun.
        Assert.True(pad.Drager.timeDown.Value < 2 * pad.Host.FrameTime);
        Assert.Equal(0f, pad.Drager.timeDrag.Value);
    }
}
