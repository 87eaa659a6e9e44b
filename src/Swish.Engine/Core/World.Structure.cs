namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>Bumped whenever the shape of the scene changes: an object is reparented, reordered among its
    /// siblings, turned on or off or destroyed, a component is added or removed, or a behaviour starts or
    /// stops running. Whatever keeps a walk of the scene (the draw list) walks again when it moves.</summary>
    public int StructureVersion { get; private set; }

    internal void OnStructureChanged() => StructureVersion++;
}
