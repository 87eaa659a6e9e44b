using System.Numerics;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The game's icon: the ball dropping through the ring, on the field's navy in a rounded square. Drawn
/// from the same colours and seams as the scene, at any size, for the window and the desktop's menus.</summary>
public static class AppIcon
{
    /// <summary>The ring's colour on the icon: the accent is the player's, so the icon keeps one of its own.</summary>
    public static readonly Color Accent = Color.FromHex("b46cff");

    // Places and sizes as parts of the icon's side, y down.
    const float Corner = 0.22f;
    static readonly Vector2 RingCenter = new(0.5f, 0.47f);
    const float RingHalfWidth = 0.36f, RingHalfHeight = 0.095f, RimThickness = 0.045f;
    static readonly Vector2 BallCenter = new(0.5f, 0.34f);
    const float BallRadius = 0.2f;
    const float NetBottom = 0.8f, NetBottomHalfWidth = 0.2f, NetLine = 0.022f;

    // Samples per pixel along each side; edges come out smooth at 16 px as at 512.
    const int Samples = 4;

    /// <summary>The icon's pixels, RGBA rows from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var at = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) / size;
                var c = ColorAt(at, size);
                // Summed premultiplied, so a half-covered edge pixel keeps its colour.
                sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            }
            sum /= Samples * Samples;
            int i = (y * size + x) * 4;
            float alpha = sum.W;
            pixels[i] = ToByte(alpha > 0f ? sum.X / alpha : 0f);
            pixels[i + 1] = ToByte(alpha > 0f ? sum.Y / alpha : 0f);
            pixels[i + 2] = ToByte(alpha > 0f ? sum.Z / alpha : 0f);
            pixels[i + 3] = ToByte(alpha);
        }
        return pixels;
    }

    // Back to front: the field, the rim's far half, the net, the ball, the rim's near half.
    static Color ColorAt(Vector2 p, int size)
    {
        if (!InRoundedSquare(p)) return Color.Clear;
        var color = Color.Lerp(Theme.FieldTop, Theme.FieldBottom, p.Y);
        bool onRim = OnRim(p, out bool near);
        if (onRim && !near) color = Over(color, Color.Lerp(Theme.FieldTop, Accent, Theme.RimBackStrength));
        if (OnNet(p, size)) color = Over(color, Theme.Net);
        var ball = (p - BallCenter) / BallRadius;
        if (ball.LengthSquared() <= 1f) color = BallColor(ball, size);
        if (onRim && near) color = Accent;
        return color;
    }

    static bool InRoundedSquare(Vector2 p)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - Corner);
        return Vector2.Max(q, Vector2.Zero).Length() <= Corner;
    }

    static bool OnRim(Vector2 p, out bool near)
    {
        var d = p - RingCenter;
        near = d.Y > 0f;
        float outer = Ellipse(d, RingHalfWidth + RimThickness / 2f, RingHalfHeight + RimThickness / 2f);
        float inner = Ellipse(d, RingHalfWidth - RimThickness / 2f, RingHalfHeight - RimThickness / 2f);
        return outer <= 1f && inner >= 1f;
    }

    static float Ellipse(Vector2 d, float halfWidth, float halfHeight) =>
        d.X * d.X / (halfWidth * halfWidth) + d.Y * d.Y / (halfHeight * halfHeight);

    // A net narrowing from the rim down, in crossing diagonal strings; at the smallest sizes it would only
    // smudge, so it stays out below 32 px.
    static bool OnNet(Vector2 p, int size)
    {
        if (size < 32) return false;
        float v = (p.Y - RingCenter.Y) / (NetBottom - RingCenter.Y);
        if (v < 0f || v > 1f) return false;
        float halfWidth = RingHalfWidth + (NetBottomHalfWidth - RingHalfWidth) * v;
        float u = (p.X - RingCenter.X) / halfWidth;
        if (MathF.Abs(u) > 1f) return false;
        float line = NetLine / halfWidth;
        return Near(u * 3f + v * 2.5f, line * 3f) || Near(u * 3f - v * 2.5f, line * 3f) || v > 1f - NetLine / (NetBottom - RingCenter.Y);
    }

    static bool Near(float value, float width) => MathF.Abs(value - MathF.Round(value)) < width / 2f;

    // The scene's pearl ball with its seams, lit from the top left.
    static Color BallColor(Vector2 n, int size)
    {
        float seam = size < 32 ? 0.07f : 0.045f;
        var light = Vector2.Normalize(new Vector2(-0.6f, -0.8f));
        float shade = Math.Clamp((1f - Vector2.Dot(n, light)) * 0.5f, 0f, 1f);
        var color = Color.Lerp(Theme.Ball, Theme.BallShade with { A = 1f }, shade * shade * 0.55f);
        if (SceneSprites.SeamDistance(n) < seam) color = Color.Lerp(color, Theme.BallShade with { A = 1f }, 0.55f);
        return color;
    }

    static Color Over(Color under, Color over) => Color.Lerp(under, over with { A = 1f }, over.A);

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
