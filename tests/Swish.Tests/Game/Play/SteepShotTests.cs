/*
 * Checks the time SetZoneBallPos adds when the ball is placed almost below the ring. The timer has
 * to be set before that call, because the bonus is a share of the time it holds.
 */
using System.Numerics;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

public class SteepShotTests
{
    [Theory]
    [InlineData(0f, 12f)]    // straight above: 20 % more time
    [InlineData(45f, 12f)]   // still within 50 units
    [InlineData(300f, 10f)]  // off to the side: unchanged
    public void A_ring_almost_straight_above_the_ball_earns_more_time(float sideways, float expected)
    {
        using var game = new GameFixture();
        game.StartPlaying();
        var g = game.Game;
        var ringPos = new Vector2(g.ring!.Transform.LocalPosition.X, g.ring.Transform.LocalPosition.Y);
        var zone = g.ball!.zoneRect!;
        // A zone of almost no size leaves one possible place, so the sideways distance is exactly
        // the case's value.
        zone.SizeDelta = new Vector2(0.001f, 0.001f);
        zone.LocalPosition = new Vector3(ringPos.X + sideways, ringPos.Y - 700f, 0f);
        g.timerGame!.SetTimer(10f);

        g.SetZoneBallPos(ringPos);

        Assert.Equal(expected, g.timerGame.timer.Value, 3);
    }
}
