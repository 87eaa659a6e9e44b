namespace Swish.Desktop.CommandLine;

/// <summary>Which draw path a render benchmark times.</summary>
public enum RenderBenchmarkMode
{
    /// <summary>The canvas renderer walking the scene every frame.</summary>
    Renderer,

    /// <summary>One frame's recorded draw commands replayed straight to raylib.</summary>
    RawReplay,

    /// <summary>Both in one run, a frame of each in turn.</summary>
    Alternating,
}
