/*
 * Feeds a drag pad gestures that are incomplete, repeated, interrupted or made with two fingers,
 * and checks that its state stays consistent. PadScene sends one pointer event per frame, and the
 * journal collects changes of the three flags recorded in the constructor. Handle positions are
 * read after Settle, because the handle glides to its target instead of jumping there.
 */
using System.Numerics;
using R3;

namespace Swish.Tests.Game.Input;

public class BrekDragerBadInputTests : IDisposable
{
    // A new pad starts released but not "up", so its first press changes isUp not at all.
    static readonly string[] FirstGesture = ["isDown:True", "isDown:False", "isUp:True"];

    readonly PadScene pad = new();

    /// <summary>
    /// Record skips the value a property already holds, so the journal stays empty until a flag
    /// really changes.
    /// </summary>
    public BrekDragerBadInputTests()
    {
        pad.Record("isDown", pad.Drager.isDown);
        pad.Record("isUp", pad.Drager.isUp);
        pad.Record("isClampOut", pad.Drager.isClampOut);
    }

    public void Dispose() => pad.Dispose();

    [Fact]
    public void A_press_outside_the_pad_and_its_drag_across_the_pad_change_nothing()
    {
        // 400 from the centre, 100 beyond the pad's edge at 300.
        float outside = PadScene.HalfSize + 100f;

        pad.Press(outside, 0);
        pad.MoveTo(0, 0);
        pad.MoveTo(-50, 0);
        pad.Release(-50, 0);
        pad.Settle();

        Assert.Empty(pad.Journal);
        Assert.Equal(Vector3.Zero, pad.HandleAt);
        Assert.Equal(Vector3.Zero, pad.Drager.pointDownV3);
    }

    [Fact]
    public void A_press_released_where_it_began_leaves_the_handle_and_the_drag_values_alone()
    {
        pad.Press(30, 30);
        pad.Release(30, 30);
        pad.Settle();

        Assert.Equal(FirstGesture, pad.Journal);
        Assert.Equal(Vector3.Zero, pad.HandleAt);
        Assert.Equal(Vector3.Zero, pad.Drager.deltaDragV3.Value);
        Assert.Equal(0f, pad.Drager.rangeDrag.Value);
        Assert.Equal(Vector3.Zero, pad.Drager.DragSmoothPos());
        // Only a drag starts this routine; a press without movement must not leave it running.
        Assert.False(pad.Drager.IsRoutineRunning("DragTimer"));
    }

    [Fact]
    public void The_same_pointer_position_twice_keeps_the_target_and_the_displacement()
    {
        var displacements = new List<Vector3>();
        pad.Press(0, 10);
        pad.MoveTo(60, 90);
        // Subscribing replays the current displacement, which Skip(1) drops, so the list gets only
        // what the repeated moves publish.
        using var _ = pad.Drager.deltaDragV3.Skip(1).Subscribe(displacements.Add);

        pad.MoveTo(60, 90);
        pad.MoveTo(60, 90);
        pad.Settle();

        Assert.Empty(displacements);
        // The displacement is pointer minus press point: (60, 90) - (0, 10) = (60, 80).
        Assert.Equal(new Vector3(60, 80, 0), pad.Drager.deltaDragV3.Value);
        Assert.Equal(new Vector3(60, 80, 0), pad.HandleAt);
    }

    [Fact]
    public void A_drag_back_to_the_press_point_returns_the_handle_and_clears_the_displacement()
    {
        pad.Press(0, 10);
        pad.MoveTo(120, 10);
        // The way out and back takes two frames, so the first glide is still under way when the
        // target returns to the start.
        pad.MoveTo(0, 10);
        pad.Settle();

        Assert.Equal(Vector3.Zero, pad.HandleAt);
        Assert.Equal(Vector3.Zero, pad.Drager.deltaDragV3.Value);
        Assert.Equal(0f, pad.Drager.rangeDrag.Value);
    }

    [Fact]
    public void A_second_finger_neither_moves_the_handle_nor_ends_the_gesture()
    {
        pad.Press(0, 10, pointer: 0);
        pad.MoveTo(50, 10, pointer: 0);
        pad.Press(-100, -100, pointer: 1);
        pad.MoveTo(-200, -200, pointer: 1);
        pad.Release(-200, -200, pointer: 1);
        pad.Settle();

        Assert.Equal(new Vector3(50, 0, 0), pad.HandleAt);
        // Still the first finger's press point; the second press must not overwrite it, or later
        // displacements would be measured from the wrong place.
        Assert.Equal(new Vector3(0, 10, 0), pad.Drager.pointDownV3);
        Assert.True(pad.Drager.isDown.Value);
        Assert.True(pad.Drager.IsRoutineRunning("DragTimer"));

        pad.MoveTo(80, 10, pointer: 0);
        pad.Release(80, 10, pointer: 0);
        pad.Settle();

        // One press and one release in the journal: the second finger added neither, and the first
        // could finish its gesture.
        Assert.Equal(FirstGesture, pad.Journal);
        Assert.Equal(new Vector3(80, 0, 0), pad.HandleAt);
    }

    [Fact]
    public void Drags_that_go_on_after_the_release_are_ignored()
    {
        // The second finger comes down while the first holds the pad and stays after the first lets go.
        pad.Press(0, 10, pointer: 0);
        pad.MoveTo(50, 10, pointer: 0);
        pad.Press(-100, -100, pointer: 1);
        pad.Release(50, 10, pointer: 0);
        pad.Settle();

        pad.MoveTo(-250, -250, pointer: 1);
        pad.MoveTo(-260, 200, pointer: 1);
        pad.Release(-260, 200, pointer: 1);
        pad.Settle();

        Assert.Equal(new Vector3(50, 0, 0), pad.HandleAt);
        // The release clears the last pointer position, and a non-zero value here would mean the
        // remaining finger had written to it.
        Assert.Equal(Vector3.Zero, pad.Drager.pointsV3);
        Assert.Equal(new Vector3(50, 0, 0), pad.Drager.deltaDragV3.Value);
        Assert.Equal(FirstGesture, pad.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pad_switched_off_in_the_middle_of_a_press_takes_the_next_press_and_counts_its_time_once(bool deactivateObject)
    {
        // Covers both ways to switch the pad off: deactivating its whole object, or disabling just
        // the component.
        void SwitchOn(bool on)
        {
            if (deactivateObject) pad.Drager.GameObject.SetActive(on);
            else pad.Drager.Enabled = on;
        }

        pad.Press(0, 10);
        pad.MoveTo(50, 10);
        SwitchOn(false);
        // The finger lifts while the pad is off, so the pad has to be ready for a new press
        // without having handled this release.
        pad.Release(50, 10);
        pad.Settle();
        SwitchOn(true);

        pad.Press(0, 10);
        pad.MoveTo(-40, 10);
        pad.Host.StepSeconds(1);

        // A drag moves the handle from where it sits: the first gesture left it at 50, and the
        // second adds -40.
        Assert.Equal(new Vector3(10, 0, 0), pad.HandleAt);
        float frame = pad.Host.FrameTime;
        // A timer surviving from the first press would count alongside the new one and bring this
        // close to 2.
        Assert.InRange(pad.Drager.timeDown.Value, 1f, 1f + 3 * frame);
        Assert.InRange(pad.Drager.timeDrag.Value, 1f - 3 * frame, 1f + 3 * frame);
    }
}
