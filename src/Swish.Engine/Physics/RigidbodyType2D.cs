namespace Swish.Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Falls under gravity, is pushed by contacts and forces.</summary>
    Dynamic,

    /// <summary>Moves only by the velocity it is given; ignores gravity, forces and contacts.</summary>
    Kinematic,

    /// <summary>Does not move.</summary>
    Static,
}
