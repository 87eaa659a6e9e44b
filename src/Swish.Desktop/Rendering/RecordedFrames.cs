namespace Swish.Desktop.Rendering;

/// <summary>The quads of recorded frames, one frame after another, replayed straight into raylib.</summary>
internal sealed class RecordedFrames(DrawCommand[] commands, int[] frameEnds, bool[] playAreaHidden)
{
    public int FirstFrameQuads => frameEnds.Length == 0 ? 0 : frameEnds[0];

    /// <summary>Whether the frame's quads hid the whole play area (its backdrop is then not cleared there).</summary>
    public bool HidesPlayArea(int frame) => playAreaHidden.Length > 0 && playAreaHidden[frame % playAreaHidden.Length];

    /// <summary>Submits the quads of a frame; past the last frame the recording starts over.</summary>
    public void Replay(int frame)
    {
        if (frameEnds.Length == 0) return;
        int index = frame % frameEnds.Length;
        int start = index == 0 ? 0 : frameEnds[index - 1];
        for (int i = start; i < frameEnds[index]; i++) RlglQuads.Submit(commands[i]);
    }
}
