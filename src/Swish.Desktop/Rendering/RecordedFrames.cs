namespace Swish.Desktop.Rendering;

/// <summary>The quads of recorded frames, one frame after another, replayed straight into raylib.</summary>
internal sealed class RecordedFrames(DrawCommand[] commands, int[] frameEnds)
{
    public int FirstFrameQuads => frameEnds.Length == 0 ? 0 : frameEnds[0];

    /// <summary>Submits the quads of a frame; past the last frame the recording starts over.</summary>
    public void Replay(int frame)
    {
        if (frameEnds.Length == 0) return;
        int index = frame % frameEnds.Length;
        int start = index == 0 ? 0 : frameEnds[index - 1];
        for (int i = start; i < frameEnds[index]; i++) RlglQuads.Submit(commands[i]);
    }
}
