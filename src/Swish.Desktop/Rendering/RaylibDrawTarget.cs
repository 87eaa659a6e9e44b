namespace Swish.Desktop.Rendering;

/// <summary>Draws the renderer's quads with raylib.</summary>
internal sealed class RaylibDrawTarget : IDrawTarget
{
    public static readonly RaylibDrawTarget Instance = new();

    public void Submit(in DrawCommand command) => RlglQuads.Submit(command);

    public void Submit(ReadOnlySpan<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Length; i++) RlglQuads.Submit(commands[i]);
    }
}
