/*
 * Builds the objects that the physics tests share and returns the component a test works with, a
 * collider for floors and boxes and the rigid body for balls. ColliderOf and Record lead from that
 * component to others on the same object. No method takes a world, and the tests create their host
 * before calling them.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;

namespace Swish.Tests.Engine.Physics;

/// <summary>Small physics scenes for the tests: a floor whose top is at a given height, balls, walls, sensors.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The box is 100 high, so its centre goes 50 below the wanted top: top 0 gives a box from -100
    /// to 0. It has no rigid body and therefore stands still.
    /// </summary>
    public static BoxCollider2D Floor(float top = 0f, float bounciness = 0f, float width = 4000f)
    {
        var go = new GameObject("floor") { Tag = "floor" };
        go.Transform.Position = new Vector3(0f, top - 50f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 100f);
        box.Material = new PhysicsMaterial2D(bounciness);
        return box;
    }

    /// <summary>
    /// Static like the floor, until a test adds a Rigidbody2D to its object.
    /// </summary>
    public static BoxCollider2D Box(string name, Vector2 centre, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody2D Ball(Vector2 centre, float radius = 50f, float bounciness = 0f, string name = "ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(centre, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Material = new PhysicsMaterial2D(bounciness);
        return body;
    }

    public static Collider2D ColliderOf(Rigidbody2D body) => body.GameObject.GetComponent<Collider2D>()!;

    /// <summary>
    /// Recording covers contacts from this call on. Without a step function the journal entries end
    /// in a bare @.
    /// </summary>
    public static ContactRecorder Record(Component on, Func<int>? step = null) =>
        on.GameObject.AddComponent(new ContactRecorder { StepOf = step });
}
