using System.Numerics;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Builds draw commands from local rectangles and texture rectangles and hands them to the target.</summary>
internal static class QuadWriter
{
    /// <summary>A rectangle of the element with the texture part <paramref name="uv"/> (0 to 1, v up from the
    /// image's bottom row; textures hold their top row first).</summary>
    public static void Rect(IDrawTarget target, in ElementToWindow map, Rect local, Rect uv, uint textureId, Raylib_cs.Color color) =>
        Box(target, map, local.XMin, local.YMin, local.XMax, local.YMax, uv.XMin, uv.YMin, uv.XMax, uv.YMax, textureId, color);

    /// <summary>The same as <see cref="Rect"/>, given by the edges of the rectangle and of its texture part.</summary>
    public static void Box(IDrawTarget target, in ElementToWindow map, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, uint textureId, Raylib_cs.Color color)
    {
        if (x0 == x1 || y0 == y1) return;
        var command = new DrawCommand
        {
            TextureId = textureId,
            P0 = map.Map(x0, y1),
            P1 = map.Map(x0, y0),
            P2 = map.Map(x1, y0),
            P3 = map.Map(x1, y1),
            Uv0 = new Vector2(u0, 1f - v1),
            Uv1 = new Vector2(u0, 1f - v0),
            Uv2 = new Vector2(u1, 1f - v0),
            Uv3 = new Vector2(u1, 1f - v1),
            Color = color,
        };
        target.Submit(command);
    }

    /// <summary>A triangle of the element; texture coordinates as for <see cref="Rect"/>.</summary>
    public static void Triangle(IDrawTarget target, in ElementToWindow map, Vector2 a, Vector2 b, Vector2 c,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, uint textureId, Raylib_cs.Color color)
    {
        var command = new DrawCommand
        {
            TextureId = textureId,
            P0 = map.Map(a),
            P1 = map.Map(b),
            P2 = map.Map(c),
            P3 = map.Map(c),
            Uv0 = new Vector2(uvA.X, 1f - uvA.Y),
            Uv1 = new Vector2(uvB.X, 1f - uvB.Y),
            Uv2 = new Vector2(uvC.X, 1f - uvC.Y),
            Uv3 = new Vector2(uvC.X, 1f - uvC.Y),
            Color = color,
        };
        target.Submit(command);
    }
}
