using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Swish.Engine.Physics;

/// <summary>The fixed scale between play-field units and the simulation's metres, and the angle units.</summary>
internal static class PhysicsUnits
{
    /// <summary>A hundred units to the metre puts a ball of about a metre and a field of about 11 x 19 metres
    /// where the solver is tuned best.</summary>
    public const float UnitsPerMetre = 100f;

    public static AetherVector2 ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    public static Vector2 ToUnits(AetherVector2 metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);

    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);

    public static float ToDegrees(float radians) => radians * (180f / MathF.PI);

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsFinite(AetherVector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
