namespace Swish.Engine;

/// <summary>Where <see cref="SingleInstance"/> looks for a world's one instance of a component.</summary>
public enum InstanceSearch
{
    /// <summary>Every object the world holds, inactive ones included: the loaded scenes first, then the scenes
    /// still being built in the background.</summary>
    LoadedObjects,

    /// <summary>Objects of the loaded scenes only, inactive ones included; a scene still being built is skipped.</summary>
    InLoadedScene,

    /// <summary>Active objects of the loaded scenes only.</summary>
    Active,
}
