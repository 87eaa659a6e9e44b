namespace Swish.Desktop.Rendering;

/// <summary>The quads of recorded frames, one frame after another, replayed straight into raylib.</summary>
internal sealed class RecordedFrames(DrawCommand[] commands, int[] frameEnds, bool[] playAreaHidden)
{
    public int FirstFrameQuads => frameEnds.Length == 0 ? 0 : frameEnds[0];

    /// <summary>Whether the frame's quads hid the whole play area (its backdrop is then not cleared there).</summary>
    public bool HidesPlayArea(int frame) => playAreaHidden.Length > 0 && playAreaHidden[frame % playAreaHidden.Length];

    /// <summary>How many times over the first frame's quads fill the play area: every quad's pixels inside it,
    /// counted once per quad, over the play area's pixels; what blending costs on a software renderer.</summary>
    public double FirstFrameFill(in PlayAreaPixels area)
    {
        if (frameEnds.Length == 0 || area.Width <= 0 || area.Height <= 0) return 0;
        double pixels = 0;
        for (int i = 0; i < frameEnds[0]; i++) pixels += PixelsInside(commands[i], area);
        return pixels / ((double)area.Width * area.Height);
    }

    // A quad's area (two triangles, the second empty for a triangle), cut to the play area in proportion to
    // how much of its bounding box lies inside: exact for the upright quads that make up nearly all of a frame.
    static double PixelsInside(in DrawCommand q, in PlayAreaPixels area)
    {
        double triangles = Math.Abs(Cross(q.P0, q.P1, q.P2)) / 2 + Math.Abs(Cross(q.P0, q.P2, q.P3)) / 2;
        float left = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
        float right = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X));
        float top = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y));
        float bottom = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y));
        double box = (double)(right - left) * (bottom - top);
        if (box <= 0) return 0;
        double inside = Math.Max(0, Math.Min(right, area.X + area.Width) - Math.Max(left, area.X))
            * Math.Max(0, Math.Min(bottom, area.Y + area.Height) - Math.Max(top, area.Y));
        return triangles * inside / box;
    }

    static double Cross(System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c) =>
        (double)(b.X - a.X) * (c.Y - a.Y) - (double)(b.Y - a.Y) * (c.X - a.X);

    /// <summary>Submits the quads of a frame; past the last frame the recording starts over.</summary>
    public void Replay(int frame)
    {
        if (frameEnds.Length == 0) return;
        int index = frame % frameEnds.Length;
        int start = index == 0 ? 0 : frameEnds[index - 1];
        for (int i = start; i < frameEnds[index]; i++) RlglQuads.Submit(commands[i]);
    }
}
