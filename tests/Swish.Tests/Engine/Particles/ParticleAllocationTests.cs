/*
 * Measures that a busy particle scene allocates no managed memory per frame. It runs a capped
 * looping system, a moving trail in world space and a changing light, first to warm up and then
 * under measurement.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;

namespace Swish.Tests.Engine.Particles;

public class ParticleAllocationTests
{
    [Fact]
    public void Full_buffers_that_keep_dying_and_refilling_allocate_nothing_per_frame()
    {
        using var rig = new ParticleRig(p =>
        {
            p.MaxParticles = 2000;
            p.Looping = true;
            p.Duration = 0.3f;
            p.StartLifetime = 0.25f;
            // Four cycles of 1000 ask for twice the buffer's 2000, and the 0.25 s lifetime is
            // shorter than the 0.3 s loop, so the buffer fills, empties and fills again.
            p.SetBursts(new ParticleBurst(0f, 1000, 4, 0.02f));
            p.RateOverTime = 500f;
            p.GravityModifier = 1f;
            p.Drag = 1f;
            p.Shape = ParticleShape.Circle(3f);
        });
        var world = rig.Host.World;
        var trail = new GameObject("trail").AddComponent<ParticleSystem>();
        trail.SimulationSpace = SimulationSpace.World;
        trail.Looping = true;
        trail.RateOverTime = 300f;
        var light = new GameObject("light").AddComponent<SceneLight>();
        // Lets buffers and first-use work settle before the byte count is taken.
        rig.Step(60);

        int mostAlive = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            mostAlive = Math.Max(mostAlive, rig.System.ParticleCount);
            trail.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            light.Intensity = 1f + i % 10 * 0.1f;
            _ = SceneLight.TintOf(world);
            rig.Step(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that the buffer really was full at some point; otherwise zero allocations would
        // say little.
        Assert.Equal(2000, mostAlive);
        Assert.True(trail.ParticleCount > 0);
    }
}
