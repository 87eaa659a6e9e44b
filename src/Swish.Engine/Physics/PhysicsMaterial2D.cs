namespace Swish.Engine.Physics;

/// <summary>How a collider's surface answers a contact. Two surfaces in contact bounce like the bouncier of
/// the two and rub with the geometric mean of their frictions.</summary>
public sealed record PhysicsMaterial2D
{
    public PhysicsMaterial2D(float bounciness = 0f, float friction = 0.4f)
    {
        Bounciness = float.IsFinite(bounciness) ? Math.Clamp(bounciness, 0f, 1f) : 0f;
        Friction = float.IsFinite(friction) && friction >= 0f ? friction : 0.4f;
    }

    /// <summary>No bounce and a moderate friction.</summary>
    public static PhysicsMaterial2D Default { get; } = new();

    /// <summary>Share of the normal speed kept after a hit: 0 stops dead, 1 is perfectly elastic.</summary>
    public float Bounciness { get; }

    /// <summary>Coulomb friction coefficient, 0 or more.</summary>
    public float Friction { get; }
}
