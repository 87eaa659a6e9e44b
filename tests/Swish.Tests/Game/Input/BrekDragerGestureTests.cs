/*
 * Checks the order and content of what a drag pad publishes over a whole gesture. Subscribers read
 * other properties from inside a notification, which shows what is already updated or not yet
 * cleared at that moment. The drag window, dragPosList, collects handle movements between drag
 * events, and DragSmoothPos averages them until the release has been announced.
 */
using System.Numerics;
using R3;

namespace Swish.Tests.Game.Input;

public class BrekDragerGestureTests : IDisposable
{
    readonly PadScene pad = new();

    public void Dispose() => pad.Dispose();

    [Fact]
    public void A_press_and_its_release_notify_down_then_up_in_order()
    {
        // One full gesture runs before recording: on a new pad isUp is still false, so its first
        // press would not notify "isUp:False".
        pad.Press(10, 20);
        pad.Release(10, 20);
        pad.Record("isDown", pad.Drager.isDown);
        pad.Record("isUp", pad.Drager.isUp);

        pad.Press(10, 20);
        pad.Release(10, 20);

        Assert.Equal(["isDown:True", "isUp:False", "isDown:False", "isUp:True"], pad.Journal);
    }

    [Fact]
    public void The_press_is_announced_before_the_slide_out_flag_of_the_last_gesture_is_cleared()
    {
        pad.Press(0, 10);
        pad.MoveTo(400, 10);
        pad.Release(400, 10);
        bool? clampOutSeenAtPress = null;
        // The flag is captured during the notification; after Press returns it has been cleared
        // and the order could no longer be seen.
        pad.Drager.isDown.Where(down => down).Subscribe(_ => clampOutSeenAtPress = pad.Drager.isClampOut.Value);

        pad.Press(0, 10);

        Assert.True(clampOutSeenAtPress);
        Assert.False(pad.Drager.isClampOut.Value);
    }

    [Fact]
    public void The_window_holds_the_last_handle_deltas_until_the_release_and_is_cleared_after_it()
    {
        // Without a threshold even the first move, only 3 units long, counts as a drag.
        pad.EventSystem.DragThreshold = 0f;
        Vector3? smoothAtRelease = null;
        pad.Drager.isUp.Where(up => up).Subscribe(_ => smoothAtRelease = pad.Drager.DragSmoothPos());

        pad.Press(10, 20);
        // Each drag event reads where the glides have brought the handle so far; the first one finds it at
        // rest, and the next three find it 3, 6 and 9 further on.
        foreach (var x in new[] { 13f, 19f, 28f, 37f })
        {
            pad.MoveTo(x, 20);
            pad.Settle();
        }
        // Copied now, because the release empties the window.
        var deltasBeforeRelease = pad.Drager.dragPosList.ToArray();
        pad.Release(37, 20);

        Assert.Equal([new(3, 0, 0), new(6, 0, 0), new(9, 0, 0)], deltasBeforeRelease);
        // (3 + 6 + 9) / 3 = 6. The last glide, from 18 to 27, is missing from the average since no
        // drag event follows it.
        Assert.Equal(new Vector3(6, 0, 0), smoothAtRelease);
        Assert.Equal(Vector3.Zero, pad.Drager.DragSmoothPos());
        Assert.Equal(Vector3.Zero, pad.Drager.deltaDragPos.Value);
        Assert.Equal(new Vector3(27, 0, 0), pad.HandleAt);
    }

    [Fact]
    public void A_drag_publishes_the_pointer_displacement_and_the_handle_positions()
    {
        pad.Press(10, 20);
        pad.MoveTo(40, 60);
        pad.Settle();
        // Repeating the move is needed for currentDragPos: a drag event publishes the handle's
        // position as it finds it, and the first one found it still at rest.
        pad.MoveTo(40, 60);

        Assert.Equal(new Vector3(10, 20, 0), pad.Drager.pointDownV3);
        Assert.Equal(new Vector3(40, 60, 0), pad.Drager.pointsV3);
        Assert.Equal(new Vector3(30, 40, 0), pad.Drager.deltaDragV3.Value);
        // Length of the displacement (30, 40).
        Assert.Equal(50f, pad.Drager.rangeDrag.Value);
        Assert.Equal(new Vector3(30, 40, 0), pad.Drager.currentDragPos.Value);
        Assert.Equal(new Vector3(40, 60, 0), pad.Drager.mousePosition);
    }

    [Fact]
    public void An_empty_window_smooths_to_zero()
    {
        // With no room for entries the average has nothing to divide by, and the result must be
        // zero rather than NaN.
        using var empty = new PadScene(d => d.countSmooth = 0);
        Vector3? smoothAtRelease = null;
        empty.Drager.isUp.Where(up => up).Subscribe(_ => smoothAtRelease = empty.Drager.DragSmoothPos());

        empty.Press(0, 10);
        empty.MoveTo(50, 10);
        empty.MoveTo(90, 10);
        empty.Release(90, 10);

        Assert.Empty(empty.Drager.dragPosList);
        Assert.Equal(Vector3.Zero, smoothAtRelease);
    }

    [Fact]
    public void The_handle_stays_where_its_last_glide_takes_it_after_the_release()
    {
        pad.Press(0, 10);
        pad.MoveTo(80, 10);
        // Comes one frame after the move, well before the 0.2 s glide is over.
        pad.Release(80, 10);
        pad.Settle();

        Assert.Equal(new Vector3(80, 0, 0), pad.HandleAt);
    }

    [Fact]
    public void A_press_starts_the_handle_at_the_press_point_when_asked_to()
    {
        using var jumping = new PadScene(d => d.isStartInPointDown = true);

        jumping.Press(-70, 25);

        // Read without Settle: the handle is placed at the press point at once instead of gliding
        // there.
        Assert.Equal(new Vector3(-70, 25, 0), jumping.HandleAt);
        Assert.Equal(new Vector3(-70, 25, 0), jumping.Drager.transformDownPosition);
    }
}
