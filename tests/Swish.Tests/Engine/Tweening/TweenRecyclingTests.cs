/*
 * Checks that a playback can serve one tween after another without old handles touching the new
 * one, and without allocating. The first two tests let a tween end or kill it, start another, then
 * use the old handle and look at both. The last one runs the same burst of tweens over and over
 * and measures the memory allocated. Steps are 1/8 second, and a host step must follow the end of
 * a tween before the next one is made.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.Tweening;

/// <summary>Ended tweens are played again for new ones: a handle to the old tween must never reach the new one.</summary>
public class TweenRecyclingTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.125f };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each name selects a case in the switch below; a name without one would pass without calling
    /// anything.
    /// </summary>
    public static TheoryData<string> StaleCalls => ["kill", "complete", "pause", "retarget", "callbacks", "delay"];

    [Theory]
    [MemberData(nameof(StaleCalls))]
    public void A_handle_kept_past_its_tween_leaves_the_tween_that_reuses_its_playback_alone(string call)
    {
        var old = new GameObject("old").Transform;
        var next = new GameObject("next").Transform;
        int oldCompletions = 0, nextCompletions = 0, strayCalls = 0;
        var stale = old.TweenScale(2f, 0.25f).SetEase(Ease.Linear).SetId("pop").OnComplete(() => oldCompletions++);
        // The tween is over after two steps of 1/8; the third is one more frame past its end.
        host.Step(3);
        Assert.False(stale.IsActive);

        var fresh = next.TweenScale(4f, 1f).SetEase(Ease.Linear).SetId("grow").OnComplete(() => nextCompletions++);
        switch (call)
        {
            case "kill": stale.Kill(); break;
            case "complete": stale.Complete(); break;
            case "pause": stale.Pause(); break;
            case "retarget": stale.SetTarget(old, TweenMember.Scale).SetId("pop"); break;
            case "callbacks": stale.OnUpdate(() => strayCalls++).OnComplete(() => strayCalls++); break;
            case "delay": stale.SetDelay(5f).SetLoops(3).SetEase(Ease.InBack).SetUpdate(realTime: true); break;
        }
        host.Step(4);

        Assert.False(stale.IsActive);
        Assert.Null(stale.Id);
        Assert.Null(stale.Target);
        Assert.True(fresh.IsActive);
        Assert.Equal("grow", fresh.Id);
        Assert.Same(next, fresh.Target);
        // Halfway from scale 1 to 4 is 2.5: a stray pause, delay, ease or completion would give
        // another number.
        Assert.Equal(new Vector3(2.5f), next.LocalScale);
        Assert.Equal(new Vector3(2f), old.LocalScale);
        // Kill by id returns how many tweens it ended, so 0 shows that the stale SetId did not
        // rename the new tween.
        Assert.Equal(0, host.World.Tweens.Kill("pop"));

        host.Step(4);
        Assert.Equal(new Vector3(4f), next.LocalScale);
        Assert.Equal((1, 1, 0), (oldCompletions, nextCompletions, strayCalls));
    }

    [Fact]
    public void A_handle_to_a_killed_tween_stays_over_once_its_playback_plays_again()
    {
        var t = new GameObject("t").Transform;
        var first = t.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f);
        host.Step();
        first.Kill();
        host.Step();
        var second = t.TweenLocalPosition(new Vector3(0f, 8f, 0f), 1f);

        Assert.False(first.IsActive);
        Assert.False(first.IsPlaying);
        // A stale handle answers with defaults instead of the new tween's one second, and a
        // default handle accepts Kill as a no-op.
        Assert.Equal(0f, first.Duration);
        Assert.True(second.IsActive);
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill(complete: true);
    }

    [Fact]
    public void Tweens_made_at_events_allocate_nothing_once_the_pools_are_warm()
    {
        var tweens = host.World.Tweens;
        var ball = new GameObject("ball").Transform;
        var label = new GameObject("label").AddComponent<CanvasGroup>();
        int completions = 0;
        // Made once, outside Event, so that the test adds no delegate of its own to the measured
        // bytes.
        Action completed = () => completions++;
        void Event()
        {
            ball.TweenScale(1.2f, 0.25f).SetEase(Ease.OutBack);
            ball.TweenLocalPosition(new Vector3(3f, 1f, 0f), 0.5f).SetId("move");
            ball.ShakeScale(0.25f, new Vector3(0f, 0.3f, 0f), 6, 10f).SetId("shake");
            label.TweenAlpha(0f, 0.25f).SetDelay(0.125f).OnComplete(completed);
            tweens.Kill("move", complete: true);
            // Six steps are 0.75 s, longer than the slowest tween (0.125 + 0.25 for the label, 0.5
            // for the move), so each round starts with the earlier tweens over.
            host.Step(6);
        }
        // These rounds fill the pools before measuring; their three completions and the fifty
        // measured ones make the 53 below.
        for (int i = 0; i < 3; i++) Event();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Event();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(53, completions);
        Assert.Equal(0f, label.Alpha);
    }
}
