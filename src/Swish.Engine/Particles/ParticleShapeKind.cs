namespace Swish.Engine.Particles;

/// <summary>Where new particles appear and which way they fly.</summary>
public enum ParticleShapeKind
{
    /// <summary>From the system's origin, in every direction.</summary>
    Point,

    /// <summary>From anywhere in a disc, outwards from its centre.</summary>
    Circle,

    /// <summary>From a line across the cone's base, within an angle either side of its direction.</summary>
    Cone,
}
