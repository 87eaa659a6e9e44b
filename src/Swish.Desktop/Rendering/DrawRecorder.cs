namespace Swish.Desktop.Rendering;

/// <summary>Keeps the quads of one frame or more, and draws them as well, so that the frames can be replayed
/// later without the renderer.</summary>
internal sealed class DrawRecorder : IDrawTarget
{
    readonly List<DrawCommand> commands = new();
    readonly List<int> frameEnds = new();

    public void Submit(in DrawCommand command)
    {
        commands.Add(command);
        RlglQuads.Submit(command);
    }

    /// <summary>Ends the frame being recorded; the next quads belong to the next.</summary>
    public void EndFrame() => frameEnds.Add(commands.Count);

    public RecordedFrames ToFrames() => new(commands.ToArray(), frameEnds.ToArray());
}
