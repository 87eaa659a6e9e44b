/*
 * Builds the physics scene for the ball and ring tests and records what happens in it. The
 * constructor sets gravity, places the solid boxes, the ring and the ball, subscribes to the
 * message broker and runs one frame. After that a test calls Release and steps Host, then reads
 * Messages, Contacts, Goals and ActiveTrigger. Disposing the field disposes the host with its
 * world.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using Swish.Engine.Reactive;
using Swish.Game;

namespace Swish.Tests.Game.BallAndRing;

/// <summary>A small play field: floor, two walls, a ring at <see cref="RingCentre"/> with two rim circles,
/// three goal triggers stacked in its opening, a braking zone below them, and a ball above.</summary>
sealed class RingField : IDisposable
{
    public static readonly Vector2 RingCentre = new(600, 1000);
    public const float RimHalfWidth = 100, RimRadius = 10, BallRadius = 40;

    public readonly HeadlessHost Host = new();
    public readonly Ball Ball;
    public readonly Ring Ring;
    /// <summary>
    /// Holds the ids in the order of publishing, so tests can compare positions. Contacts takes
    /// only messages that carry a BounceContact, so its indexes need not match these.
    /// </summary>
    public readonly List<int> Messages = new();
    public readonly List<BounceContact> Contacts = new();
    readonly GameObject probe;

    public RingField()
    {
        PhysicsWorld2D.Of(Host.World).Gravity = new Vector2(0, -3000);
        // Each box is given by centre and full size. The floor's surface is at 50 + 50 = 100, and
        // the walls' inner faces are at x = 0 and x = 1080.
        Solid("floor", new Vector2(540, 50), new Vector2(1080, 100), "floor");
        Solid("wall left", new Vector2(-50, 960), new Vector2(100, 1920), "wall");
        Solid("wall right", new Vector2(1130, 960), new Vector2(100, 1920), "wall");
        Ring = BuildRing();
        Ball = BuildBall(new Vector2(RingCentre.X, 1400));
        probe = new GameObject("probe");
        // The subscription is tied to this component and ends with it, so it doesn't outlive the
        // field's world.
        var listener = probe.AddComponent<Listener>();
        BrekExt.Broker.Subscribe(m =>
        {
            Messages.Add(m.id);
            if (m.data is BounceContact c) Contacts.Add(c);
        }).AddTo(listener);
        // Gives the new components their first frame before a test moves the ball.
        Host.Step();
    }

    public int Goals => Messages.Count(id => id == BrekShareData.MSG_GOAL);

    /// <summary>
    /// The index of the first active trigger, or -1 if none is active.
    /// </summary>
    public int ActiveTrigger => Ring.triggers.FindIndex(t => t.GameObject.ActiveSelf);

    /// <summary>
    /// The ball is placed while still held, then let go, and gets its speed last: a held ball is
    /// kept at zero velocity, so a speed set earlier could be lost.
    /// </summary>
    public void Release(Vector2 position, Vector2 velocity)
    {
        Ball.rigidBall!.Position = position;
        Ball.isStatic.Value = false;
        Ball.rigidBall.Velocity = velocity;
    }

    public void Dispose() => Host.Dispose();

    static void Solid(string name, Vector2 centre, Vector2 size, string? tag)
    {
        var go = new GameObject(name);
        if (tag != null) go.Tag = tag;
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    Ring BuildRing()
    {
        var root = new GameObject("ring");
        root.Transform.Position = new Vector3(RingCentre, 0);
        // The rim circles sit at x = 500 and x = 700. With radius 10 they leave an opening of 180
        // units for a ball 80 wide.
        foreach (var side in new[] { -1f, 1f })
        {
            var rim = Child(root, side < 0 ? "rim left" : "rim right", new Vector2(side * RimHalfWidth, 0));
            rim.Tag = "ring";
            rim.AddComponent<CircleCollider2D>().Radius = RimRadius;
        }
        var ring = root.AddComponent<Ring>();
        // The order of the list is the order in which a falling ball must pass: y = 1030, 980 and
        // 940. Count is read before the trigger is added, so the names run from 0 to 2.
        foreach (var y in new[] { 30f, -20f, -60f })
            ring.triggers.Add(Trigger(root, $"trigger {ring.triggers.Count}", new Vector2(0, y), new Vector2(150, 12)));
        // Spans y = 875 to 905, below the last goal trigger, so braking comes after the ball has
        // passed all three.
        ring.triggerSlower = Trigger(root, "slower", new Vector2(0, -110), new Vector2(150, 30));
        ring.webTrans = Child(root, "net", new Vector2(0, -60)).Transform;
        return ring;
    }

    static Collider2D Trigger(GameObject root, string name, Vector2 at, Vector2 size)
    {
        var box = Child(root, name, at).AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    static Ball BuildBall(Vector2 at)
    {
        var go = new GameObject("ball");
        go.Transform.Position = new Vector3(at, 0);
        var ball = go.AddComponent<Ball>();
        ball.rigidBall = go.AddComponent<Rigidbody2D>();
        // The tests throw the ball at up to 4000 units per second, while the rims are only 20
        // units across. A bullet body is meant for such fast movement past thin colliders.
        ball.rigidBall.IsBullet = true;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius;
        collider.Material = new PhysicsMaterial2D(bounciness: 0.5f, friction: 0.2f);
        ball.ballCollider = collider;
        return ball;
    }

    static GameObject Child(GameObject parent, string name, Vector2 local)
    {
        var go = new GameObject(name);
        // The parent is set first, so that the position below counts as an offset from it.
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = new Vector3(local, 0);
        return go;
    }

    sealed class Listener : Behaviour;
}
