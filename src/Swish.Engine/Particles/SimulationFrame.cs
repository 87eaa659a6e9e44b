using System.Numerics;

namespace Swish.Engine.Particles;

/// <summary>A system's transform for one simulation step, as an affine map from its local space to the play
/// field, with the gravity to apply in its simulation space.</summary>
internal readonly struct SimulationFrame
{
    readonly Vector2 origin;
    readonly Vector2 axisX;
    readonly Vector2 axisY;

    public SimulationFrame(Transform transform, SimulationSpace space, float gravityModifier)
    {
        var o = transform.TransformPoint(Vector3.Zero);
        origin = new Vector2(o.X, o.Y);
        axisX = Planar(transform.TransformPoint(Vector3.UnitX)) - origin;
        axisY = Planar(transform.TransformPoint(Vector3.UnitY)) - origin;
        Rotation = transform.Rotation;
        Scale = axisX.Length();
        float pull = ParticleSystem.StandardGravity * gravityModifier;
        if (space == SimulationSpace.World) Gravity = new Vector2(0f, -pull * Scale);
        else
        {
            float rad = Rotation * (MathF.PI / 180f);
            Gravity = new Vector2(-MathF.Sin(rad), -MathF.Cos(rad)) * pull;
        }
    }

    /// <summary>World rotation of the system in degrees.</summary>
    public float Rotation { get; }

    /// <summary>Play-field units per local unit.</summary>
    public float Scale { get; }

    /// <summary>Acceleration pointing down the play field, in the simulation space's units.</summary>
    public Vector2 Gravity { get; }

    public Vector2 ToWorldPoint(Vector2 local) => origin + axisX * local.X + axisY * local.Y;

    public Vector2 ToWorldVector(Vector2 local) => axisX * local.X + axisY * local.Y;

    static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
