/*
 * Checks the geometry of partly filled, sliced and aspect-preserving images. ImageFill is tested
 * directly on plain rectangles: Contains answers whether a point is filled, while RadialPolygon
 * and LinearRect give the shape to draw, and one test holds the two views of a radial fill against
 * each other. The last two tests need a real Image, so they build their own UiScene. InFan,
 * InTriangle and Cross form a small independent point-in-polygon check for the radial comparison.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class ImageFillTests
{
    /// <summary>
    /// Centred on zero with half-size 100, so a normalized coordinate times 100 is a position in
    /// the square.
    /// </summary>
    static readonly Rect Square = new(-100f, -100f, 200f, 200f);

    // method, origin, clockwise, amount, point (normalized -1..1 in the square), inside
    public static TheoryData<FillMethod, int, bool, float, Vector2, bool> Cases => new()
    {
        { FillMethod.Horizontal, 0, true, 0.25f, new(-0.55f, 0f), true },
        { FillMethod.Horizontal, 0, true, 0.25f, new(-0.45f, 0f), false },
        { FillMethod.Horizontal, 1, true, 0.25f, new(0.55f, 0.9f), true },
        { FillMethod.Horizontal, 1, true, 0.25f, new(-0.9f, 0.9f), false },
        { FillMethod.Vertical, 0, true, 0.5f, new(0.9f, -0.1f), true },
        { FillMethod.Vertical, 0, true, 0.5f, new(0.9f, 0.1f), false },
        { FillMethod.Vertical, 1, true, 0.1f, new(0f, 0.85f), true },
        { FillMethod.Vertical, 1, true, 0.1f, new(0f, 0.75f), false },
        // A quarter clockwise from the bottom covers the lower-left quarter.
        { FillMethod.Radial360, 0, true, 0.25f, new(-0.5f, -0.5f), true },
        { FillMethod.Radial360, 0, true, 0.25f, new(0.5f, -0.5f), false },
        { FillMethod.Radial360, 0, true, 0.25f, new(-0.5f, 0.5f), false },
        // Counter-clockwise it covers the lower-right quarter instead.
        { FillMethod.Radial360, 0, false, 0.25f, new(0.5f, -0.5f), true },
        { FillMethod.Radial360, 0, false, 0.25f, new(-0.5f, -0.5f), false },
        // Half clockwise from the top is the right half.
        { FillMethod.Radial360, 2, true, 0.5f, new(0.3f, -0.9f), true },
        { FillMethod.Radial360, 2, true, 0.5f, new(-0.3f, 0.9f), false },
        { FillMethod.Radial360, 3, true, 0.99f, new(-0.9f, -0.01f), false },
        { FillMethod.Radial360, 3, true, 0.99f, new(-0.9f, 0.2f), true },
        { FillMethod.Radial360, 1, true, 0f, new(0f, 0f), false },
        { FillMethod.Radial360, 1, true, 1f, new(0.99f, 0.99f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_point_is_filled_where_the_method_origin_and_amount_say(
        FillMethod method, int origin, bool clockwise, float amount, Vector2 at, bool inside)
    {
        var point = Square.Center + at * 100f;
        Assert.Equal(inside, ImageFill.Contains(Square, method, origin, clockwise, amount, point));
    }

    [Theory]
    [InlineData(0, true, 0.1f)]
    [InlineData(0, true, 0.37f)]
    [InlineData(1, false, 0.5f)]
    [InlineData(2, true, 0.8f)]
    [InlineData(3, false, 0.93f)]
    [InlineData(0, true, 1f)]
    public void The_radial_polygon_the_renderer_draws_covers_exactly_the_filled_points(int origin, bool clockwise, float amount)
    {
        // A rectangle that is neither square nor centred on zero exposes errors in the offset or
        // in the aspect ratio that Square would hide.
        var wide = new Rect(10f, 20f, 300f, 120f);
        Span<Vector2> polygon = stackalloc Vector2[ImageFill.MaxRadialPoints];
        // The buffer has room for the largest polygon, and count says how many points were
        // written; the rest must be sliced off before the fan is tested.
        int count = ImageFill.RadialPolygon(wide, origin, clockwise, amount, polygon);

        int mismatches = 0;
        for (int i = 0; i < 40; i++)
            for (int j = 0; j < 40; j++)
            {
                // Samples a 40 by 40 grid. The uneven offsets 0.37 and 0.61 keep points off the
                // rectangle's centre lines, where edges of quarter and half fills run and rounding
                // could decide the answer.
                var p = new Vector2(wide.X + (i + 0.37f) * wide.Width / 40f, wide.Y + (j + 0.61f) * wide.Height / 40f);
                bool filled = ImageFill.Contains(wide, FillMethod.Radial360, origin, clockwise, amount, p);
                if (filled != InFan(polygon[..count], p)) mismatches++;
            }
        Assert.Equal(0, mismatches);
    }

    /// <summary>
    /// Origin 1 fills from the right: 0.3 of 200 is 60 wide, so the part starts at 100 - 60 = 40.
    /// The texture is cut in the same proportion, from 0.7 to 1, and therefore is not squashed into
    /// the smaller rectangle.
    /// </summary>
    [Fact]
    public void A_horizontal_fill_draws_the_matching_part_of_the_texture()
    {
        var rect = ImageFill.LinearRect(Square, FillMethod.Horizontal, 1, 0.3f, out var uv);

        Assert.Equal(40f, rect.X, 3);
        Assert.Equal(60f, rect.Width, 3);
        Assert.Equal(200f, rect.Height, 3);
        Assert.Equal(0.7f, uv.X, 5);
        Assert.Equal(0.3f, uv.Width, 5);
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_shrinks_it_when_too_small()
    {
        using var ui = new UiScene();
        var rect = ui.Element("panel", new(0, 0), new(400, 100));
        var image = rect.GameObject.AddComponent<Image>();
        image.Type = ImageType.Sliced;
        image.Sprite = SpriteFactory.RoundedRect(24);
        float border = image.Sprite.Border.Left;

        var slices = image.GetNineSlice();
        // The four values are the vertical cut lines from left to right, in local coordinates of a
        // 400 wide element centred on zero.
        Assert.Equal(new Vector4(-200f, -200f + border, 200f - border, 200f), slices.X);
        Assert.Equal(border / image.Sprite.Width, slices.U.Y, 5);
        // Cell (1, 1) is the middle one: the borders keep their size and this cell absorbs the
        // rest, both in the rectangle and in the texture.
        slices.Quad(1, 1, out var middle, out var middleUv);
        Assert.Equal(400f - 2 * border, middle.Width, 3);
        Assert.Equal(1f - 2 * border / image.Sprite.Height, middleUv.Height, 5);

        rect.SizeDelta = new Vector2(400, 30);
        var squeezed = image.GetNineSlice();
        // Both borders no longer fit into a height of 30, so each shrinks to 15. The two inner cut
        // lines meet at 0 and the middle row has no height.
        Assert.Equal(new Vector4(-15f, 0f, 0f, 15f), squeezed.Y);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle_and_hit_tests_follow_the_fill()
    {
        using var ui = new UiScene();
        var rect = ui.Element("icon", new(0, 0), new(400, 100));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.Circle(64);
        image.PreserveAspect = true;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;

        // A square sprite in a 400 by 100 rectangle is fitted to 100 by 100 and centred. The half
        // fill then covers x from -50 to 0, so -10 is hit, 10 is in the unfilled half, and -70 is
        // in the element but beside the sprite.
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), image.GetDrawRect());
        Assert.True(image.IsDrawnAt(new Vector2(-10f, 0f)));
        Assert.False(image.IsDrawnAt(new Vector2(10f, 0f)));
        Assert.False(image.IsDrawnAt(new Vector2(-70f, 0f)));
    }

    /// <summary>
    /// Splits the polygon into triangles that share the first point, which also handles the concave
    /// shape of a radial fill above one half. Fewer than three points contain nothing.
    /// </summary>
    static bool InFan(ReadOnlySpan<Vector2> fan, Vector2 p)
    {
        for (int i = 1; i + 1 < fan.Length; i++)
            if (InTriangle(fan[0], fan[i], fan[i + 1], p)) return true;
        return false;
    }

    /// <summary>
    /// The point is outside when it lies left of one edge and right of another, so either winding
    /// works and points on an edge count as inside. With corners (0,0), (1,0), (0,1), the point
    /// (2,2) gives 2 and -3 for the first two edges and is rejected.
    /// </summary>
    static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
