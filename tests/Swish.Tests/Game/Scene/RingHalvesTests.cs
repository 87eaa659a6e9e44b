using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

/// <summary>The hoop is drawn in two halves around the ball: the far edge of the rim and the back of the net
/// before it, the front of the rim and of the net after it, and the front half stays with the ring.</summary>
public class RingHalvesTests
{
    static Transform Front(GameFixture run) => run.Ring.Transform.Parent!.Find("Ring front")!;

    static int DrawIndex(List<UiDrawItem> items, Transform part) =>
        items.FindIndex(item => item.Graphic.Transform.IsChildOf(part));

    [Fact]
    public void The_ball_is_drawn_between_the_back_and_the_front_of_the_rim_and_the_net()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        var items = DrawItems.Kept(run.Host.World);

        int ball = DrawIndex(items, run.Ball.Transform);
        var front = Front(run);
        Assert.True(ball >= 0, "the ball should be drawn");
        Assert.True(DrawIndex(items, run.Ring.Transform.Find("Rim back")!) < ball);
        Assert.True(DrawIndex(items, run.Ring.Transform.Find("Net back")!) < ball);
        Assert.True(DrawIndex(items, front.Find("Rim")!) > ball);
        Assert.True(DrawIndex(items, run.Ring.webTrans!) > ball);
        Assert.True(run.Ring.webTrans!.IsChildOf(front), "the ring shakes the front of the net");
    }

    [Fact]
    public void The_front_half_follows_the_ring_through_a_level_change_and_the_back_net_follows_the_shake()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        var front = Front(run);
        var netBack = run.Ring.Transform.Find("Net back")!;

        // A new level moves and scales the ring with tweens; check on every frame of it.
        run.Game.SetLevel();
        run.Ring.ShakeWeb();
        for (int frame = 0; frame < 60; frame++)
        {
            run.Host.Step();
            Assert.Equal(run.Ring.Transform.Position, front.Position);
            Assert.Equal(run.Ring.Transform.LocalScale, front.LocalScale);
            Assert.Equal(run.Ring.webTrans!.LocalScale, netBack.LocalScale);
        }
        Assert.NotEqual(Vector3.One, run.Ring.Transform.LocalScale);
    }
}
