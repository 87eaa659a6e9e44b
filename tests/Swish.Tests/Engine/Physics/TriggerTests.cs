/*
 * Checks that a trigger collider reports bodies entering it without affecting their motion, once
 * for each entry, also after being switched off and on. A ball dropped from 600 falls through a
 * sensor spanning 250 to 350, with no floor below, so a second of stepping takes it in and out
 * again. Events are read from recorders and, in the first test, from the sensor's stream as well.
 */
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
        // Falls 1000 units to the side, clear of the sensor. Equal velocity and height, compared
        // exactly, show that the sensor did not slow the first ball.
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

        // The ball is below the sensor by now. Moving it back above and stopping it repeats the
        // same fall, and the jump itself must not count as an entry.
        ball.Position = new Vector2(0f, 600f);
        ball.Velocity = Vector2.Zero;
        host.StepSeconds(1);

        Assert.Equal(2, recorder.Triggers.Count);
    }

    // The game switches its goal sensors on and off at every goal: they must keep working, follow what
    // changed while they were off, and come back without allocating.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sensor_switched_off_and_on_again_reports_the_next_ball_at_its_current_size(bool widenedWhileOff)
    {
        var sensor = Box("sensor", new Vector2(0f, 300f), new Vector2(100f, 100f), trigger: true);
        var recorder = Record(sensor);
        host.Step();
        // Warms up the off and on path, so that one-time allocations are over before the measured
        // switch.
        for (int i = 0; i < 3; i++)
        {
            sensor.GameObject.SetActive(false);
            host.Step();
            sensor.GameObject.SetActive(true);
            host.Step();
        }

        sensor.GameObject.SetActive(false);
        host.Step();
        if (widenedWhileOff) sensor.Size = new Vector2(600f, 100f);
        // Measures just the switch back on and the step that follows it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        sensor.GameObject.SetActive(true);
        host.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Off to the side only a widened sensor reaches.
        Ball(new Vector2(widenedWhileOff ? 250f : 0f, 600f), 30f);
        host.StepSeconds(1);

        // A changed size may allocate, so the unchanged case alone is held to zero.
        if (!widenedWhileOff) Assert.Equal(0, allocated);
        // Counts over the whole test, so the switching without a ball must have reported nothing.
        // The widened sensor reaches 300 to each side and catches the ball at 250; at its old
        // reach of 50 it would miss.
        Assert.Single(recorder.Triggers);
    }
}
