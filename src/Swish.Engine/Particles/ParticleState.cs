using System.Numerics;

namespace Swish.Engine.Particles;

/// <summary>The simulated state of one particle, in the system's simulation space.</summary>
internal struct ParticleState
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;

    /// <summary>One semi-implicit Euler step: gravity, then drag, then the move.</summary>
    public void Advance(float dt, Vector2 gravity, float dragFactor)
    {
        Velocity = (Velocity + gravity * dt) * dragFactor;
        Position += Velocity * dt;
        Age += dt;
    }
}
