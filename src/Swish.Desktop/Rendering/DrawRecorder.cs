namespace Swish.Desktop.Rendering;

/// <summary>Keeps the quads of one frame or more, and draws them as well, so that the frames can be replayed
/// later without the renderer.</summary>
internal sealed class DrawRecorder : IDrawTarget
{
    readonly List<DrawCommand> commands = new();
    readonly List<int> frameEnds = new();
    readonly List<bool> playAreaHidden = new();

    public void Submit(in DrawCommand command)
    {
        commands.Add(command);
        RlglQuads.Submit(command);
    }

    /// <summary>Ends the frame being recorded; the next quads belong to the next.</summary>
    /// <param name="hidPlayArea">The frame's quads hid the play area, so its backdrop was not cleared there.</param>
    public void EndFrame(bool hidPlayArea)
    {
        frameEnds.Add(commands.Count);
        playAreaHidden.Add(hidPlayArea);
    }

    public RecordedFrames ToFrames() => new(commands.ToArray(), frameEnds.ToArray(), playAreaHidden.ToArray());
}
