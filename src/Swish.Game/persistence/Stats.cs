using Swish.Engine;

namespace Swish.Game;

/// <summary>Carries the build's configuration for the whole run; the first instance stays, a later one
/// destroys itself.</summary>
public sealed class Stats : Behaviour
{
    static Stats? _inst;

    public StatsBase stats = new();

    /// <summary>The cached instance, or the first one in the loaded scenes, inactive ones included.</summary>
    public static Stats? Inst
    {
        get
        {
            if (_inst == null || _inst.IsDestroyed || _inst.World != World.Current)
                _inst = World.Current?.FindFirst<Stats>(includeInactive: true);
            return _inst;
        }
    }

    protected override void Start()
    {
        if (Inst == this) World.Scenes.DontDestroyOnLoad(GameObject);
        else World.Destroy(GameObject);
    }
}
