/*
 * Checks when BrekPool destroys copies that have lain unused, and what ClearAllPool removes. The
 * tests move game time with StepTo, free a copy by deactivating it, and look just before and
 * exactly on a sweep. Sweeps follow game time, so pausing the clock also stops copies from ageing.
 */
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Pools;

/// <summary>Frames of a quarter second, so that game time lands exactly on the sweep's ten-second marks.</summary>
public class BrekPoolSweepTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 4f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns the game time still to go into a number of frames: from 100 to 129.75 is 29.75 / 0.25
    /// = 119 frames at normal speed. The time scale must not be 0 here, and the target must not lie
    /// in the past.
    /// </summary>
    void StepTo(double gameTime) => host.Step((int)Math.Round((gameTime - host.Clock.Time) / (host.FrameTime * host.Clock.TimeScale)));

    [Fact]
    public void A_copy_freed_at_100_is_swept_by_the_first_sweep_at_or_after_130()
    {
        var scene = new PoolScene(timeAutoClearPool: 30f);
        var item = scene.Use();
        StepTo(100);
        item.GameObject.SetActive(false);

        // The sweep at 120 finds the copy only 20 seconds old and leaves it. At 130 its age is
        // exactly 30, which is enough.
        StepTo(129.75);
        Assert.False(item.GameObject.IsDestroyed);
        Assert.Contains(item, scene.Pool.items);

        StepTo(130);
        Assert.True(item.GameObject.IsDestroyed);
        Assert.Empty(scene.Pool.items);
    }

    [Fact]
    public void Permanent_copies_and_copies_in_use_survive_every_sweep()
    {
        var scene = new PoolScene(timeAutoClearPool: 30f);
        var permanent = scene.Use();
        permanent.isNotDestroy = true;
        var busy = scene.Use();
        permanent.GameObject.SetActive(false);

        StepTo(300);

        Assert.Equal([permanent, busy], scene.Pool.items);
        Assert.False(permanent.GameObject.IsDestroyed || busy.GameObject.IsDestroyed);
    }

    [Fact]
    public void Nothing_is_swept_while_the_time_scale_is_0()
    {
        var scene = new PoolScene(timeAutoClearPool: 30f);
        var item = scene.Use();
        StepTo(100);
        item.GameObject.SetActive(false);
        // StepTo divides by the time scale, so the paused stretch is stepped with StepSeconds
        // instead.
        host.Clock.TimeScale = 0f;

        // Not a multiple of the sweep period, so sweeps on real time would miss game time 130.
        host.StepSeconds(125);
        Assert.False(item.GameObject.IsDestroyed);

        host.Clock.TimeScale = 1f;
        // Game time still stands at 100 after the pause, so the copy is due at 130 as if there had
        // been none.
        StepTo(129.75);
        Assert.False(item.GameObject.IsDestroyed);
        StepTo(130);
        Assert.True(item.GameObject.IsDestroyed);
    }

    /// <summary>
    /// An age of zero or less switches sweeping off; the last case has a valid age but a disabled
    /// manager.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-5f, true)]
    [InlineData(30f, false)]
    public void There_is_no_sweep_without_an_age_or_while_the_manager_is_disabled(float timeAutoClearPool, bool enabled)
    {
        var scene = new PoolScene(timeAutoClearPool);
        scene.Manager.Enabled = enabled;
        var item = scene.Use();
        item.GameObject.SetActive(false);

        StepTo(200);

        Assert.False(item.GameObject.IsDestroyed);
        Assert.Single(scene.Pool.items);
    }

    [Fact]
    public void ClearAllPool_destroys_every_copy_and_the_next_take_makes_a_fresh_one()
    {
        var scene = new PoolScene(timeAutoClearPool: 30f);
        var permanent = scene.Use();
        permanent.isNotDestroy = true;
        permanent.GameObject.SetActive(false);
        var busy = scene.Use();

        // Unlike a sweep, this takes permanent copies and copies in use as well. The pool itself
        // stays set up, so the take below works.
        BrekPool.ClearAllPool();

        Assert.Empty(scene.Pool.items);
        Assert.True(permanent.GameObject.IsDestroyed && busy.GameObject.IsDestroyed);
        var fresh = scene.Use();
        Assert.Equal([fresh], scene.Pool.items);
        Assert.False(fresh.GameObject.IsDestroyed);
    }
}
