using System.Numerics;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Builds draw commands from local rectangles and texture rectangles and hands them to the target.</summary>
internal static class QuadWriter
{
    /// <summary>A rectangle of the element with the texture part <paramref name="uv"/> (0 to 1, v up from the
    /// image's bottom row; textures hold their top row first).</summary>
    public static void Rect(IDrawTarget target, in ElementToWindow map, Rect local, Rect uv, uint textureId, Raylib_cs.Color color)
    {
        if (local.Width == 0f || local.Height == 0f) return;
        var command = new DrawCommand
        {
            TextureId = textureId,
            P0 = map.Map(local.XMin, local.YMax),
            P1 = map.Map(local.XMin, local.YMin),
            P2 = map.Map(local.XMax, local.YMin),
            P3 = map.Map(local.XMax, local.YMax),
            Uv0 = new Vector2(uv.XMin, 1f - uv.YMax),
            Uv1 = new Vector2(uv.XMin, 1f - uv.YMin),
            Uv2 = new Vector2(uv.XMax, 1f - uv.YMin),
            Uv3 = new Vector2(uv.XMax, 1f - uv.YMax),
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
