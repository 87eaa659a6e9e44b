using Swish.Engine;

namespace Swish.Game;

/// <summary>Carries the build's configuration for the whole run; the first instance stays, a later one
/// destroys itself.</summary>
public sealed class Stats : Behaviour
{

    public StatsBase stats = new();

    /// <summary>The world's one instance in a loaded scene, inactive ones included.</summary>
    public static Stats? Inst => SingleInstance.Of<Stats>(InstanceSearch.InLoadedScene);

    protected override void Start()
    {
        if (Inst == this) World.Scenes.DontDestroyOnLoad(GameObject);
        else World.Destroy(GameObject);
    }
}
