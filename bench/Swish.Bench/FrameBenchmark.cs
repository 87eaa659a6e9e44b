/*
 * Measures what a frame costs by stepping a headless host over spawned objects, first to warm up
 * and then for the asked number of frames. During the measured steps a callback hands each frame's
 * time and allocation to FrameStats, whose figures end up as one JSON line. Each object carries a
 * Mover, whose phase is advanced in Update and read again by its Pulse routine.
 */
using System.Collections;
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Reactive;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.TestSupport;

namespace Swish.Bench;

/// <summary>Whole frames of the headless host over a scene of a few hundred objects that move every
/// frame, listen to frame streams, run routines and looping tweens.</summary>
static class FrameBenchmark
{
    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int frames = options.Int("--frames", 5000);
        int objects = options.Int("--objects", 300);
        Log.Sink = (_, _) => { };
        using var host = new HeadlessHost(framesPerSecond: 90);
        Rng.Seed(1);
        for (int i = 0; i < objects; i++) Spawn(i);

        // The warm-up runs before FrameMeasured is set, so its frames stay out of the figures.
        var (warmUpSeconds, compiledMethods) = WarmUp.Run(() => host.Step(), stepsPerRound: 1000);
        var stats = new FrameStats(frames);
        host.FrameMeasured = (elapsed, allocated) => stats.Add(elapsed.TotalMicroseconds, allocated);
        var allocation = AllocationWindow.Open();
        host.Step(frames);
        host.FrameMeasured = null;
        var figures = stats.Figures();
        allocation.AddTo(figures, stats.AllocatedBytes);
        figures["objects"] = objects;
        figures["warm_up_s"] = warmUpSeconds;
        figures["compiled_methods"] = compiledMethods;
        FrameStats.Print(figures);
        return 0;
    }

    /// <summary>
    /// Spreads the load by index: with 300 objects, 100 run the pulse routine and 150 turn their
    /// leaf endlessly. Index 6 gets both, index 1 neither.
    /// </summary>
    static void Spawn(int index)
    {
        var parent = new GameObject($"node {index}");
        var child = new GameObject($"leaf {index}");
        child.Transform.SetParent(parent.Transform);
        var mover = parent.AddComponent<Mover>();
        mover.phase = index * 0.1f;
        Observable.EveryUpdate().Subscribe(mover, static (_, m) => m.ticks++).AddTo(mover);
        if (index % 3 == 0) mover.StartRoutine("pulse", mover.Pulse());
        if (index % 2 == 0) child.Transform.TweenLocalRotation(360f, 1.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    sealed class Mover : Behaviour
    {
        public float phase;
        public long ticks;
        readonly WaitForSeconds wait = new(0.05f);

        protected override void Update()
        {
            phase += Clock.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(phase) * 100f, MathF.Cos(phase) * 100f, 0);
        }

        /// <summary>
        /// Loops without end and yields the same wait object each turn, so waiting needs no new
        /// one. The scale stays between 0.9 and 1.1.
        /// </summary>
        public IEnumerator Pulse()
        {
            while (true)
            {
                Transform.LocalScale = Vector3.One * (1f + 0.1f * MathF.Sin(phase));
                yield return wait;
            }
        }
    }
}
