/*
 * Places a ball above a fixed floor and checks the shadow that ShadowBall draws below it. Height
 * alone sets ShadowK, from 1 at the offset point down to 0 at maxDistanse. The ball's scale then
 * weakens the size and alpha further, but never strengthens them beyond the start values.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Tests.Game.Effects;

public class ShadowBallTests : IDisposable
{
    static readonly Vector3 fullScale = new(120f, 30f, 1f);
    static readonly Color fullColor = new(0f, 0f, 0.1f, 0.5f);
    static readonly Vector3 offset = new(0f, -80f, 0f);
    const float floorY = 220f;

    readonly HeadlessHost host = new();
    readonly Transform ball;
    readonly ShadowBall shadow;
    readonly Image image;

    public ShadowBallTests()
    {
        ball = new GameObject("ball view").Transform;
        var shadowRect = RectTransform.Create("shadow");
        shadowRect.Position = new Vector3(100f, floorY, 0f);
        image = shadowRect.GameObject.AddComponent<Image>();
        shadow = shadowRect.GameObject.AddComponent(new ShadowBall
        {
            image = image,
            viewTrans = ball,
            startScale = fullScale,
            startColor = fullColor,
            offsetBall = offset,
            maxDistanse = 400f,
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adding the offset of -80 to the ball's position must land on the floor for full strength, so
    /// height 0 puts the ball at 220 + 80 = 300. The step lets the shadow follow.
    /// </summary>
    void BallAt(float x, float heightAboveStrongest, float scale)
    {
        ball.Position = new Vector3(x, floorY - offset.Y + heightAboveStrongest, 0f);
        ball.LocalScale = new Vector3(scale);
        host.Step();
    }

    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    public void At_the_offset_point_the_shadow_is_as_strong_as_the_ball_is_big(float ballScale, float k)
    {
        BallAt(640f, 0f, ballScale);

        Assert.Equal(new Vector3(640f, floorY, 0f), shadow.Transform.Position);
        Assert.Equal(1f, shadow.ShadowK());
        // The factor k is the ball's scale capped at 1: 0.8 shrinks the shadow to 96 x 24, while
        // 1.2 leaves it at 120 x 30.
        Assert.Equal(fullScale * k, shadow.Transform.LocalScale);
        Assert.Equal(fullColor.A * k, image.Color.A, 1e-6f);
        // Alpha is zeroed on both sides so that only red, green and blue are compared.
        Assert.Equal(fullColor with { A = 0f }, image.Color with { A = 0f });
    }

    /// <summary>
    /// Heights past the limit matter because the power is even: an unclamped (1 - 2000 / 400) to
    /// the fourth would be 256, not 0.
    /// </summary>
    [Theory]
    [InlineData(400f)]
    [InlineData(401f)]
    [InlineData(2000f)]
    public void At_maxDistanse_and_beyond_the_shadow_is_gone(float height)
    {
        BallAt(300f, height, 1f);

        Assert.Equal(0f, shadow.ShadowK());
        Assert.Equal(Vector3.Zero, shadow.Transform.LocalScale);
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void The_shadow_falls_off_with_the_fourth_power_of_the_distance()
    {
        BallAt(300f, 200f, 1f);

        // Half of maxDistanse leaves 1 - 200 / 400 = 0.5, and 0.5 to the fourth is 0.0625.
        Assert.Equal(0.0625f, shadow.ShadowK(), 1e-6f);
        Assert.Equal(fullScale * 0.0625f, shadow.Transform.LocalScale);
    }
}
