using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using R3;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Swish.Engine.Physics;

/// <summary>A shape of its object in the physics world, solid or a trigger. It rides on the body of the
/// nearest rigidbody at or above its object, or is static where there is none, and is in the world only
/// while it is enabled and its object active. Contact starts reach the behaviours of its object that
/// implement <see cref="ICollisionEnter2D"/> or <see cref="ITriggerEnter2D"/>, then its streams.</summary>
public abstract class Collider2D : Behaviour
{
    [NotCopied] readonly List<Fixture> fixtures = new();
    [NotCopied] readonly List<Shape> shapes = new();
    [NotCopied] PhysicsWorld2D? physics;
    [NotCopied] Body? carrier;
    [NotCopied] bool ownsCarrier;
    // The own body with its fixtures, kept while out of the world so that coming back allocates nothing;
    // stale once a setting changed meanwhile.
    [NotCopied] Body? keptBody;
    // The fixtures taken off a carrying body, kept likewise for the way back onto it.
    [NotCopied] readonly List<Fixture> keptFixtures = new();
    [NotCopied] Body? keptCarrier;
    [NotCopied] bool keptStale;
    [NotCopied] Rigidbody2D? attachedRigidbody;
    [NotCopied] ShapeKey builtKey;
    [NotCopied] int seenVersion;
    [NotCopied] RefusalLog refusals;
    [NotCopied] Subject<Collision2D>? collisionEnter;
    [NotCopied] Subject<Collider2D>? triggerEnter;
    [NotCopied] internal int Id;
    Vector2 offset;
    bool isTrigger;
    PhysicsMaterial2D material = PhysicsMaterial2D.Default;

