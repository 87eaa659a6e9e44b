using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;

namespace Swish.Game;

/// <summary>The scene's own generated pictures, beside the kit's shapes: the field's gradient and vignette,
/// a fade for the wall edges, and the ball's face, shading and shine. Each is made once per run.</summary>
public static class SceneSprites
{
    static readonly Lazy<Sprite> fieldGradient = new(() => VerticalGradient("field-gradient", Theme.FieldBottom, Theme.FieldTop));
    static readonly Lazy<Sprite> vignette = new(MakeVignette);
    static readonly Lazy<Sprite> upwardFade = new(() => VerticalGradient("upward-fade", Color.White, Color.White.WithAlpha(0f)));
    static readonly Lazy<Sprite> ballFace = new(MakeBallFace);
    static readonly Lazy<Sprite> ballShade = new(MakeBallShade);

    /// <summary>The field's colours from the floor up, baked in (draw it white).</summary>
    public static Sprite FieldGradient => fieldGradient.Value;

    /// <summary>Clear in the middle, darkening towards the corners (tint it with the vignette colour).</summary>
    public static Sprite Vignette => vignette.Value;

    /// <summary>White at the bottom, fading to nothing at the top.</summary>
    public static Sprite UpwardFade => upwardFade.Value;

    /// <summary>A white disc with the seams of the ball in grey; it turns with the ball.</summary>
    public static Sprite BallFace => ballFace.Value;

    /// <summary>The shaded side of the ball, away from a light at the top left; it stays upright.</summary>
    public static Sprite BallShade => ballShade.Value;

    static Sprite VerticalGradient(string name, Color bottom, Color top)
    {
        const int height = 256;
        return Paint(name, 2, height, (_, y) => Color.Lerp(bottom, top, y / (height - 1f)));
    }

    static Sprite MakeVignette()
    {
        const int width = 108, height = 192;
        return Paint("vignette", width, height, (x, y) =>
        {
            float dx = (x + 0.5f) / width * 2f - 1f, dy = (y + 0.5f) / height * 2f - 1f;
            float r = MathF.Sqrt(dx * dx * 0.9f + dy * dy * 0.6f);
            float a = Smooth(0.55f, 1.25f, r);
            return Color.White.WithAlpha(a);
        });
    }

    // Seams of a sports ball: one line across and two curves either side, drawn in the disc's space.
    static Sprite MakeBallFace()
    {
        int size = Layout.Ball.SpritePixels;
        float radius = size / 2f - 1f;
        var center = new Vector2(size / 2f);
        float seam = size * 0.022f;
        return Paint("ball-face", size, size, (x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - center;
            float edge = Coverage(p.Length() - radius);
            if (edge <= 0f) return Color.Clear;
            float ink = Coverage(SeamDistance(p / radius) * radius - seam);
            float shade = 1f - 0.62f * ink;
            return new Color(shade, shade, shade, edge);
        });
    }

    /// <summary>How far a point of the ball's disc (radius 1) lies from the nearest seam, in the disc's units.</summary>
    public static float SeamDistance(Vector2 n)
    {
        float across = MathF.Abs(n.Y);
        float left = MathF.Abs(Vector2.Distance(n, new Vector2(-1.55f, 0f)) - 1.2f);
        float right = MathF.Abs(Vector2.Distance(n, new Vector2(1.55f, 0f)) - 1.2f);
        return MathF.Min(across, MathF.Min(left, right));
    }

    static Sprite MakeBallShade()
    {
        int size = Layout.Ball.SpritePixels;
        float radius = size / 2f - 1f;
        var center = new Vector2(size / 2f);
        var light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
        return Paint("ball-shade", size, size, (x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - center;
            float edge = Coverage(p.Length() - radius);
            if (edge <= 0f) return Color.Clear;
            var n = p / radius;
            float facing = Vector2.Dot(n, light);
            float rim = Smooth(0.55f, 1f, n.Length());
            float dark = Math.Clamp(Smooth(0.1f, -0.9f, facing) + rim * 0.35f, 0f, 1f);
            return Color.White.WithAlpha(dark * edge);
        });
    }

    static float Smooth(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // Anti-aliased coverage of a signed distance in pixels (negative inside).
    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>Pixels from a colour per pixel (x right, y up).</summary>
    static Sprite Paint(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int row = (height - 1 - y) * width * 4;
            for (int x = 0; x < width; x++)
            {
                var c = colorAt(x, y);
                int i = row + x * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return new Sprite(name, width, height, pixels);
    }

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
