/*
 * Tests two BrekLab helpers: AngleForTwoPoint, which gives the direction between two points in
 * degrees plus an offset, and HSV, which splits a Color into hue, saturation and value. Computed
 * results are compared within a small tolerance to allow for float rounding.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Core;

public class BrekLabColourAndAngleTests
{
    /// <summary>
    /// For example, (2, 3) minus (1, 2) is (1, 1), which lies at 45 degrees, and the offset of 10
    /// makes 55.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 90f, 180f)]
    [InlineData(-1f, 0f, 0f, 0f, 0f, 180f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, -90f)]
    [InlineData(2f, 3f, 1f, 2f, 10f, 55f)]
    [InlineData(0f, 0f, 1f, 0f, -30f, 150f)]
    [InlineData(5f, 5f, 5f, 4f, 0f, 90f)]
    public void AngleForTwoPoint_points_from_b_to_a_plus_dopAngle(
        float ax, float ay, float bx, float by, float dopAngle, float expected)
    {
        Assert.Equal(expected, BrekLab.AngleForTwoPoint(new Vector2(ax, ay), new Vector2(bx, by), dopAngle), 0.001f);
    }

    /// <summary>
    /// Hue is a fraction of a full turn. For (0.2, 0.4, 0.8) the spread is 0.6, so saturation is
    /// 0.6 / 0.8 = 0.75 and hue is (4 - 0.2 / 0.6) / 6 = 11/18. Greys and black have no hue and
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f, 1f / 3, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 2f / 3, 1f, 1f)]
    [InlineData(1f, 1f, 0f, 1f, 1f / 6, 1f, 1f)]
    [InlineData(1f, 0f, 0.5f, 1f, 11f / 12, 1f, 1f)]
    [InlineData(0.2f, 0.4f, 0.8f, 0.5f, 11f / 18, 0.75f, 0.8f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.4f, 0f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void HSV_converts_with_every_part_in_0_to_1_and_keeps_alpha(
        float r, float g, float b, float a, float h, float s, float v)
    {
        var hsv = BrekLab.HSV(new Color(r, g, b, a));
        Assert.Equal(h, hsv.h, 0.0001f);
        Assert.Equal(s, hsv.s, 0.0001f);
        Assert.Equal(v, hsv.v, 0.0001f);
        Assert.Equal(a, hsv.a);
    }
}
