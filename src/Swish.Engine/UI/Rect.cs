using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>An axis-aligned rectangle given by its lower-left corner and its size (y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True for points inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The point at normalized coordinates (0,0 the lower-left corner, 1,1 the upper-right one).</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);

    /// <summary>Where a point lies in normalized coordinates; 0 on an axis of no extent.</summary>
    public Vector2 NormalizedOf(Vector2 point) => new(
        Width == 0f ? 0f : (point.X - X) / Width,
        Height == 0f ? 0f : (point.Y - Y) / Height);
}
