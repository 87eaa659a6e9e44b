namespace Swish.Desktop.Rendering;

/// <summary>Draws the renderer's quads with raylib.</summary>
internal sealed class RaylibDrawTarget : IDrawTarget
{
    public static readonly RaylibDrawTarget Instance = new();

    public void Submit(in DrawCommand command) => RlglQuads.Submit(command);

    // The layer is kept in window pixels, so only where those are the framebuffer's.
    public bool ShowsStillLayers =>
        Raylib_cs.Raylib.GetRenderWidth() == Raylib_cs.Raylib.GetScreenWidth() && Raylib_cs.Raylib.GetRenderHeight() == Raylib_cs.Raylib.GetScreenHeight();

    public void Submit(ReadOnlySpan<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Length; i++) RlglQuads.Submit(commands[i]);
    }
}
