/*
 * Checks that collider shapes get the right size and place from their own values, their object's
 * scale and their parent, and that they react properly when these change. Most tests let a body
 * drop onto a floor whose top is at 0 and read the height at which it rests, which gives away the
 * shape's lowest point. Tests of rejected sizes open a LogCapture after building the scene, so the
 * problems they count come from the change under test.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using Swish.Tests.Engine.Persistence;
using static Swish.Tests.Engine.Physics.PhysicsScene;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Physics;

public class ColliderShapeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts the body 200 units up, clear of the floor, and adds the rigid body before the shape.
    /// The callback may also add children or set the scale.
    /// </summary>
    static GameObject Body(Action<GameObject> addShape)
    {
        var go = new GameObject("body");
        go.Transform.Position = new Vector3(0f, 200f, 0f);
        go.AddComponent<Rigidbody2D>();
        addShape(go);
        return go;
    }

    /// <summary>
    /// The parent is set first, so the position and scale that follow are read in the parent's
    /// space.
    /// </summary>
    static GameObject Child(GameObject parent, Vector3 localPosition, Vector3 localScale)
    {
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalScale = localScale;
        return child;
    }

    /// <summary>Each body rests on the floor with its lowest point on the floor's top at 0.</summary>
    public static TheoryData<string, Func<GameObject>, float> RestingBodies => new()
    {
        { "circle", () => Body(go => go.AddComponent<CircleCollider2D>().Radius = 40f), 40f },
        { "circle with offset", () => Body(go =>
            {
                // Radius 20 around a centre 20 below the body puts the lowest point 40 below it.
                var c = go.AddComponent<CircleCollider2D>();
                c.Radius = 20f;
                c.Offset = new Vector2(0f, -20f);
            }), 40f },
        { "box", () => Body(go => go.AddComponent<BoxCollider2D>().Size = new Vector2(80f, 60f)), 30f },
        { "box scaled by its object", () => Body(go =>
            {
                // The scale applies to the collider's size: 20 x 3 = 60 high, so half of it, 30,
                // lies below the centre.
                go.Transform.LocalScale = new Vector3(2f, 3f, 1f);
                go.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 20f);
            }), 30f },
        { "triangle", () => Body(go => go.AddComponent<PolygonCollider2D>().Points = [new(-40f, -30f), new(0f, 50f), new(40f, -30f)]), 30f },
        { "concave outline", () => Body(go => go.AddComponent<PolygonCollider2D>().Points =
            [new(-40f, -30f), new(40f, -30f), new(40f, 30f), new(20f, 30f), new(20f, -10f), new(-20f, -10f), new(-20f, 30f), new(-40f, 30f)]), 30f },
        { "circle on a child below the body", () => Body(go =>
                Child(go, new Vector3(0f, -60f, 0f), Vector3.One).AddComponent<CircleCollider2D>().Radius = 20f), 80f },
        { "circle under a scaled parent", () =>
            {
                // The parent's scale of 5 reaches both values of the child: its local height 40
                // becomes 200 in the world, and radius 8 becomes 40.
                var parent = new GameObject("parent") { Transform = { LocalScale = new Vector3(5f, 5f, 1f) } };
                var child = Child(parent, new Vector3(0f, 40f, 0f), Vector3.One);
                child.AddComponent<Rigidbody2D>();
                child.AddComponent<CircleCollider2D>().Radius = 8f;
                return child;
            }, 40f },
    };

    /// <summary>
    /// The data holds functions, not objects, because xUnit reads it before it constructs the test
    /// class; the bodies are then made inside the test, when its host exists. The first argument
    /// just names the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(RestingBodies))]
    public void Shapes_are_built_in_play_field_units_from_the_object_scale_and_offset(string _, Func<GameObject> make, float restingHeight)
    {
        Floor();
        var body = make();

        host.StepSeconds(3);

        // Polygons carry a skin of one unit, so a body may rest up to two units high.
        Assert.InRange(body.Transform.Position.Y, restingHeight - 0.5f, restingHeight + 2f);
    }

    [Fact]
    public void An_edge_floor_holds_a_ball()
    {
        // An edge has no thickness, so the ball's centre rests about one radius, 50, above the
        // line.
        new GameObject("floor").AddComponent<EdgeCollider2D>().Points = [new(-500f, 0f), new(500f, 0f)];
        var ball = Ball(new Vector2(0f, 200f));

        host.StepSeconds(2);

        Assert.InRange(ball.Transform.Position.Y, 49.5f, 51.5f);
    }

    /// <summary>
    /// The ball is already resting when the floor grows, so the new top ends up above it and the
    /// ball has to be pushed out, to 100 + 50 = 150.
    /// </summary>
    [Fact]
    public void Scaling_a_static_collider_rebuilds_it()
    {
        var floor = Floor();
        var ball = Ball(new Vector2(0f, 200f));
        host.StepSeconds(2);

        floor.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        host.StepSeconds(2);

        // The 100-unit floor centred 50 below 0 now reaches 100 above it.
        Assert.InRange(ball.Transform.Position.Y, 149.5f, 152f);
    }

    /// <summary>
    /// Zero is treated differently from a negative or non-finite radius: it takes the shape out of
    /// the simulation instead of leaving the old one working. The ball then falls freely through
    /// the floor, about 490 units in 1 s, far below -100.
    /// </summary>
    [Fact]
    public void A_shape_without_area_stays_out_of_the_world_with_a_log_line_until_fixed()
    {
        Floor();
        var ball = Ball(new Vector2(0f, 200f));
        var circle = (CircleCollider2D)ColliderOf(ball);
        using var log = new LogCapture();

        circle.Radius = 0f;
        // Setting the same bad value twice must still give one log line.
        circle.Radius = 0f;
        host.StepSeconds(1);

        Assert.True(ball.Transform.Position.Y < -100f);
        Assert.Single(log.Problems);

        circle.Radius = 50f;
        // The ball is far below the floor by now, so it is put back above it and stopped before
        // the repaired shape is tried.
        ball.Position = new Vector2(0f, 200f);
        ball.Velocity = Vector2.Zero;
        host.StepSeconds(2);
        Assert.InRange(ball.Transform.Position.Y, 49.5f, 52f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void A_bad_size_is_refused_with_one_log_line_and_the_shape_keeps_working(float radius)
    {
        Floor();
        var ball = Ball(new Vector2(0f, 200f));
        var circle = (CircleCollider2D)ColliderOf(ball);
        using var log = new LogCapture();

        circle.Radius = radius;
        circle.Radius = radius;
        host.StepSeconds(2);

        // The refused value leaves the earlier radius in place, so the ball still lands at 50.
        Assert.Equal(50f, circle.Radius);
        Assert.InRange(ball.Transform.Position.Y, 49.5f, 52f);
        Assert.Single(log.Problems);
    }
}
