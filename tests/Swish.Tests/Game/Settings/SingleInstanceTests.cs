/*
 * Checks that one Setting and one Stats holder stay in charge when scenes bring further ones.
 * Newcomers destroy their game objects, and the first holders move to the persistent scene, where
 * a later load leaves them alone. LoadScene plays one such load: register a builder, load it,
 * initialise the holder in charge, then step the host. The static Inst accessors have to follow
 * the world that is current.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Settings;

public class SingleInstanceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Each scene brings its own holders, as the game's one scene does when it is loaded again.
    (Setting setting, Stats stats) LoadScene(string name, bool isTestMode)
    {
        Setting? setting = null;
        Stats? stats = null;
        host.World.Scenes.Register(name, () =>
        {
            setting = new GameObject("settings").AddComponent(GameConfig.CreateSetting());
            stats = new GameObject("stats").AddComponent(GameConfig.CreateStats(isTestMode));
        });
        host.World.Scenes.Load(name);
        // Goes through Inst and not the new local, because after a second load the holder in use
        // is the earlier one.
        Setting.Inst!.Init();
        host.Step(2);
        return (setting!, stats!);
    }

    [Fact]
    public void The_first_holders_survive_a_scene_load_and_the_later_ones_destroy_their_objects()
    {
        var (firstSetting, firstStats) = LoadScene("menu", isTestMode: true);
        firstSetting.coin.Value = 30;

        var (laterSetting, laterStats) = LoadScene("game", isTestMode: false);

        Assert.True(laterSetting.GameObject.IsDestroyed);
        Assert.True(laterStats.GameObject.IsDestroyed);
        Assert.False(firstSetting.IsDestroyed);
        Assert.Same(host.World.Scenes.Persistent, firstSetting.GameObject.Scene);
        Assert.Same(host.World.Scenes.Persistent, firstStats.GameObject.Scene);
        Assert.Same(firstSetting, Setting.Inst);
        Assert.Same(firstStats, Stats.Inst);
        // The menu scene asked for true and the game scene for false, so the value shows whose
        // stats survived.
        Assert.True(Stats.Inst!.stats.isTestMode);

        // 30 + 5 gives 35 in the store, so the survivor still holds its balance and still saves
        // it.
        firstSetting.coin.Value += 5;
        Assert.Equal(35, host.Store.GetInt("coin", -1));
    }

    [Fact]
    public void A_second_holder_in_the_same_scene_destroys_itself()
    {
        var first = new GameObject("a").AddComponent(new Setting());
        var second = new GameObject("b").AddComponent(new Setting());

        host.Step();

        Assert.Same(first, Setting.Inst);
        Assert.False(first.IsDestroyed);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_accessors_find_inactive_holders_and_nothing_when_there_are_none()
    {
        Assert.Null(Setting.Inst);
        Assert.Null(Stats.Inst);
        var parent = new GameObject("hidden");
        // The holders are not switched off themselves; they become inactive through this parent.
        parent.SetActive(false);
        var setting = new GameObject("settings").AddComponent(new Setting());
        var stats = new GameObject("stats").AddComponent(new Stats());
        setting.Transform.SetParent(parent.Transform);
        stats.Transform.SetParent(parent.Transform);

        Assert.Same(setting, Setting.Inst);
        Assert.Same(stats, Stats.Inst);
    }

    [Fact]
    public void A_new_world_finds_its_own_holder_instead_of_the_last_one()
    {
        var old = new GameObject("settings").AddComponent(new Setting());
        Assert.Same(old, Setting.Inst);
        // Dispose runs again on this host when the test ends, so it has to accept a second call.
        host.Dispose();

        using var next = new HeadlessHost();
        var fresh = new GameObject("settings").AddComponent(new Setting());

        Assert.Same(fresh, Setting.Inst);
    }
}
