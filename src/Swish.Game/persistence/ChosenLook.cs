using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The ball's look and trail the player chose, kept in the store. A stored choice that names no item,
/// or an item that is locked, reads as the first (free) one.</summary>
public sealed class ChosenLook : IDisposable
{
    readonly World world;

    ChosenLook(World world)
    {
        this.world = world;
        look = new ReactiveProperty<int>(Read(PrefKeys.BallLook, BallLooks.LookType));
        trail = new ReactiveProperty<int>(Read(PrefKeys.BallTrail, BallLooks.TrailType));
    }

    public readonly ReactiveProperty<int> look;
    public readonly ReactiveProperty<int> trail;

    public static ChosenLook Of(World world) => world.Local(static w => new ChosenLook(w));

    /// <summary>Chooses item <paramref name="id"/> of a type and stores it; an item that names nothing is refused.</summary>
    public void Choose(int type, int id)
    {
        if (id < 0 || id >= BallLooks.Count(type)) return;
        world.Preferences.SetInt(type == BallLooks.LookType ? PrefKeys.BallLook : PrefKeys.BallTrail, id);
        (type == BallLooks.LookType ? look : trail).Value = id;
    }

    int Read(string key, int type)
    {
        int id = world.Preferences.GetInt(key, 0);
        if (id <= 0 || id >= BallLooks.Count(type)) return 0;
        var setting = Setting.Inst;
        return setting == null || setting.GetOpenItem(setting.choose, type, id) ? id : 0;
    }

    public void Dispose()
    {
        look.Dispose();
        trail.Dispose();
    }
}
