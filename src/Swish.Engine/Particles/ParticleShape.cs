using System.Numerics;

namespace Swish.Engine.Particles;

/// <summary>The emission shape in the system's local space. Angles are degrees counter-clockwise from the
/// local x axis; a cone points up (90) unless told otherwise, so turning the system aims it.</summary>
public readonly record struct ParticleShape
{
    const float DegToRad = MathF.PI / 180f;

    public ParticleShape(ParticleShapeKind kind, float radius = 0f, float angle = 25f, float direction = 90f)
    {
        Kind = kind;
        Radius = float.IsFinite(radius) ? MathF.Abs(radius) : 0f;
        Angle = float.IsFinite(angle) ? Math.Clamp(MathF.Abs(angle), 0f, 180f) : 0f;
        Direction = float.IsFinite(direction) ? direction : 90f;
    }

    public static ParticleShape Point => new(ParticleShapeKind.Point);

    public static ParticleShape Circle(float radius) => new(ParticleShapeKind.Circle, radius);

    /// <param name="angle">Half the spread: particles leave up to this many degrees either side of the direction.</param>
    /// <param name="radius">Half the width of the line across the base the particles start from.</param>
    public static ParticleShape Cone(float angle, float direction = 90f, float radius = 0f) =>
        new(ParticleShapeKind.Cone, radius, angle, direction);

    public ParticleShapeKind Kind { get; }
    public float Radius { get; }
    public float Angle { get; }
    public float Direction { get; }

    /// <summary>Draws a start position and a unit direction of flight for one particle.</summary>
    public void Sample(out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                direction = Unit(Rng.Range(0f, 360f));
                position = direction * (Radius * MathF.Sqrt(Rng.Value));
                break;
            case ParticleShapeKind.Cone:
                direction = Unit(Direction + Rng.Range(-Angle, Angle));
                var across = Unit(Direction + 90f);
                position = across * Rng.Range(-Radius, Radius);
                break;
            default:
                direction = Unit(Rng.Range(0f, 360f));
                position = Vector2.Zero;
                break;
        }
    }

    static Vector2 Unit(float degrees) => new(MathF.Cos(degrees * DegToRad), MathF.Sin(degrees * DegToRad));
}
