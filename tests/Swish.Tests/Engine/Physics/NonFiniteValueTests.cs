/*
 * Checks that NaN and infinite values cannot spoil the simulation. One test passes them through
 * the public properties, where they must be refused; the other writes one directly into the
 * library's body, where the engine must recover after the step. Both count log problems from just
 * before the bad value, and compare the motion afterwards with a twin or with the earlier state.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using Swish.Tests.Engine.Persistence;
using static Swish.Tests.Engine.Physics.PhysicsScene;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Physics;

public class NonFiniteValueTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each action spoils one value. The first velocity has a valid Y of 40 on purpose: the vector
    /// must be refused as a whole, or the ball would leave its twin's path.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody2D>> BadValues => new()
    {
        { "velocity from a NaN shot", b => b.Velocity = new Vector2(float.NaN, 40f) },
        { "infinite velocity", b => b.Velocity = new Vector2(0f, float.PositiveInfinity) },
        { "NaN spin", b => b.AngularVelocity = float.NaN },
        { "NaN position", b => b.Position = new Vector2(float.NaN, 0f) },
        { "infinite transform", b => b.Transform.Position = new Vector3(float.NegativeInfinity, 0f, 0f) },
        { "NaN transform rotation", b => b.Transform.Rotation = float.NaN },
        { "NaN impulse", b => b.AddForce(new Vector2(float.NaN, 0f), ForceMode2D.Impulse) },
        { "NaN gravity scale", b => b.GravityScale = float.NaN },
        { "NaN mass", b => b.Mass = float.NaN },
        { "NaN world gravity", b => PhysicsWorld2D.Of(b.World).Gravity = new Vector2(0f, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_non_finite_value_is_refused_once_in_the_log_and_the_body_flies_on_as_before(string _, Action<Rigidbody2D> spoil)
    {
        Floor();
        var ball = Ball(new Vector2(0f, 600f));
        var twin = Ball(new Vector2(1000f, 600f), name: "twin");
        // Same start and velocity, 1000 units apart, so the twin shows the undisturbed flight at
        // each moment.
        ball.Velocity = twin.Velocity = new Vector2(100f, 300f);
        host.StepSeconds(0.3);
        using var log = new LogCapture();

        spoil(ball);
        host.StepSeconds(0.3);
        // Repeats the bad value while the ball is still in the air; the log must stay at one line
        // for both attempts.
        spoil(ball);
        host.StepSeconds(1.5);

        Assert.Single(log.Problems);
        Assert.Equal(twin.Transform.Position.X - 1000f, ball.Transform.Position.X, 0.01f);
        Assert.Equal(twin.Transform.Position.Y, ball.Transform.Position.Y, 0.01f);
        Assert.Equal(twin.Velocity.X, ball.Velocity.X, 0.01f);
        Assert.Equal(twin.Velocity.Y, ball.Velocity.Y, 0.01f);
        // The flight lasts about 1.4 s of the 2.1 s simulated, so the ball has landed at its
        // radius of 50. This also covers the gravity case, where the twin shares the world and
        // would be affected alike.
        Assert.InRange(ball.Transform.Position.Y, 49f, 52f);
    }

    [Fact]
    public void A_step_that_leaves_a_body_not_finite_puts_it_back_to_its_last_good_state()
    {
        var ball = Ball(new Vector2(0f, 600f));
        ball.Velocity = new Vector2(100f, 0f);
        host.StepSeconds(0.3);
        var place = ball.Position;
        using var log = new LogCapture();

        // Straight into the simulation, past the refusals, as a fault inside the library would.
        ball.Body.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(float.NaN, 0f);
        host.StepSeconds(0.1);

        Assert.Single(log.Problems);
        Assert.Equal(100f, ball.Velocity.X, 0.01f);
        Assert.True(float.IsFinite(ball.Velocity.Y));
        // 0.1 s at 100 units/s is at most 10 units; the low bound of 1 leaves room for movement
        // lost when the state is put back, yet demands that the ball moves on.
        Assert.InRange(ball.Position.X, place.X + 1f, place.X + 10f);
        Assert.True(float.IsFinite(ball.Transform.Position.Y));
    }
}
