/*
 * Checks when and in what order contact events reach their listeners, and what handlers may do
 * while being called. The tests share one scene in which a single fixed step starts two contacts,
 * first with a sensor and then with a wall. The probe counts fixed steps, which lets a test stop
 * after the first one and lets a recorder stamp its entries with the step number.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using Swish.Tests.Engine.Persistence;
using static Swish.Tests.Engine.Physics.PhysicsScene;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Physics;

public class ContactDeliveryTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FixedStepProbe probe;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// probe's object is created.
    /// </summary>
    public ContactDeliveryTests() => probe = new GameObject("probe").AddComponent<FixedStepProbe>();

    public void Dispose() => host.Dispose();

    void StepOneFixedStep() => Assert.True(host.StepUntil(() => probe.Steps == 1));

    // A ball that starts inside a sensor begins that overlap at the start of the first step, then hits a
    // wall 30 units ahead later in the same step.
    (Rigidbody2D Ball, BoxCollider2D Sensor, BoxCollider2D Wall) SensorThenWall()
    {
        var sensor = Box("sensor", Vector2.Zero, new Vector2(200f, 200f), trigger: true);
        var wall = Box("wall", new Vector2(52f, 0f), new Vector2(4f, 400f));
        // The ball's front is at 20 and the wall's face at 50. At 3000 units/s a step of 0.02 s
        // would cover 60 units, so the 30-unit gap closes about halfway through the step.
        var ball = Ball(Vector2.Zero, 20f);
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(3000f, 0f);
        return (ball, sensor, wall);
    }

    [Fact]
    public void Starts_of_one_step_arrive_after_it_in_the_order_they_began()
    {
        var (ball, _, _) = SensorThenWall();
        var recorder = Record(ball, () => probe.Steps);
        float xAtFirstEvent = float.NaN;
        ColliderOf(ball).OnTriggerEnter.Subscribe(_ => xAtFirstEvent = ball.Transform.Position.X);

        StepOneFixedStep();

        Assert.Equal(["trigger:sensor@1", "collision:wall@1"], recorder.Journal);
        // At the wall the centre is at 50 - 20 = 30. Reading that in the sensor's handler shows
        // the step had finished before delivery; during the overlap's start the ball was still at
        // 0.
        Assert.InRange(xAtFirstEvent, 25f, 35f);
    }

    /// <summary>
    /// Both contacts have begun by the time the sensor's handler runs, so the wall's event is
    /// already due when the handler disables the wall. It must be dropped, and the velocity set by
    /// the handler must replace the one the impact left.
    /// </summary>
    [Fact]
    public void A_handler_may_change_the_world_and_a_collider_it_removes_hears_nothing_more()
    {
        var (ball, sensor, wall) = SensorThenWall();
        var wallRecorder = Record(wall);
        sensor.OnTriggerEnter.Subscribe(_ =>
        {
            wall.Enabled = false;
            ball.Velocity = new Vector2(-100f, 0f);
        });

        StepOneFixedStep();
        host.StepSeconds(0.5);

        Assert.Empty(wallRecorder.Collisions);
        Assert.Equal(new Vector2(-100f, 0f), ball.Velocity);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        var (ball, sensor, _) = SensorThenWall();
        sensor.GameObject.AddComponent(new ThrowingHook());
        var recorder = Record(ball);

        using var log = new LogCapture();
        StepOneFixedStep();

        // Nothing follows the @ because this recorder was given no step function.
        Assert.Equal(["trigger:sensor@", "collision:wall@"], recorder.Journal);
        Assert.Equal(1, host.World.ExceptionCount);
        Assert.Single(log.Problems);
    }

    sealed class ThrowingHook : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }
}
