/*
 * Derives vectors by dropping, zeroing or shifting components; each result is a new value, so the
 * caller's vector stays unchanged.
 */
using System.Numerics;

namespace Swish.Game;

public static partial class BrekExt
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 XY3(this Vector3 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Z stays in its own slot: (1, 2, 3) gives (1, 0, 3).
    /// </summary>
    public static Vector3 XZ3(this Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 AddX3(this Vector3 v, float x) => new(v.X + x, v.Y, v.Z);

    public static Vector2 AddX2(this Vector2 v, float x) => new(v.X + x, v.Y);
}
