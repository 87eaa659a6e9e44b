namespace Swish.Desktop.Rendering;

/// <summary>Where the renderer sends its quads: raylib, or a recorder for the render benchmark.</summary>
internal interface IDrawTarget
{
    void Submit(in DrawCommand command);

    /// <summary>Whether the renderer may show its still items as a layer drawn beforehand, instead of handing
    /// every quad over.</summary>
    bool ShowsStillLayers => false;

    void Submit(ReadOnlySpan<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Length; i++) Submit(commands[i]);
    }
}
