/*
 * Turns an image into local rectangles or triangles and passes them to QuadWriter, which maps them
 * to the window and submits them. Draw chooses the texture and the path: nine slices, a partial
 * fill or one plain quad.
 */
using System.Numerics;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws images: simple, nine-sliced and filled (horizontal, vertical, radial), with the same
/// geometry the hit tests use.</summary>
internal sealed class ImageDrawer(SpriteTextures textures, uint whiteTextureId)
{
    static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    public void Draw(Image image, in ElementToWindow map, Raylib_cs.Color color, IDrawTarget target)
    {
        // Without a sprite the white texture lets the tint show as a plain colour.
        uint texture = image.Sprite != null ? textures.For(image.Sprite).Id : whiteTextureId;
        var rect = image.GetDrawRect();
        // A sliced image whose IsSliced is false, and a filled one at 1 or more, fall through to
        // the plain quad.
        if (image.Type == ImageType.Sliced && image.IsSliced) DrawSliced(image, map, texture, color, target);
        else if (image.Type == ImageType.Filled && image.FillAmount < 1f) DrawFilled(image, rect, map, texture, color, target);
        else QuadWriter.Rect(target, map, rect, WholeTexture, texture, color);
    }

    static void DrawSliced(Image image, in ElementToWindow map, uint texture, Raylib_cs.Color color, IDrawTarget target)
    {
        var slices = image.GetNineSlice();
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                // Slices of zero width or height are dropped in QuadWriter.Rect.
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
        // Texture coordinates come from each point's place in the full rect, so a partial fill
        // uncovers the sprite instead of squeezing it.
        var centreUv = rect.NormalizedOf(points[0]);
        // A fan around the first point: 5 points give triangles 0-1-2, 0-2-3 and 0-3-4, and fewer
        // than 3 give none.
        for (int i = 1; i + 1 < count; i++)
            QuadWriter.Triangle(target, map, points[0], points[i], points[i + 1],
                centreUv, rect.NormalizedOf(points[i]), rect.NormalizedOf(points[i + 1]), texture, color);
    }
}
