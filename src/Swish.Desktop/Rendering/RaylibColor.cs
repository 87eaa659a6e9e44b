using Swish.Engine;

namespace Swish.Desktop.Rendering;

/// <summary>The engine's float colours as raylib's bytes; channels beyond [0, 1] (a bright light's tint) saturate.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
