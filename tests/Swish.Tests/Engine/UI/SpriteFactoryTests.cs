/*
 * Samples the alpha of generated sprites at chosen pixels to check their shape, and checks that
 * equal parameters give back the same sprite object. GetAlpha counts y upwards from the bottom
 * row, although the pixel bytes start with the top row. The shapes are mostly symmetric and would
 * not reveal a flipped axis, so the last test pins that down with a hand-made sprite.
 */
using Swish.Engine.Rendering;

namespace Swish.Tests.Engine.UI;

public class SpriteFactoryTests
{
    [Fact]
    public void A_circle_is_opaque_inside_clear_in_the_corners_and_soft_at_the_edge()
    {
        var circle = SpriteFactory.Circle(64);

        Assert.Equal(255, circle.GetAlpha(32, 32));
        Assert.Equal(0, circle.GetAlpha(0, 0));
        Assert.Equal(0, circle.GetAlpha(63, 63));
        // The soft pixels form a thin ring on the edge: radius 31 around the centre (32, 32).
        int partial = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Fully clear and fully opaque pixels are skipped, leaving only those blended at
                // the edge.
                if (circle.GetAlpha(x, y) is 0 or 255) continue;
                partial++;
                // Adding 0.5 measures from the middle of the pixel, not from its corner.
                float distance = MathF.Sqrt((x + 0.5f - 32f) * (x + 0.5f - 32f) + (y + 0.5f - 32f) * (y + 0.5f - 32f));
                Assert.InRange(distance, 30.4f, 31.6f);
            }
        // Without this count a hard-edged circle would pass, as the loop would find nothing to
        // check. The edge is about 195 units long, so 100 is a loose lower bound.
        Assert.True(partial > 100, $"{partial} soft pixels");
        // The expected alpha is taken from the pixel itself, so this compares red, green and blue
        // only.
        Assert.Equal(Swish.Engine.Color.White with { A = circle.GetPixel(32, 32).A }, circle.GetPixel(32, 32));
    }

    [Fact]
    public void Sprites_are_cached_by_their_parameters()
    {
        Assert.Same(SpriteFactory.Circle(40), SpriteFactory.Circle(40));
        Assert.NotSame(SpriteFactory.Circle(40), SpriteFactory.Circle(41));
        // The outline has to be part of the cache key, or the filled and outlined shapes would
        // share one sprite.
        Assert.NotSame(SpriteFactory.RoundedRect(12), SpriteFactory.RoundedRect(12, outline: 3f));
        Assert.NotEqual(SpriteFactory.Circle(40).Id, SpriteFactory.Circle(41).Id);
    }

    [Fact]
    public void An_outlined_circle_is_clear_in_the_middle_and_opaque_on_the_ring()
    {
        var ring = SpriteFactory.CircleOutline(100, 8f);

        Assert.Equal(0, ring.GetAlpha(50, 50));
        // This pixel is about 45.5 from the centre, on the ring. The next one, at about 29.5, is
        // already in the hole.
        Assert.Equal(255, ring.GetAlpha(50, 4));
        Assert.Equal(0, ring.GetAlpha(50, 20));
    }

    [Fact]
    public void A_rounded_rectangle_has_a_border_for_slicing_and_a_uniform_middle()
    {
        var panel = SpriteFactory.RoundedRect(20);

        Assert.Equal(20f, panel.Border.Left);
        Assert.Equal(0, panel.GetAlpha(0, 0));
        Assert.Equal(255, panel.GetAlpha(panel.Width / 2, 0));
        Assert.Equal(255, panel.GetAlpha(0, panel.Height / 2));
        // The columns between the side borders are what slicing stretches, so alpha must not vary
        // along a row there or the stretched panel would show it.
        for (int x = 20; x < panel.Width - 20; x++)
            Assert.Equal(panel.GetAlpha(20, 5), panel.GetAlpha(x, 5));
    }

    [Fact]
    public void A_glow_fades_from_the_centre_to_nothing()
    {
        var glow = SpriteFactory.Glow(128);

        Assert.True(glow.GetAlpha(64, 64) > 240);
        // Halfway from the centre to the edge, so the value must lie clearly between the two ends.
        Assert.True(glow.GetAlpha(96, 64) is > 10 and < 200);
        Assert.Equal(0, glow.GetAlpha(127, 64));
        Assert.True(glow.GetAlpha(80, 64) > glow.GetAlpha(90, 64));
    }

    [Fact]
    public void Pixels_are_stored_top_row_first_and_read_with_y_up()
    {
        // Four bytes per pixel with alpha last, so index 3 is the alpha of the first stored pixel.
        // That pixel reads back as (0, 1), the top row when y points up.
        var pixels = new byte[2 * 2 * 4];
        pixels[3] = 255; // top-left pixel opaque
        var sprite = new Sprite("test", 2, 2, pixels);

        Assert.Equal(255, sprite.GetAlpha(0, 1));
        Assert.Equal(0, sprite.GetAlpha(0, 0));
        // A point outside the sprite reads as clear and does not throw.
        Assert.Equal(0, sprite.GetAlpha(5, 5));
    }
}
