using System.Numerics;

namespace Swish.Engine.Rendering;

/// <summary>Makes sprites in code: white shapes on transparent pixels, anti-aliased, so that an
/// image's colour tints them. A sprite asked for twice with the same parameters is the same sprite.
/// Sizes are in pixels; at one pixel per unit a sprite of 160 pixels is drawn crisp at 160 units.</summary>
public static class SpriteFactory
{
    const int MaxSize = 2048;
    static readonly Dictionary<(int Shape, int Variant, int Size, float Param), Sprite> cache = new();
    static readonly Dictionary<(string Name, int Size), Sprite> named = new();

    /// <summary>A filled disc filling the square sprite.</summary>
    public static Sprite Circle(int diameter) =>
        Cached(0, 0, diameter, 0f, static (size, _, _) =>
        {
            float radius = size / 2f - 1f;
            var center = new Vector2(size / 2f);
            return Square("circle", size, p => Sdf.Coverage(Sdf.Circle(p, center, radius)));
        });

    /// <summary>A ring of the given thickness (pixels) whose outer edge fills the square sprite.</summary>
    public static Sprite CircleOutline(int diameter, float thickness) =>
        Cached(1, 0, diameter, thickness, static (size, _, stroke) =>
        {
            stroke = Math.Clamp(stroke, 1f, size / 2f - 1f);
            float radius = size / 2f - 1f - stroke / 2f;
            var center = new Vector2(size / 2f);
            return Square("circle-outline", size, p => Sdf.Coverage(MathF.Abs(Sdf.Circle(p, center, radius)) - stroke / 2f));
        });

    /// <summary>A rounded rectangle for nine-slicing: corners of the given radius (pixels) in a border of
    /// that size, and a narrow middle that stretches. With an outline thickness above 0 only the edge,
    /// that thick, is drawn.</summary>
    public static Sprite RoundedRect(int radius, float outline = 0f) =>
        Cached(2, 0, radius, outline, static (r, _, stroke) =>
        {
            int border = Math.Max(r, 1);
            int size = border * 2 + 2;
            var half = new Vector2(size / 2f);
            var pixels = Rasterize(size, size, p =>
            {
                float d = Sdf.RoundedBox(p, half, half, r);
                return Sdf.Coverage(stroke > 0f ? MathF.Abs(d + stroke / 2f) - stroke / 2f : d);
            });
            string name = stroke > 0f ? "rounded-rect-outline" : "rounded-rect";
            return new Sprite(name, size, size, pixels, SpriteBorder.Uniform(border));
        });

    /// <summary>A soft radial glow: opaque-ish at the centre, fading smoothly to nothing at the edge.</summary>
    public static Sprite Glow(int diameter) =>
        Cached(3, 0, diameter, 0f, static (size, _, _) =>
        {
            var center = new Vector2(size / 2f);
            float edge = MathF.Exp(-4f);
            return Square("glow", size, p =>
            {
                float t = Vector2.Distance(p, center) / (size / 2f);
                return t >= 1f ? 0f : (MathF.Exp(-4f * t * t) - edge) / (1f - edge);
            });
        });

    /// <summary>A shape given as a signed distance in a square from -1 to 1 (y up, negative inside), drawn
    /// into a square sprite of the given size; the same name and size give the same sprite.</summary>
    public static Sprite FromDistance(string name, int size, Func<Vector2, float> distance)
    {
        size = Math.Clamp(size, 4, MaxSize);
        lock (cache)
        {
            if (named.TryGetValue((name, size), out var sprite)) return sprite;
            float half = size / 2f;
            sprite = Square(name, size, p => Sdf.Coverage(distance((p - new Vector2(half)) / half) * half));
            named[(name, size)] = sprite;
            return sprite;
        }
    }

    static Sprite Cached(int shape, int variant, int size, float param, Func<int, int, float, Sprite> make)
    {
        size = Math.Clamp(size, 4, MaxSize);
        param = float.IsFinite(param) ? MathF.Max(param, 0f) : 0f;
        var key = (shape, variant, size, param);
        lock (cache)
        {
            if (cache.TryGetValue(key, out var sprite)) return sprite;
            sprite = make(size, variant, param);
            cache[key] = sprite;
            return sprite;
        }
    }

    static Sprite Square(string name, int size, Func<Vector2, float> alphaAt) =>
        new(name, size, size, Rasterize(size, size, alphaAt));

    /// <summary>White pixels whose alpha the function gives at each pixel centre (x right, y up).</summary>
    static byte[] Rasterize(int width, int height, Func<Vector2, float> alphaAt)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int row = (height - 1 - y) * width * 4;
            for (int x = 0; x < width; x++)
            {
                int i = row + x * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(alphaAt(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f) * 255f);
            }
        }
        return pixels;
    }
}
