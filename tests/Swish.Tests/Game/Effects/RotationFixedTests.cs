/*
 * Turns a ball and its parent by different angles and checks that RotationFixed cancels the sum on
 * a label below them, leaving its world rotation at zero.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Effects;

public class RotationFixedTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(-400f, 15f)]
    public void The_object_stays_upright_under_its_turning_parent(float parentTurn, float grandparentTurn)
    {
        using var host = new HeadlessHost();
        var grandparent = new GameObject("field").Transform;
        var ball = new GameObject("ball").Transform;
        ball.SetParent(grandparent);
        var label = new GameObject("label").Transform;
        label.SetParent(ball);
        label.GameObject.AddComponent(new RotationFixed { parent = ball });
        host.Step();

        grandparent.LocalRotation = grandparentTurn;
        ball.LocalRotation = parentTurn;
        host.Step();

        // The angle is not wrapped: turns of -400 and 15 add up to -385, so the label's local
        // rotation is 385 rather than 25.
        Assert.Equal(-(parentTurn + grandparentTurn), label.LocalRotation, 1e-4f);
        Assert.Equal(0f, label.Rotation, 1e-4f);
    }
}
