using System.Numerics;
using Swish.Desktop.Fonts;

namespace Swish.Tests.Desktop;

public class FontAtlasTests
{
    // The atlas is cut below its last glyph: a cut too high would clip the glyphs of the last row or their
    // padding (which trilinear filtering reads), one too low would keep empty rows on the GPU.
    [Fact]
    public void The_atlas_keeps_every_glyph_with_its_padding_and_no_more_rows_than_a_power_of_two_needs()
    {
        var files = FontLocator.Locate(null);
        if (files == null) return; // no system font with Cyrillic glyphs to rasterise here
        var codepoints = FontCodepoints.All();
        foreach (var path in new[] { files.Regular, files.Bold }.OfType<string>())
        {
            using var atlas = FontAtlas.Rasterize(path, FontSet.AtlasSize, codepoints, out string problem);
            Assert.True(atlas != null, $"{path}: {problem}");
            var (width, height) = atlas!.Size;
            float bottom = 0;
            for (int i = 0; i < codepoints.Length; i++)
            {
                var rect = atlas.GlyphRect(i);
                Assert.True(rect.X + rect.Width <= width && rect.Y + rect.Height + 4 <= height, $"{path}: glyph {i} at {rect.X},{rect.Y} outside {width}x{height}");
                bottom = Math.Max(bottom, rect.Y + rect.Height + 4);
            }
            Assert.True(BitOperations.IsPow2(height), $"{path}: {height} rows");
            Assert.True(bottom > height / 2, $"{path}: glyphs end at row {bottom} of {height}");
        }
    }
}
