/*
 * Checks how tweens are stopped, completed, looped and shielded from each other's callbacks.
 * TweenSlot starts a linear tween on one entry of a shared array and counts its completions in
 * another. Each host step then advances the world by an eighth of a second, so expected values
 * follow from simple fractions. Tests act on the tweens through the world's manager, by id, by
 * target or all at once, and then look at the value, the completion count and whether the tween is
 * still active.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Tweening;

public class TweenControlTests : IDisposable
{
    /// <summary>
    /// 0.125 is exact in binary: eight steps make one second without rounding, which lets many
    /// checks compare floats exactly.
    /// </summary>
    readonly HeadlessHost host = new() { FrameTime = 0.125f };
    readonly float[] values = new float[3];
    readonly int[] completions = new int[3];

    public void Dispose() => host.Dispose();

    TweenManager Tweens => host.World.Tweens;

    Tween TweenSlot(int slot, float end, float duration) =>
        Tweens.To(() => values[slot], v => values[slot] = v, end, duration)
            .SetEase(Ease.Linear)
            .OnComplete(() => completions[slot]++);

    /// <summary>
    /// After two steps slot 0 stands at 2 and slot 1 is still in its 5 s delay, yet Complete takes
    /// both to their ends and counts both. Slot 2 also stands at 2 when killed and must stay there.
    /// </summary>
    [Fact]
    public void Complete_by_id_jumps_to_the_end_and_calls_back_once_while_kill_only_stops()
    {
        TweenSlot(0, 8f, 1f).SetId("web");
        TweenSlot(1, 4f, 1f).SetId("web").SetDelay(5f);
        TweenSlot(2, 8f, 1f).SetId("other");
        host.Step(2);

        Assert.Equal(2, Tweens.Complete("web"));
        Assert.Equal([8f, 4f], values[..2]);
        Assert.Equal([1, 1], completions[..2]);
        Assert.False(Tweens.IsTweening("web"));
        Assert.Equal(0, Tweens.Complete("web"));

        Assert.True(Tweens.IsTweening("other"));
        Assert.Equal(1, Tweens.Kill("other"));
        host.Step(4);
        Assert.Equal(2f, values[2]);
        Assert.Equal([1, 1, 0], completions);
        Assert.False(Tweens.IsTweening("other"));
    }

    [Fact]
    public void Kill_with_complete_ends_on_the_end_value_of_the_last_loop()
    {
        TweenSlot(0, 8f, 1f).SetLoops(2, LoopType.Yoyo).SetId("pulse");
        host.Step(3);

        Assert.Equal(1, Tweens.Kill("pulse", complete: true));
        // With Yoyo the second loop runs back from 8 to 0, so the final value is the starting one.
        Assert.Equal(0f, values[0]);
        Assert.Equal(1, completions[0]);
    }

    [Fact]
    public void Endless_loops_run_until_killed_by_id()
    {
        var tween = TweenSlot(0, 8f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("pulse");
        host.Step(101);
        Assert.True(tween.IsActive);
        // A loop takes 4 steps, so there and back takes 8. 101 steps are 12 round trips and 5
        // more: four up to 8, then one back down to 6.
        Assert.Equal(6f, values[0], 4);

        Assert.Equal(1, Tweens.Kill("pulse"));
        host.Step(3);
        Assert.Equal(6f, values[0], 4);
        Assert.Equal(0, completions[0]);
        Assert.False(Tweens.IsTweening("pulse"));
    }

    [Fact]
    public void Kill_by_target_and_kill_all_count_what_they_stop()
    {
        var ring = new GameObject("ring").Transform;
        ring.TweenScale(2f, 1f);
        ring.TweenLocalPosition(Vector3.One, 1f);
        TweenSlot(0, 1f, 1f);
        TweenSlot(1, 1f, 1f).SetTarget(ring);

        // Counts the two transform tweens, which have the ring as target without being told, and
        // slot 1, which was given it. Only slot 0 is left for KillAll.
        Assert.Equal(3, Tweens.KillTarget(ring));
        Assert.Equal(1, Tweens.KillAll(complete: true));
        Assert.Equal([1, 0, 0], completions);
        Assert.Equal(0, Tweens.KillAll());
    }

    [Fact]
    public void Real_time_tweens_run_while_the_time_scale_is_0_and_scaled_ones_stand_still()
    {
        // A start other than 0 shows that the tween begins from the current value: half a second
        // later it is 5 + (8 - 5) * 0.5 = 6.5.
        values[1] = 5f;
        int scaledUpdates = 0;
        TweenSlot(0, 8f, 1f).SetUpdate(realTime: true);
        var scaled = TweenSlot(1, 8f, 1f).OnUpdate(() => scaledUpdates++);
        host.Clock.TimeScale = 0f;

        host.Step(8);
        Assert.Equal(8f, values[0]);
        Assert.Equal(1, completions[0]);
        Assert.Equal(5f, values[1]);
        Assert.Equal(0f, scaled.Elapsed);
        // The callback runs once in these eight frames although no scaled time passes.
        Assert.Equal(1, scaledUpdates);

        host.Clock.TimeScale = 1f;
        host.Step(4);
        Assert.Equal(6.5f, values[1], 4);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("transform")]
    public void A_tween_whose_target_is_destroyed_ends_quietly(string targetKind)
    {
        var go = new GameObject("label");
        var component = go.AddComponent<ActionBehaviour>();
        object target = targetKind switch { "object" => go, "component" => component, _ => go.Transform };
        int updates = 0;
        var tween = TweenSlot(0, 8f, 1f).SetTarget(target).OnUpdate(() => updates++);
        host.Step(2);

        if (targetKind == "component") host.World.Destroy(component);
        else host.World.Destroy(go);
        host.Step(10);
        // Completing a tween that has already ended must do nothing: the value stays at the 2
        // reached in two steps and does not jump to 8.
        tween.Complete();

        Assert.False(tween.IsActive);
        Assert.Equal(2, updates);
        Assert.Equal(2f, values[0]);
        Assert.Equal(0, completions[0]);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    /// <summary>
    /// The first tween ends on the second step. Inside its callback it no longer counts as
    /// tweening, and the one started there does not move until the next frame. Two steps later that
    /// one has reached 8 * 0.25 = 2.
    /// </summary>
    [Fact]
    public void A_tween_started_on_completion_starts_playing_the_next_frame_and_survives_complete_by_id()
    {
        Tween? second = null;
        bool othersRunningAtCompletion = true;
        TweenSlot(0, 8f, 0.25f).SetId("flash").OnComplete(() =>
        {
            othersRunningAtCompletion = Tweens.IsTweening("flash");
            second = TweenSlot(1, 8f, 1f).SetId("flash");
        });
        host.Step(2);
        Assert.NotNull(second);
        Assert.False(othersRunningAtCompletion);
        Assert.Equal(0f, values[1]);

        host.Step(2);
        Assert.Equal(2f, values[1], 4);

        var third = TweenSlot(2, 8f, 1f).SetId("flash").OnComplete(() => TweenSlot(0, 0f, 1f).SetId("flash"));
        // Completes the second and third tweens. The third's callback starts another under the
        // same id, which this call must leave running, or a tween that restarts itself would never
        // let it finish.
        Assert.Equal(2, Tweens.Complete("flash"));
        Assert.False(third.IsActive);
        Assert.True(Tweens.IsTweening("flash"));
    }

    /// <summary>
    /// Tweens update in the order they were started. Slot 0 gets its first step (1) before slot 1's
    /// callback kills it, slot 2 is killed before its turn and stays at 0, and slot 1 runs all
    /// three steps. The callback repeats each frame, so killing an ended tween must be harmless.
    /// </summary>
    [Fact]
    public void Tweens_killed_by_a_callback_during_the_walk_do_not_update_again()
    {
        Tween? later = null;
        var earlier = TweenSlot(0, 8f, 1f);
        TweenSlot(1, 8f, 1f).OnUpdate(() =>
        {
            earlier.Kill();
            later!.Value.Kill();
        });
        later = TweenSlot(2, 8f, 1f);

        host.Step(3);
        Assert.Equal([1f, 3f, 0f], values);
    }

    [Fact]
    public void A_throwing_setter_ends_only_its_own_tween_and_is_reported()
    {
        var lines = new List<string>();
        // The sink is static, so it is put back in the finally block; otherwise later log lines
        // would still go to this list.
        var sink = Log.Sink;
        Log.Sink = (_, text) => lines.Add(text);
        try
        {
            var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
            TweenSlot(0, 8f, 1f);
            host.Step(4);

            Assert.False(broken.IsActive);
            Assert.Equal(4f, values[0], 4);
            // One exception in four frames shows that the broken tween was dropped at its first
            // failure and not tried again.
            Assert.Equal(1, host.World.ExceptionCount);
            Assert.Contains(lines, line => line.Contains("bad setter"));
        }
        finally { Log.Sink = sink; }
    }
}
