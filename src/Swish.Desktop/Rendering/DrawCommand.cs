using System.Numerics;
using Raylib_cs;

namespace Swish.Desktop.Rendering;

/// <summary>One textured quad in window pixels: corners top-left, bottom-left, bottom-right, top-right (a
/// triangle repeats its last corner), their texture coordinates, and the colour that tints it.</summary>
internal struct DrawCommand
{
    public uint TextureId;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
}
