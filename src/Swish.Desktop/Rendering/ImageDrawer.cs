using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws images: simple, nine-sliced and filled (horizontal, vertical, radial), with the same
/// geometry the hit tests use. A simple image large enough on screen is drawn only where its sprite can show.</summary>
internal sealed class ImageDrawer(SpriteTextures textures, uint whiteTextureId)
{
    static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    // On software GL a quad of its own costs about what filling this many pixels does: an image is cut to its
    // sprite's shown parts only where that leaves out at least this much for each quad it adds.
    const float PixelsPerExtraQuad = 4096f;

    readonly Dictionary<int, SpriteCoverage> coverage = new();

    /// <summary>Every pixel the image draws is opaque in its own colour.</summary>
    public bool IsOpaque(Image image) => image.Sprite == null || CoverageOf(image.Sprite).IsOpaque;

    public void Draw(Image image, in ElementToWindow map, Raylib_cs.Color color, IDrawTarget target)
    {
        uint texture = image.Sprite != null ? textures.For(image.Sprite).Id : whiteTextureId;
        var rect = image.GetDrawRect();
        if (image.Type == ImageType.Sliced && image.IsSliced) DrawSliced(image, map, texture, color, target);
        else if (image.Type == ImageType.Filled && image.FillAmount < 1f) DrawFilled(image, rect, map, texture, color, target);
        else if (image.Sprite != null) DrawShown(CoverageOf(image.Sprite), rect, map, texture, color, target);
        else QuadWriter.Rect(target, map, rect, WholeTexture, texture, color);
    }

    SpriteCoverage CoverageOf(Sprite sprite)
    {
        if (coverage.TryGetValue(sprite.Id, out var known)) return known;
        var made = SpriteCoverage.Of(sprite);
        coverage.Add(sprite.Id, made);
        return made;
    }

    static void DrawShown(SpriteCoverage shown, Rect rect, in ElementToWindow map, uint texture, Raylib_cs.Color color, IDrawTarget target)
    {
        var parts = shown.Parts;
        float leftOut = (1f - shown.ShownShare) * rect.Width * rect.Height * map.AreaScale;
        if (parts.Count > 1 && leftOut < PixelsPerExtraQuad * (parts.Count - 1))
        {
            QuadWriter.Rect(target, map, rect, WholeTexture, texture, color);
            return;
        }
        for (int i = 0; i < parts.Count; i++)
        {
            var (u0, v0, u1, v1) = parts[i];
            QuadWriter.Box(target, map, rect.X + u0 * rect.Width, rect.Y + v0 * rect.Height, rect.X + u1 * rect.Width, rect.Y + v1 * rect.Height,
                u0, v0, u1, v1, texture, color);
        }
    }

    static void DrawSliced(Image image, in ElementToWindow map, uint texture, Raylib_cs.Color color, IDrawTarget target)
    {
        var slices = image.GetNineSlice();
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                slices.Quad(column, row, out var local, out var uv);
                QuadWriter.Rect(target, map, local, uv, texture, color);
            }
    }

    static void DrawFilled(Image image, Rect rect, in ElementToWindow map, uint texture, Raylib_cs.Color color, IDrawTarget target)
    {
        if (image.FillAmount <= 0f) return;
        if (image.FillMethod != FillMethod.Radial360)
        {
            var part = ImageFill.LinearRect(rect, image.FillMethod, image.FillOrigin, image.FillAmount, out var uv);
            QuadWriter.Rect(target, map, part, uv, texture, color);
            return;
        }
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];
        int count = ImageFill.RadialPolygon(rect, image.FillOrigin, image.FillClockwise, image.FillAmount, points);
        var centreUv = rect.NormalizedOf(points[0]);
        for (int i = 1; i + 1 < count; i++)
            QuadWriter.Triangle(target, map, points[0], points[i], points[i + 1],
                centreUv, rect.NormalizedOf(points[i]), rect.NormalizedOf(points[i + 1]), texture, color);
    }
}
