/*
 * Checks that stepping physics allocates no memory while contacts keep starting and listeners are
 * called. The test runs the physics system directly instead of stepping the host, so the rest of a
 * frame is not measured. Warm-up runs come first, then the thread's allocation counter is read
 * before and after 1000 runs.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using static Swish.Tests.Engine.Physics.PhysicsScene;

namespace Swish.Tests.Engine.Physics;

public class SteadyStateAllocationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // The floor is a heavy moving body because the library's continuous sweep against static shapes builds
    // two small lists for every nearby contact in every step: its own cost, which this engine cannot avoid.
    [Fact]
    public void Stepping_a_bouncing_ball_with_listeners_allocates_nothing()
    {
        var floor = Floor(bounciness: 1f).GameObject.AddComponent<Rigidbody2D>();
        floor.GravityScale = 0f;
        floor.Mass = 1e6f;
        // The sensor spans 140 to 160. The ball's top is at 100 when it touches the floor and its
        // bottom at 350 at the start height, so it leaves the sensor at both ends, and a full
        // bounce gives one collision and two trigger starts.
        Box("sensor", new Vector2(0f, 150f), new Vector2(400f, 20f), trigger: true);
        var ball = Ball(new Vector2(0f, 400f), bounciness: 1f);
        var counter = ball.GameObject.AddComponent<CountingHook>();
        int streamed = 0;
        ColliderOf(ball).OnCollisionEnter.Subscribe(_ => streamed++);
        ILoopSystem physics = PhysicsWorld2D.Of(host.World);
        // Lets buffers grow and first-time work happen before measuring.
        for (int i = 0; i < 200; i++) physics.Run();
        int before = counter.Count;

        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) physics.Run();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        // Guards against an empty pass: zero allocation means little unless contacts began during
        // the measured runs.
        Assert.True(counter.Count - before >= 10, $"only {counter.Count - before} contacts began while measuring");
        // Both totals run from the start, warm-up included, so hook and stream must have seen the
        // same collisions.
        Assert.Equal(counter.Collisions, streamed);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts instead of using ContactRecorder, whose lists and journal strings would themselves
    /// allocate.
    /// </summary>
    sealed class CountingHook : Behaviour, ICollisionEnter2D, ITriggerEnter2D
    {
        public int Count { get; private set; }
        public int Collisions { get; private set; }

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Count++;
            Collisions++;
        }

        public void OnTriggerEnter2D(Collider2D other) => Count++;
    }
}
