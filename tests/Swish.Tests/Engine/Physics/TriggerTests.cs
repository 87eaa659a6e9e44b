using System.Numerics;
using R3;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

public class TriggerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ball_falls_through_a_sensor_unhindered_and_both_sides_hear_it_once()
    {
        var sensor = Box("sensor", new Vector2(0f, 300f), new Vector2(400f, 100f), trigger: true);
        var sensorRecorder = Record(sensor);
        var streamed = new List<Collider2D>();
        sensor.OnTriggerEnter.Subscribe(streamed.Add);
        var ball = Ball(new Vector2(0f, 600f), 30f);
        var ballRecorder = Record(ball);
        var control = Ball(new Vector2(1000f, 600f), 30f);

        host.StepSeconds(1);

        Assert.True(ball.Transform.Position.Y < 100f);
        Assert.Equal(control.Velocity, ball.Velocity);
        Assert.Equal(control.Transform.Position.Y, ball.Transform.Position.Y);
        Assert.Equal([ColliderOf(ball)], sensorRecorder.Triggers);
        Assert.Equal([ColliderOf(ball)], streamed);
        Assert.Equal([sensor], ballRecorder.Triggers);
        Assert.Empty(sensorRecorder.Collisions);
        Assert.Empty(ballRecorder.Collisions);
    }

    [Fact]
    public void Entering_again_after_leaving_counts_again()
    {
        var sensor = Box("sensor", new Vector2(0f, 300f), new Vector2(400f, 100f), trigger: true);
        var recorder = Record(sensor);
        var ball = Ball(new Vector2(0f, 600f), 30f);
        host.StepSeconds(1);

        ball.Position = new Vector2(0f, 600f);
        ball.Velocity = Vector2.Zero;
        host.StepSeconds(1);

        Assert.Equal(2, recorder.Triggers.Count);
    }
}
