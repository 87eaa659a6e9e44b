using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Swish.Engine.Physics;

/// <summary>Puts its object under 2D physics; the colliders on its object and below ride on it (while it is
/// disabled they act as if it were not there). Moving the transform teleports the body, and after each step
/// the body writes its place back to the transform. Values that are not finite are refused with a log line
/// and the body keeps its last good state.</summary>
public sealed class Rigidbody2D : Behaviour
{
    [NotCopied] readonly Body body = new();
    [NotCopied] readonly List<Collider2D> carried = new();
    [NotCopied] PhysicsWorld2D? physics;
    [NotCopied] int syncedVersion;
    [NotCopied] AetherVector2 writtenPosition;
    [NotCopied] float writtenRotation;
    [NotCopied] BodyState lastGood;
    [NotCopied] RefusalLog refusals;
    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    float gravityScale = 1f;
    float mass = 1f;
    bool isBullet;

    public Rigidbody2D() => ApplySettings();

    /// <summary>Dynamic, kinematic (moves by its velocity only, reacts to nothing) or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            ApplyBodyType();
        }
    }

    /// <summary>Linear velocity in play-field units per second; a static body has none.</summary>
    public Vector2 Velocity
    {
        get => PhysicsUnits.ToUnits(body.LinearVelocity);
        set
        {
            if (!PhysicsUnits.IsFinite(value)) { refusals.Refuse(this, RefusedValue.Velocity); return; }
            body.LinearVelocity = PhysicsUnits.ToMetres(value);
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => PhysicsUnits.ToDegrees(body.AngularVelocity);
        set
        {
            if (!float.IsFinite(value)) { refusals.Refuse(this, RefusedValue.AngularVelocity); return; }
            body.AngularVelocity = PhysicsUnits.ToRadians(value);
        }
    }

    /// <summary>The body's place in play-field units; setting it moves the object at once.</summary>
    public Vector2 Position
    {
        get
        {
            if (IsInWorld) return PhysicsUnits.ToUnits(body.Position);
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (!PhysicsUnits.IsFinite(value)) { refusals.Refuse(this, RefusedValue.Position); return; }
            Transform.Position = new Vector3(value, Transform.Position.Z);
            Teleport();
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!float.IsFinite(value)) { refusals.Refuse(this, RefusedValue.GravityScale); return; }
            gravityScale = value;
            body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Mass of the body whatever the size of its colliders; above 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { refusals.Refuse(this, RefusedValue.Mass); return; }
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Sweeps against other moving bodies too, so a fast one cannot pass through them between two
    /// steps; against static and kinematic colliders every body is swept already.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            body.IsBullet = value;
        }
    }

    /// <summary>Pushes a dynamic body at its centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsUnits.IsFinite(force)) { refusals.Refuse(this, RefusedValue.Force); return; }
        var metric = PhysicsUnits.ToMetres(force);
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(metric);
        else body.ApplyForce(metric, body.WorldCenter);
    }

    internal Body Body => body;
    internal bool IsInWorld => body.World != null;
    internal IReadOnlyList<Collider2D> Carried => carried;

    protected internal override void OnEnable()
    {
        physics = PhysicsWorld2D.Of(World);
        physics.AddBody(this);
    }

    protected internal override void OnDisable() => physics?.RemoveBody(this);

    internal void EnterWorld(AetherWorld aether)
    {
        ApplySettings();
        if (TryReadPose(out var position, out float rotation))
        {
            body.Position = position;
            body.Rotation = rotation;
        }
        aether.Add(body);
        lastGood = BodyState.Of(body);
        MarkSynced();
    }

    internal void LeaveWorld(AetherWorld aether) => aether.Remove(body);

    internal void Carry(Collider2D collider)
    {
        carried.Add(collider);
        ApplyMass();
    }

    internal void Drop(Collider2D collider)
    {
        carried.Remove(collider);
        ApplyMass();
    }

    /// <summary>A carried collider built its shapes again, which resets the body's mass to their area.</summary>
    internal void OnCarriedChanged() => ApplyMass();

    internal void SyncFromTransform()
    {
        if (Transform.Version != syncedVersion) Teleport();
    }

    internal void PrepareStep(AetherVector2 gravity)
    {
        if (BodyState.IsFinite(body)) lastGood = BodyState.Of(body);
        // The simulation knows gravity on or off only; other scales are a force of their own.
        if (bodyType == RigidbodyType2D.Dynamic && gravityScale != 1f && gravityScale != 0f && body.Awake)
            body.ApplyForce(gravity * (gravityScale * body.Mass), body.WorldCenter);
    }

    internal void FinishStep()
    {
        if (!BodyState.IsFinite(body))
        {
            refusals.Refuse(this, RefusedValue.Simulation);
            lastGood.RestoreTo(body);
        }
        if (body.Position != writtenPosition || body.Rotation != writtenRotation) WriteTransform();
    }

    void Teleport()
    {
        if (!TryReadPose(out var position, out float rotation))
        {
            WriteTransform();
            return;
        }
        if (IsInWorld) body.SetTransform(position, rotation);
        else
        {
            body.Position = position;
            body.Rotation = rotation;
        }
        body.Awake = true;
        MarkSynced();
    }

    bool TryReadPose(out AetherVector2 position, out float rotation)
    {
        var p = Transform.Position;
        position = PhysicsUnits.ToMetres(new Vector2(p.X, p.Y));
        rotation = PhysicsUnits.ToRadians(Transform.Rotation);
        if (!PhysicsUnits.IsFinite(position)) { refusals.Refuse(this, RefusedValue.Position); return false; }
        if (!float.IsFinite(rotation)) { refusals.Refuse(this, RefusedValue.Rotation); return false; }
        return true;
    }

    void WriteTransform()
    {
        var p = PhysicsUnits.ToUnits(body.Position);
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        Transform.Rotation = PhysicsUnits.ToDegrees(body.Rotation);
        MarkSynced();
    }

    void MarkSynced()
    {
        syncedVersion = Transform.Version;
        writtenPosition = body.Position;
        writtenRotation = body.Rotation;
    }

    void ApplySettings()
    {
        body.Tag = this;
        body.IsBullet = isBullet;
        body.IgnoreGravity = gravityScale != 1f;
        ApplyBodyType();
    }

    void ApplyBodyType()
    {
        body.BodyType = bodyType switch
        {
            RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
            RigidbodyType2D.Static => AetherBodyType.Static,
            _ => AetherBodyType.Dynamic,
        };
        ApplyMass();
    }

    // The simulation derives mass from the shapes' area; scale it, rotational inertia with it, to the set mass.
    void ApplyMass()
    {
        if (body.BodyType != AetherBodyType.Dynamic) return;
        float shapeMass = body.Mass, shapeInertia = body.Inertia;
        body.Mass = mass;
        if (shapeMass > 0f && shapeInertia > 0f) body.Inertia = shapeInertia * mass / shapeMass;
    }
}
