namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>Bumped whenever something drawn may look different while the scene keeps its shape: a
    /// transform moves, a graphic's colour, sprite, fill or text changes, a canvas group's alpha or a canvas's
    /// lighting changes, or texts are measured another way. With <see cref="StructureVersion"/> it tells
    /// whatever keeps drawn quads (the renderer) that a frame is still and can be drawn as the last one.</summary>
    public int LookVersion { get; private set; }

    internal void OnLookChanged() => LookVersion++;
}
