/*
 * Slides a held pointer off the pad and back to separate two flags: inRect follows the pointer's
 * present position, while isClampOut remembers the excursion. In world-space mode isClampOut stays
 * unset.
 */
namespace Swish.Tests.Game.Input;

public class BrekDragerClampOutTests
{
    const float outside = PadScene.HalfSize + 50f;

    [Fact]
    public void Sliding_off_the_pad_sets_the_flag_until_the_next_press()
    {
        using var pad = new PadScene();
        pad.Record("isClampOut", pad.Drager.isClampOut);

        pad.Press(0, 10);
        Assert.True(pad.Drager.inRect.Value);
        pad.MoveTo(outside, 10);
        Assert.False(pad.Drager.inRect.Value);
        pad.MoveTo(0, 10);
        Assert.True(pad.Drager.inRect.Value);
        Assert.True(pad.Drager.isClampOut.Value);
        pad.Release(0, 10);
        // Neither returning to the pad nor releasing clears the flag, so it can still be read
        // after the gesture; the next press resets it.
        Assert.True(pad.Drager.isClampOut.Value);
        pad.Press(0, 10);

        Assert.Equal(["isClampOut:True", "isClampOut:False"], pad.Journal);
    }

    [Fact]
    public void In_world_space_sliding_off_the_pad_never_sets_the_flag()
    {
        using var pad = new PadScene(d => d.isGlobalMove = true);
        pad.Record("isClampOut", pad.Drager.isClampOut);

        pad.Press(0, 10);
        pad.MoveTo(outside, 10);
        // The world target is the pointer's own X, 540 - 350 = 190.
        pad.MoveTo(-outside, -outside);
        pad.Release(-outside, -outside);
        pad.Settle();

        Assert.Empty(pad.Journal);
        // The handle still follows, in world coordinates.
        Assert.Equal(PadScene.Centre.X - outside, pad.Handle.Position.X, 3);
    }
}
