/*
 * Checks how hex text becomes a colour, what unusable text gives, and how blending and tinting
 * treat each channel, alpha included.
 */
using Swish.Engine;

namespace Swish.Tests.Engine.Core;

public class ColorTests
{
    /// <summary>
    /// Each pair of digits is divided by 255: 66 is 102 / 255 = 0.4 and CC is 204 / 255 = 0.8. Six
    /// digits mean alpha 1; one leading # and either letter case are accepted.
    /// </summary>
    [Theory]
    [InlineData("ff6666", 1f, 0.4f, 0.4f, 1f)]
    [InlineData("FF6666CC", 1f, 0.4f, 0.4f, 0.8f)]
    [InlineData("#000000", 0f, 0f, 0f, 1f)]
    [InlineData("0080ff00", 0f, 128f / 255, 1f, 0f)]
    public void TryFromHex_reads_six_or_eight_hex_digits(string hex, float r, float g, float b, float a)
    {
        Assert.True(Color.TryFromHex(hex, out var color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    /// <summary>
    /// A length check alone is not enough: " f6666" has six characters and "0xff6666" has eight.
    /// "##ff6666" shows that no more than one # is taken off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ff666")]
    [InlineData("ff6666c")]
    [InlineData("gg6666")]
    [InlineData(" f6666")]
    [InlineData("0xff6666")]
    [InlineData("##ff6666")]
    public void TryFromHex_refuses_anything_else_and_FromHex_gives_white(string? hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        Assert.Equal(Color.White, Color.FromHex(hex));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Lerp_blends_every_channel_with_t_clamped(float t, float expected)
    {
        Assert.Equal(new Color(expected, expected, expected, 1f), Color.Lerp(Color.Black, Color.White, t));
        // Black and white both have alpha 1, so only a blend from a clear colour shows that alpha
        // is blended too.
        Assert.Equal(expected, Color.Lerp(Color.Clear, Color.White, t).A);
    }

    [Fact]
    public void Product_tints_channel_by_channel()
    {
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), new Color(1f, 0.5f, 0f, 1f) * new Color(0.5f, 0.5f, 0.5f, 0.5f));
    }
}
