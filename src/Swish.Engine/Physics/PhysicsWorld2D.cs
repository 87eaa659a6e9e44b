using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Swish.Engine.Physics;

/// <summary>The 2D physics of one world: an Aether.Physics2D world stepped once per fixed step by the clock's
/// fixed delta, in play-field units outside and metres inside. Contacts that begin during a step are queued
/// and handed to the colliders after it, in the order they began.</summary>
public sealed class PhysicsWorld2D : ILoopSystem, IDisposable
{
    readonly World world;
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Collider2D> moving = new();
    readonly List<Collider2D> below = new();
    readonly List<ContactStart> starts = new();
    readonly ContactPairs pairs = new();
    Vector2 gravity = DefaultGravity;
    RefusalLog refusals;
    int lastColliderId;

    PhysicsWorld2D(World world)
    {
        this.world = world;
        Aether = new AetherWorld(new TreeBroadPhase()) { Gravity = PhysicsUnits.ToMetres(gravity) };
        Aether.ContactManager.BeginContact = OnBeginContact;
        Aether.ContactManager.EndContact = OnEndContact;
        Aether.ContactManager.PreSolve = OnPreSolve;
    }

    /// <summary>Play-field units to the simulation's metre, for game values tuned in metres.</summary>
    public const float UnitsPerMetre = PhysicsUnits.UnitsPerMetre;

    /// <summary>Earth's pull, in play-field units per second squared.</summary>
    public static Vector2 DefaultGravity => new(0f, -9.81f * PhysicsUnits.UnitsPerMetre);

    /// <summary>The world's physics, made (and hooked into its fixed step) on first use.</summary>
    public static PhysicsWorld2D Of(World world) => world.Local(static w => Create(w));

    /// <summary>Acceleration of every dynamic body, in play-field units per second squared.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            if (!PhysicsUnits.IsFinite(value)) { refusals.Refuse(this, RefusedValue.Gravity); return; }
            gravity = value;
            Aether.Gravity = PhysicsUnits.ToMetres(value);
        }
    }

    /// <summary>Whether fast bodies are swept between steps so they cannot pass through thin shapes. A field
    /// whose bodies never move further in one step than their own size can do without it; sweeping costs an
    /// allocation per step and contact.</summary>
    public bool ContinuousCollision { get; set; } = true;

    internal AetherWorld Aether { get; }

    static PhysicsWorld2D Create(World world)
    {
        var physics = new PhysicsWorld2D(world);
        world.AddSystem(LoopPhase.FixedStep, physics);
        return physics;
    }

    void ILoopSystem.Run() => Step(world.Clock.FixedDeltaTime);

    void Step(float seconds)
    {
        starts.Clear();
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform();
        for (int i = 0; i < colliders.Count; i++) colliders[i].SyncPose();
        var pull = PhysicsUnits.ToMetres(gravity);
        for (int i = 0; i < bodies.Count; i++) bodies[i].PrepareStep(pull);
        // The library keeps this switch process-wide; each world sets its own before it steps.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = ContinuousCollision;
        Aether.Step(seconds);
        for (int i = 0; i < bodies.Count; i++) bodies[i].FinishStep();
        DeliverStarts();
    }

    internal void AddBody(Rigidbody2D body)
    {
        bodies.Add(body);
        body.EnterWorld(Aether);
        // Colliders below that sat on an outer body, or on none, now ride on this one.
        below.Clear();
        body.GameObject.CollectInChildren(below, includeInactive: false);
        foreach (var collider in below)
            if (collider.IsRegistered && collider.FindRigidbody() == body && collider.AttachedRigidbody != body)
            {
                RemoveCollider(collider);
                AddCollider(collider);
            }
        below.Clear();
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        bodies.Remove(body);
        moving.Clear();
        moving.AddRange(body.Carried);
        foreach (var collider in moving) RemoveCollider(collider);
        body.LeaveWorld(Aether);
        // Colliders that stay active fall back to an outer body, or become static.
        foreach (var collider in moving)
            if (collider.ShouldBeInWorld) AddCollider(collider);
        moving.Clear();
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.IsRegistered) return;
        if (collider.Id == 0) collider.Id = ++lastColliderId;
        collider.Attach(Aether);
        colliders.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.IsRegistered) return;
        colliders.Remove(collider);
        collider.Detach(Aether);
    }

    bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        if (!pairs.Begin(a, b)) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        Vector2 point = default, normal = default;
        if (!trigger)
        {
            contact.GetWorldManifold(out var worldNormal, out var points);
            normal = new Vector2(worldNormal.X, worldNormal.Y);
            point = PhysicsUnits.ToUnits(points[0]);
        }
        starts.Add(new ContactStart(a, b, trigger, point, normal,
            PhysicsUnits.ToUnits(contact.FixtureA.Body.LinearVelocity), PhysicsUnits.ToUnits(contact.FixtureB.Body.LinearVelocity)));
        return true;
    }

    // Triggers are solid shapes whose contacts are switched off before every solve: the library's own
    // sensors test their overlap with a fresh list each step, which this keeps out of steady play.
    static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider2D { IsTrigger: true } || contact.FixtureB.Tag is Collider2D { IsTrigger: true })
            contact.Enabled = false;
    }

    void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b) pairs.End(a, b);
    }

    // Handlers may move, disable or destroy anything: the world is no longer stepping. A collider that a
    // handler took out of the world gets none of the starts still queued.
    void DeliverStarts()
    {
        for (int i = 0; i < starts.Count; i++)
        {
            var s = starts[i];
            if (s.IsTrigger)
            {
                if (s.A.IsInWorld && s.B.IsInWorld) s.A.RaiseTriggerEnter(s.B);
                if (s.A.IsInWorld && s.B.IsInWorld) s.B.RaiseTriggerEnter(s.A);
            }
            else
            {
                if (s.A.IsInWorld && s.B.IsInWorld) s.A.RaiseCollisionEnter(new Collision2D(s.B, s.Point, -s.Normal, s.VelocityA - s.VelocityB));
                if (s.A.IsInWorld && s.B.IsInWorld) s.B.RaiseCollisionEnter(new Collision2D(s.A, s.Point, s.Normal, s.VelocityB - s.VelocityA));
            }
        }
        starts.Clear();
    }

    public override string ToString() => "physics";

    public void Dispose()
    {
        starts.Clear();
        bodies.Clear();
        colliders.Clear();
        Aether.Clear();
    }
}
