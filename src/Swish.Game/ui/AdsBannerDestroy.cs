using Swish.Engine;

namespace Swish.Game;

/// <summary>Removes its own object as soon as it is created: a placeholder where a banner would stand.</summary>
public sealed class AdsBannerDestroy : Behaviour
{
    /// <summary>Kept for the scenes that set it; the component does not read it.</summary>
    public bool isDestroy;

    protected override void Awake() => World.Destroy(GameObject);
}
