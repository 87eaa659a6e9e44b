using Swish.Engine.UI;

namespace Swish.WindowTests;

/// <summary>The light pixels of a light-on-dark text in a rectangle of the screenshot, split into the groups of
/// touching columns that letters make. Each group has its width, its ink and its lowest inked row.</summary>
public sealed class InkProfile
{
    const int InkLuminance = 128;

    public sealed record Glyph(int Width, int Ink, int Bottom);

    public List<Glyph> Glyphs { get; } = new();

    public int TotalInk => Glyphs.Sum(g => g.Ink);

    public static InkProfile Of(PngImage image, Rect referenceRect)
    {
        var (left, top) = ScreenshotRun.PixelOf(new(referenceRect.XMin, referenceRect.YMax));
        var (right, bottom) = ScreenshotRun.PixelOf(new(referenceRect.XMax, referenceRect.YMin));
        var profile = new InkProfile();
        int start = -1, ink = 0, lowest = -1;
        for (int x = left; x <= right; x++)
        {
            int columnInk = 0;
            for (int y = top; y <= bottom; y++)
            {
                var (r, g, b, _) = image[x, y];
                if ((r * 299 + g * 587 + b * 114) / 1000 < InkLuminance) continue;
                columnInk++;
                lowest = Math.Max(lowest, y);
            }
            if (columnInk > 0)
            {
                if (start < 0) start = x;
                ink += columnInk;
            }
            else if (start >= 0)
            {
                profile.Glyphs.Add(new Glyph(x - start, ink, lowest));
                start = -1;
                ink = 0;
                lowest = -1;
            }
        }
        if (start >= 0) profile.Glyphs.Add(new Glyph(right + 1 - start, ink, lowest));
        return profile;
    }
}
