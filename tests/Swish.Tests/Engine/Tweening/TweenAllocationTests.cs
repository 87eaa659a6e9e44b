/*
 * Guards against garbage from running tweens by measuring the bytes allocated on this thread over
 * 300 frames. It mixes value types, eases, loop types and clocks, and all loops are endless so
 * that no tween finishes while measuring.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;

namespace Swish.Tests.Engine.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        Rng.Seed(3);
        var tweens = host.World.Tweens;
        float alpha = 0f;
        var tint = Color.White;
        int updates = 0;
        for (int i = 0; i < 20; i++)
        {
            var t = new GameObject($"item{i}").Transform;
            t.TweenLocalPosition(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            t.TweenScale(2f, 0.3f).SetLoops(-1).SetUpdate(realTime: true).OnUpdate(() => updates++);
            t.ShakeScale(0.5f, new Vector3(0.1f, 0.3f, 0f)).SetLoops(-1);
            tweens.To(() => alpha, a => alpha = a, 1f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetId("alpha");
            tweens.To(() => tint, c => tint = c, Color.Black, 0.9f).SetLoops(-1).SetEase(Ease.InOutElastic);
        }
        // Warm-up frames let the tweens begin and one-time allocations happen before the count
        // starts.
        host.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(updates > 0);
        Assert.True(tweens.IsTweening("alpha"));
    }
}
