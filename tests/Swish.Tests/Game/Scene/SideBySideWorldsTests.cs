/*
 * Builds two game fixtures from the same seed in one process and checks that acting in one leaves
 * the other's state alone. Both are reached through the same statics, such as GameMode.Inst and
 * Rng, so reads go through In, which makes the chosen world current first. Each test acts on one
 * or both worlds, then compares what the same expression gives in each.
 */
using R3;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

/// <summary>Two headless games in one process, stepped in turns: each keeps its own controllers, subjects,
/// random source and R3 providers.</summary>
public class SideBySideWorldsTests : IDisposable
{
    readonly GameFixture first = new(seed: 3);
    readonly GameFixture second = new(seed: 3);

    public void Dispose()
    {
        second.Dispose();
        first.Dispose();
    }

    /// <summary>
    /// The statics take no world argument, so without MakeCurrent the delegate could answer for the
    /// other fixture. The world stays current after the call.
    /// </summary>
    static T In<T>(GameFixture run, Func<T> read)
    {
        run.Host.World.MakeCurrent();
        return read();
    }

    [Fact]
    public void Each_world_has_its_own_controllers_subjects_random_source_and_time_providers()
    {
        Assert.NotSame(In(first, () => GameMode.Inst), In(second, () => GameMode.Inst));
        Assert.NotSame(In(first, () => Setting.Inst), In(second, () => Setting.Inst));
        Assert.NotSame(In(first, () => BrekButton.onClick), In(second, () => BrekButton.onClick));
        Assert.NotSame(In(first, () => BrekExt.Broker), In(second, () => BrekExt.Broker));
        Assert.NotSame(first.Host.World.Random, second.Host.World.Random);
        Assert.Same(first.Host.World.Frames.ScaledTime, In(first, () => ObservableSystem.DefaultTimeProvider));
        Assert.Same(second.Host.World.Frames.Update, In(second, () => ObservableSystem.DefaultFrameProvider));
    }

    [Fact]
    public void Playing_in_one_world_leaves_the_other_on_its_menu()
    {
        var clicks = new List<string>();
        // Subscribing inside In ties each handler to that world's own subject, and the prefix
        // shows in the shared list which world a click came from.
        using var firstClicks = In(first, () => BrekButton.onClick.Subscribe(b => clicks.Add("first " + b.nameObject)));
        using var secondClicks = In(second, () => BrekButton.onClick.Subscribe(b => clicks.Add("second " + b.nameObject)));

        first.StartPlaying();
        second.Host.Step(30);
        first.Host.Step(30);

        Assert.Equal(["first " + ButtonNames.Play], clicks);
        Assert.True(In(first, () => StartScreen.Inst!.screenCanvasGroup[1].GameObject.ActiveInHierarchy), "the first game should be playing");
        Assert.False(In(second, () => StartScreen.Inst!.screenCanvasGroup[1].GameObject.ActiveInHierarchy), "the second game should still be on its menu");
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_in_each_world_whatever_the_other_draws()
    {
        first.Host.World.MakeCurrent();
        for (int i = 0; i < 100; i++) _ = Rng.Value;
        float[] Draw(GameFixture run) => In(run, () => Enumerable.Range(0, 5).Select(_ => Rng.Value).ToArray());

        var fromSecond = Draw(second);
        first.Host.World.Random = new Random(77);
        second.Host.World.Random = new Random(77);

        // Both sources restart from 77, so each call must give the first five numbers. A shared
        // source would hand the second call numbers six to ten.
        Assert.Equal(Draw(first), Draw(second));
        Assert.NotEqual(fromSecond, Draw(first));
    }
}
