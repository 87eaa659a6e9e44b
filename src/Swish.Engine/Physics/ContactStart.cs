using System.Numerics;

namespace Swish.Engine.Physics;

/// <summary>A contact that began during a physics step, kept until the step is over. The normal points from
/// A to B; velocities are the bodies' just before the contact, in units per second.</summary>
internal readonly record struct ContactStart(
    Collider2D A, Collider2D B, bool IsTrigger, Vector2 Point, Vector2 Normal, Vector2 VelocityA, Vector2 VelocityB);