    /// <summary>Shift of the shape from its object's origin, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!PhysicsUnits.IsFinite(value)) { Refuse(RefusedValue.Size); return; }
            offset = value;
            Reshape();
        }
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (ownsCarrier) carrier!.IgnoreCCD = value;
            Rebuild();
        }
    }

    public PhysicsMaterial2D Material
    {
        get => material;
        set
        {
            material = value ?? PhysicsMaterial2D.Default;
            Rebuild();
        }
    }

    /// <summary>The rigidbody this collider rides on; null while it is static or out of the world.</summary>
    public Rigidbody2D? AttachedRigidbody => attachedRigidbody;

    /// <summary>Starts of contacts with solid colliders, after the physics step in which they began.</summary>
    public Observable<Collision2D> OnCollisionEnter => collisionEnter ??= new Subject<Collision2D>();

    /// <summary>Starts of overlaps in which this collider or the other one is a trigger.</summary>
    public Observable<Collider2D> OnTriggerEnter => triggerEnter ??= new Subject<Collider2D>();

    internal bool IsRegistered => carrier != null;
    internal bool IsInWorld => fixtures.Count > 0;
    internal bool ShouldBeInWorld => IsActiveAndEnabled && GameObject.ActiveInHierarchy;

    protected internal override void OnEnable()
    {
        physics = PhysicsWorld2D.Of(World);
        physics.AddCollider(this);
    }

    protected internal override void OnDisable() => physics?.RemoveCollider(this);

    protected internal override void OnDestroy()
    {
        collisionEnter?.Dispose();
        triggerEnter?.Dispose();
    }

    /// <summary>Adds the shapes in the carrier's frame; false when they are degenerate or not finite.</summary>
    private protected abstract bool TryBuildShapes(in ShapeFrame frame, List<Shape> shapes);

    /// <summary>Moves the one built shape to a new frame or size in place, without making a new one; false when
    /// this collider cannot (its shapes are then built again). Checks everything before it changes the shape.</summary>
    private protected virtual bool TryReshape(in ShapeFrame frame, Shape shape) => false;

    /// <summary>Follows a changed size, offset or frame: in place where the collider can, else built again.</summary>
    private protected void Reshape()
    {
        if (carrier == null)
        {
            keptStale = true;
            return;
        }
        var frame = new ShapeFrame(Transform, CarrierTransform);
        if (fixtures.Count == 1 && TryReshape(frame, fixtures[0].Shape))
        {
            builtKey = frame.Key;
            seenVersion = Transform.Version;
            RefreshCarrier();
            return;
        }
        Rebuild();
    }

    private protected void Rebuild()
    {
        if (carrier == null)
        {
            keptStale = true;
            return;
        }
        RemoveFixtures();
        AddFixtures();
        attachedRigidbody?.OnCarriedChanged();
    }

    private protected void Refuse(RefusedValue kind) => refusals.Refuse(this, kind);

    internal Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody2D>();
            if (body != null && body.IsInWorld) return body;
        }
        return null;
    }

    internal void Attach(AetherWorld aether)
    {
        attachedRigidbody = FindRigidbody();
        if (attachedRigidbody == null && keptBody != null && !keptStale)
        {
            Reattach(aether);
            return;
        }
        keptBody = null;
        var keptOn = keptCarrier;
        keptCarrier = null;
        if (attachedRigidbody != null)
        {
            carrier = attachedRigidbody.Body;
            if (keptOn == carrier && keptFixtures.Count > 0 && !keptStale)
            {
                RestoreFixtures();
                return;
            }
        }
        else
        {
            // A static trigger needs no sweep: it never stops anything.
            carrier = new Body { IgnoreCCD = isTrigger };
            ownsCarrier = true;
            if (TryReadPose(out var position, out float rotation))
            {
                carrier.Position = position;
                carrier.Rotation = rotation;
            }
            aether.Add(carrier);
        }
        keptFixtures.Clear();
        AddFixtures();
        attachedRigidbody?.Carry(this);
    }

    // Back into the world on the body it left with, its fixtures still on it.
    void Reattach(AetherWorld aether)
    {
        carrier = keptBody!;
        keptBody = null;
        ownsCarrier = true;
        carrier.IgnoreCCD = isTrigger;
        if (TryReadPose(out var position, out float rotation))
        {
            carrier.Position = position;
            carrier.Rotation = rotation;
        }
        aether.Add(carrier);
        for (int i = 0; i < carrier.FixtureList.Count; i++) fixtures.Add(carrier.FixtureList[i]);
        seenVersion = Transform.Version;
        if (fixtures.Count == 0) Rebuild();
        else if (!new ShapeFrame(Transform, CarrierTransform).Key.IsNear(builtKey)) Reshape();
    }

    internal void Detach(AetherWorld aether)
    {
        if (ownsCarrier)
        {
            aether.Remove(carrier!);
            keptBody = carrier;
            keptStale = false;
        }
        else
        {
            keptFixtures.Clear();
            keptFixtures.AddRange(fixtures);
            keptCarrier = carrier;
            keptStale = false;
            RemoveFixtures();
        }
        fixtures.Clear();
        attachedRigidbody?.Drop(this);
        attachedRigidbody = null;
        carrier = null;
        ownsCarrier = false;
    }

    // Back onto the body it rode on before, with the fixtures it had there.
    void RestoreFixtures()
    {
        foreach (var fixture in keptFixtures)
        {
            carrier!.Add(fixture);
            fixtures.Add(fixture);
        }
        keptFixtures.Clear();
        seenVersion = Transform.Version;
        attachedRigidbody!.Carry(this);
        if (!new ShapeFrame(Transform, CarrierTransform).Key.IsNear(builtKey)) Reshape();
    }

    /// <summary>Follows moves of the object: a static collider's body goes along, and a changed scale or
    /// place on the carrying body builds the shapes again.</summary>
    internal void SyncPose()
    {
        if (Transform.Version == seenVersion) return;
        seenVersion = Transform.Version;
        if (ownsCarrier && TryReadPose(out var position, out float rotation)) MoveOwnCarrier(position, rotation);
        if (!new ShapeFrame(Transform, CarrierTransform).Key.IsNear(builtKey)) Reshape();
    }

    internal void RaiseCollisionEnter(in Collision2D collision)
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not (Behaviour { IsActiveAndEnabled: true } and ICollisionEnter2D hook)) continue;
            try { hook.OnCollisionEnter2D(collision); }
            catch (Exception e) { World.ReportException(components[i], e); }
        }
        try { collisionEnter?.OnNext(collision); }
        catch (Exception e) { World.ReportException(this, e); }
    }

    internal void RaiseTriggerEnter(Collider2D other)
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not (Behaviour { IsActiveAndEnabled: true } and ITriggerEnter2D hook)) continue;
            try { hook.OnTriggerEnter2D(other); }
            catch (Exception e) { World.ReportException(components[i], e); }
        }
        try { triggerEnter?.OnNext(other); }
        catch (Exception e) { World.ReportException(this, e); }
    }

    // Bodies resting on a static collider that moves away must not hang asleep in the air.
    void MoveOwnCarrier(AetherVector2 position, float rotation)
    {
        carrier!.SetTransform(position, rotation);
        for (var edge = carrier.ContactList; edge != null; edge = edge.Next) edge.Other.Awake = true;
    }

    // A shape changed in place: the broad phase learns its new bounds, and a body its new mass data.
    void RefreshCarrier()
    {
        var position = carrier!.Position;
        carrier.SetTransformIgnoreContacts(ref position, carrier.Rotation);
        if (attachedRigidbody == null) return;
        carrier.ResetMassData();
        attachedRigidbody.OnCarriedChanged();
    }

    Transform CarrierTransform => attachedRigidbody?.Transform ?? Transform;

    void AddFixtures()
    {
        var frame = new ShapeFrame(Transform, CarrierTransform);
        builtKey = frame.Key;
        seenVersion = Transform.Version;
        shapes.Clear();
        bool built;
        try { built = TryBuildShapes(frame, shapes); }
        catch (Exception) { built = false; }
        if (built)
            foreach (var shape in shapes)
            {
                var fixture = new Fixture(shape) { Friction = material.Friction, Restitution = material.Bounciness, Tag = this };
                carrier!.Add(fixture);
                fixtures.Add(fixture);
            }
        else Refuse(RefusedValue.Shape);
        shapes.Clear();
    }

    void RemoveFixtures()
    {
        foreach (var fixture in fixtures) carrier!.Remove(fixture);
        fixtures.Clear();
    }

    bool TryReadPose(out AetherVector2 position, out float rotation)
    {
        var p = Transform.Position;
        position = PhysicsUnits.ToMetres(new Vector2(p.X, p.Y));
        rotation = PhysicsUnits.ToRadians(Transform.Rotation);
        if (PhysicsUnits.IsFinite(position) && float.IsFinite(rotation)) return true;
        Refuse(RefusedValue.Position);
        return false;
    }
}
