using System.Numerics;

namespace Swish.Engine.Physics;

/// <summary>The start of a contact between two solid colliders, as seen from one of them.</summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Other = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Other { get; }

    /// <summary>The object of the collider that was touched.</summary>
    public GameObject GameObject => Other.GameObject;

    /// <summary>The first contact point, in play-field units.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal of the contact, pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; }

    /// <summary>Velocity of this collider's body minus that of the other one just before the contact, in
    /// units per second; its length says how hard the hit was.</summary>
    public Vector2 RelativeVelocity { get; }
}
