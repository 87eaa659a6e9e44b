namespace Swish.Desktop.Rendering;

/// <summary>Keeps the quads of a frame, and draws them as well, so that a frame can be replayed later
/// without the renderer.</summary>
internal sealed class DrawRecorder : IDrawTarget
{
    readonly List<DrawCommand> commands = new();

    public void Submit(in DrawCommand command)
    {
        commands.Add(command);
        RlglQuads.Submit(command);
    }

    public DrawCommand[] ToArray() => commands.ToArray();
}
