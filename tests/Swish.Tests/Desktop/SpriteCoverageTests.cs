/*
 * Checks how a sprite's coverage is worked out from its alpha: the parts must hold each point
 * where a sample could show something, must not overlap, and should leave out enough of the clear
 * area. Test sprites are named in a shared list and built afresh by Make, from the sprite factory
 * or from a painted alpha function. The theories then ask SpriteCoverage for the parts, whose
 * edges are fractions of the sprite's width and height from 0 to 1.
 */
using Swish.Desktop.Rendering;
using Swish.Engine.Rendering;

namespace Swish.Tests.Desktop;

/// <summary>A sprite is drawn only over the parts its coverage names; a pixel left out must be one that no
/// bilinear sample of the texture could give any alpha, or the picture would change.</summary>
public class SpriteCoverageTests
{
    static Sprite Painted(int width, int height, Func<int, int, byte> alphaAt)
    {
        // Rows are stored bottom row first, while alphaAt counts y from the top. The corner dot at
        // x 97, y 2 of a 100 by 100 sprite lands in stored row 97, so its four bytes start at (97
        // * 100 + 97) * 4 = 39188.
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = ((height - 1 - y) * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = alphaAt(x, y);
            }
        return new Sprite("painted", width, height, pixels);
    }

    public static TheoryData<string> Sprites => new() { "glow 256", "glow 64", "ring", "hole", "corner dot", "opaque", "one pixel", "thin gradient" };

    /// <summary>
    /// A name without an arm of its own falls through to the thin gradient, so a misspelt name does
    /// not fail here but tests that sprite instead.
    /// </summary>
    static Sprite Make(string name) => name switch
    {
        "glow 256" => SpriteFactory.Glow(256),
        "glow 64" => SpriteFactory.Glow(64),
        "ring" => SpriteFactory.CircleOutline(200, 6f),
        "hole" => Painted(108, 192, (x, y) => (byte)(Math.Abs(x - 54) < 30 && Math.Abs(y - 96) < 60 ? 0 : 90)),
        "corner dot" => Painted(100, 100, (x, y) => (byte)(x == 97 && y == 2 ? 1 : 0)),
        "opaque" => Painted(40, 30, (_, _) => 255),
        "one pixel" => Painted(1, 1, (_, _) => 200),
        _ => Painted(2, 256, (_, y) => (byte)y),
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Every_point_a_sample_could_give_alpha_lies_in_a_part(string name)
    {
        var sprite = Make(name);
        var parts = SpriteCoverage.Of(sprite).Parts;

        // A texel is read by bilinear samples from half a texel before it to one and a half after it.
        for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
            {
                if (sprite.GetAlpha(x, y) == 0) continue;
                // The corners sit 0.01 of a texel inside the reach, where the texel still has some
                // weight. For x 97 of 100 they give u 0.9651 and 0.9849.
                foreach (var (dx, dy) in new[] { (-0.49f, -0.49f), (1.49f, -0.49f), (-0.49f, 1.49f), (1.49f, 1.49f), (0.5f, 0.5f) })
                {
                    float u = (x + dx) / sprite.Width, v = (y + dy) / sprite.Height;
                    // Texels at the border reach past the sprite, where nothing is drawn. For the
                    // one-pixel sprite just the centre point remains.
                    if (u < 0f || u > 1f || v < 0f || v > 1f) continue;
                    Assert.True(parts.Any(p => u >= p.U0 && u <= p.U1 && v >= p.V0 && v <= p.V1), $"texel {x},{y} of {name}");
                }
            }
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void The_parts_do_not_overlap(string name)
    {
        var parts = SpriteCoverage.Of(Make(name)).Parts;

        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(parts[i].U0 < parts[j].U1 && parts[j].U0 < parts[i].U1 && parts[i].V0 < parts[j].V1 && parts[j].V0 < parts[i].V1,
                    $"{parts[i]} and {parts[j]}");
    }

    [Theory]
    [InlineData("glow 256", 0.9f)]
    [InlineData("ring", 0.75f)]
    [InlineData("hole", 0.8f)]
    [InlineData("corner dot", 0.01f)]
    public void Clear_parts_are_left_out(string name, float mostShare)
    {
        var parts = SpriteCoverage.Of(Make(name)).Parts;

        // The areas add up to a share of the sprite because parts do not overlap. The corner dot
        // reaches two by two texels, 0.0004 of its sprite, and the lower bound fails a coverage
        // that has no parts.
        Assert.InRange(parts.Sum(p => (p.U1 - p.U0) * (p.V1 - p.V0)), 0.0001f, mostShare);
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("one pixel", false)]
    [InlineData("glow 64", false)]
    public void A_sprite_without_clear_pixels_is_drawn_whole_and_known_to_be_opaque(string name, bool opaque)
    {
        var coverage = SpriteCoverage.Of(Make(name));

        Assert.Equal(opaque, coverage.IsOpaque);
        // The glow is checked for opacity alone, as its clear corners may be cut away.
        if (name != "glow 64") Assert.Equal(new SpriteCoverage.Part(0f, 0f, 1f, 1f), Assert.Single(coverage.Parts));
    }

    [Fact]
    public void A_clear_sprite_has_no_parts()
    {
        Assert.Empty(SpriteCoverage.Of(Painted(16, 16, (_, _) => 0)).Parts);
    }
}
