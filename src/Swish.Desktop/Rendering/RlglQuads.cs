using Raylib_cs;

namespace Swish.Desktop.Rendering;

/// <summary>Puts quads into raylib's render batch directly, as its own texture drawing does; quads that
/// share a texture land in one draw call.</summary>
internal static class RlglQuads
{
    public static void Submit(in DrawCommand c)
    {
        Rlgl.SetTexture(c.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
        Rlgl.TexCoord2f(c.Uv0.X, c.Uv0.Y);
        Rlgl.Vertex2f(c.P0.X, c.P0.Y);
        Rlgl.TexCoord2f(c.Uv1.X, c.Uv1.Y);
        Rlgl.Vertex2f(c.P1.X, c.P1.Y);
        Rlgl.TexCoord2f(c.Uv2.X, c.Uv2.Y);
        Rlgl.Vertex2f(c.P2.X, c.P2.Y);
        Rlgl.TexCoord2f(c.Uv3.X, c.Uv3.Y);
        Rlgl.Vertex2f(c.P3.X, c.P3.Y);
        Rlgl.End();
    }
}
