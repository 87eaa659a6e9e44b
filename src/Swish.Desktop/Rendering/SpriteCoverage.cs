using Swish.Engine.Rendering;

namespace Swish.Desktop.Rendering;

/// <summary>The parts of a sprite that can show: rectangles (texture coordinates 0 to 1, v up) that hold every
/// pixel a bilinear sample could draw with any alpha, so that the clear rest (a glow's corners, a vignette's
/// middle) is not filled pixel by pixel to no effect. Worked out on a grid of at most
/// <see cref="Cells"/> by <see cref="Cells"/> cells, rows of cells merged where they match.</summary>
internal sealed class SpriteCoverage
{
    public const int Cells = 32;

    /// <summary>A rectangle of the texture by its edges, so that parts side by side share their edges exactly.</summary>
    public readonly record struct Part(float U0, float V0, float U1, float V1);

    SpriteCoverage(IReadOnlyList<Part> parts, bool isOpaque)
    {
        Parts = parts;
        IsOpaque = isOpaque;
        foreach (var (u0, v0, u1, v1) in parts) ShownShare += (u1 - u0) * (v1 - v0);
    }

    /// <summary>The share of the sprite's area the parts take.</summary>
    public float ShownShare { get; }

    /// <summary>The rectangles to draw; one whole rectangle when nothing can be left out.</summary>
    public IReadOnlyList<Part> Parts { get; }

    /// <summary>Every pixel is fully opaque: what is drawn with it in an opaque colour hides what lies below.</summary>
    public bool IsOpaque { get; }

    public static SpriteCoverage Of(Sprite sprite)
    {
        int width = sprite.Width, height = sprite.Height;
        int cellWidth = (width + Cells - 1) / Cells, cellHeight = (height + Cells - 1) / Cells;
        int columns = (width + cellWidth - 1) / cellWidth, rows = (height + cellHeight - 1) / cellHeight;
        var parts = new List<Part>();
        // Runs of shown cells in the row below, as (first column, end column, first row), still open upwards.
        var open = new List<(int From, int To, int Row)>();
        var runs = new List<(int From, int To)>();
        bool opaque = true;
        for (int row = 0; row < rows; row++)
        {
            runs.Clear();
            for (int column = 0; column < columns; column++)
            {
                if (!Shows(sprite, column * cellWidth, row * cellHeight, cellWidth, cellHeight, ref opaque)) continue;
                if (runs.Count > 0 && runs[^1].To == column) runs[^1] = (runs[^1].From, column + 1);
                else runs.Add((column, column + 1));
            }
            for (int i = open.Count - 1; i >= 0; i--)
                if (!runs.Contains((open[i].From, open[i].To)))
                {
                    parts.Add(MakePart(open[i].From, open[i].To, open[i].Row, row, cellWidth, cellHeight, width, height));
                    open.RemoveAt(i);
                }
            foreach (var (from, to) in runs)
                if (!open.Exists(o => o.From == from && o.To == to)) open.Add((from, to, row));
        }
        foreach (var (from, to, first) in open) parts.Add(MakePart(from, to, first, rows, cellWidth, cellHeight, width, height));
        return new SpriteCoverage(parts, opaque);
    }

    // A cell shows when any pixel a sample inside it reads has some alpha: its own and a ring of one around.
    // Every pixel is read for the opacity on the way.
    static bool Shows(Sprite sprite, int x0, int y0, int cellWidth, int cellHeight, ref bool opaque)
    {
        bool shows = false;
        int x1 = Math.Min(x0 + cellWidth, sprite.Width), y1 = Math.Min(y0 + cellHeight, sprite.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                byte alpha = sprite.GetAlpha(x, y);
                if (alpha != 255) opaque = false;
                if (alpha != 0) shows = true;
            }
        if (shows) return true;
        for (int y = y0 - 1; y <= y1; y++)
            for (int x = x0 - 1; x <= x1; x++)
                if (sprite.GetAlpha(x, y) != 0) return true;
        return false;
    }

    static Part MakePart(int from, int to, int firstRow, int endRow, int cellWidth, int cellHeight, int width, int height) => new(
        (float)(from * cellWidth) / width, (float)(firstRow * cellHeight) / height,
        (float)Math.Min(to * cellWidth, width) / width, (float)Math.Min(endRow * cellHeight, height) / height);
}
