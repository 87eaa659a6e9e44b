/*
 * Checks the mipmap chain that CoverageImage builds in one byte array, each level stored row by
 * row straight after the one above. The test writes a pattern into the first level, lets
 * FillMipmaps add the rest, cuts the array into levels and works out each texel again from the
 * level above. Sides halve rounding down and stop at 1, so 5x3 is followed by 2x1 and 1x1.
 */
using Swish.Desktop.Fonts;

namespace Swish.Tests.Desktop;

public class CoverageImageTests
{
    // Odd sizes and thin strips: a level's last row or column is averaged with itself, and a side stops
    // halving at 1 while the other goes on; 2048x1024 is the atlases' own size.
    public static TheoryData<int, int> Sizes => new() { { 4, 4 }, { 5, 3 }, { 1, 6 }, { 7, 1 }, { 16, 2 }, { 2048, 1024 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_mipmap_level_is_the_rounded_two_by_two_average_of_the_one_above_down_to_one_texel(int width, int height)
    {
        int levelCount = CoverageImage.LevelCount(width, height);
        // One texel more than the chain: a level written past its end would show there.
        var chain = new byte[CoverageImage.ChainTexels(width, height, levelCount) + 1];
        // The pattern changes along x, along y and with their product, so swapped axes or a wrong
        // row length would give other averages.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                chain[y * width + x] = (byte)((x * 37 + y * 91 + x * y * 13) % 256);
        chain[^1] = 0xA5;

        CoverageImage.FillMipmaps(chain, width, height);

        var levels = Levels(chain, width, height, levelCount);
        Assert.Equal((1, 1), (levels[^1].GetLength(0), levels[^1].GetLength(1)));
        Assert.True(levels.Count == 1 || levels[^2].Length > 1, "the chain goes on below 1x1");
        Assert.Equal(0xA5, chain[^1]);
        for (int l = 1; l < levels.Count; l++)
        {
            var (above, level) = (levels[l - 1], levels[l]);
            int aw = above.GetLength(0), ah = above.GetLength(1);
            for (int y = 0; y < level.GetLength(1); y++)
                for (int x = 0; x < level.GetLength(0); x++)
                {
                    // The clamp matters when a side is 1: both indices are then 0 and the texel is
                    // averaged with itself. From a width of 5 the level is 2 wide and reads
                    // columns 0 to 3.
                    int x0 = Math.Min(2 * x, aw - 1), x1 = Math.Min(2 * x + 1, aw - 1);
                    int y0 = Math.Min(2 * y, ah - 1), y1 = Math.Min(2 * y + 1, ah - 1);
                    // Each of the three averages rounds halves up, and the order counts: 0 and 1
                    // over 0 and 0 give top 1, bottom 0 and result 1, where one rounded average of
                    // all four would give 0.
                    int top = (above[x0, y0] + above[x1, y0] + 1) / 2, bottom = (above[x0, y1] + above[x1, y1] + 1) / 2;
                    int expected = (top + bottom + 1) / 2;
                    if (level[x, y] != expected) Assert.Fail($"level {l} texel {x},{y}: {level[x, y]}, expected {expected}");
                }
        }
    }

    static List<byte[,]> Levels(byte[] chain, int width, int height, int count)
    {
        var levels = new List<byte[,]>();
        // The start must move on by the old width times height before the two are halved, so the
        // order of these steps matters.
        for (int l = 0, start = 0; l < count; l++, start += width * height, width = Math.Max(width / 2, 1), height = Math.Max(height / 2, 1))
        {
            Assert.True(width * height > 0 && start + width * height <= chain.Length - 1, $"level {l} of {width}x{height} does not fit the chain");
            var level = new byte[width, height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    level[x, y] = chain[start + y * width + x];
            levels.Add(level);
        }
        return levels;
    }
}
