/*
 * Puts one particle in a headless world and checks where it is, how big it is and what colour it
 * has after a known time. Each test passes its settings to a ParticleRig, which applies them
 * before the object is activated, then calls Step and reads the result through Single, which fails
 * unless exactly one particle is alive. The rig runs at 100 frames per second, so Step(50) is half
 * a second.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Tweening;

namespace Swish.Tests.Engine.Particles;

public class ParticleMotionTests
{
    /// <summary>
    /// With a point shape and no start speed, only what the test adds can move the particle. The
    /// extra settings run last, so they can override these.
    /// </summary>
    static ParticleRig OneStillParticle(SimulationSpace space, Action<ParticleSystem>? more = null) => new(p =>
    {
        p.SimulationSpace = space;
        p.Shape = ParticleShape.Point;
        p.StartSpeed = ParticleRange.Constant(0f);
        p.SetBursts(new ParticleBurst(0f, 1));
        more?.Invoke(p);
    });

    [Fact]
    public void A_particle_dies_at_the_end_of_its_lifetime()
    {
        using var rig = OneStillParticle(SimulationSpace.World, p => p.StartLifetime = 0.5f);

        // The life is 50 frames: 45 steps stop short of it and 55 pass it, so the exact frame of
        // death does not matter.
        rig.Step(45);
        Assert.Equal(1, rig.System.ParticleCount);
        rig.Step(10);
        Assert.Equal(0, rig.System.ParticleCount);
        Assert.Equal(0, rig.System.LiveParticles.Length);
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void Gravity_pulls_down_the_play_field_in_the_systems_units(SimulationSpace space)
    {
        using var rig = OneStillParticle(space, p => p.GravityModifier = 2f);
        rig.Transform.LocalPosition = new Vector3(300f, 1000f, 0f);
        rig.Transform.LocalScale = new Vector3(10f);
        rig.Transform.LocalRotation = 30f;

        rig.Step(50);

        var p = rig.Single();
        // Half g t squared, with gravity doubled and multiplied by the scale of 10. The rotation
        // of 30 has no part in it, so X must stay at 300 even for local particles. The 3%
        // tolerance leaves room for stepping error.
        float expectedDrop = 0.5f * ParticleSystem.StandardGravity * 2f * 10f * 0.5f * 0.5f;
        Assert.Equal(300f, p.Position.X, 0.01f);
        Assert.Equal(1000f - expectedDrop, p.Position.Y, expectedDrop * 0.03f);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 200f)]
    public void Only_local_particles_follow_a_moved_system(SimulationSpace space, float expectedX)
    {
        using var rig = OneStillParticle(space);
        rig.Step(2);

        rig.Transform.LocalPosition = new Vector3(200f, 0f, 0f);
        rig.Step(1);

        Assert.Equal(new Vector2(expectedX, 0f), rig.Single().Position);
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void A_turned_and_scaled_cone_aims_and_sizes_the_particles(SimulationSpace space)
    {
        using var rig = new ParticleRig(p =>
        {
            p.SimulationSpace = space;
            p.Shape = ParticleShape.Cone(0f);
            p.StartSpeed = ParticleRange.Constant(4f);
            p.StartSize = ParticleRange.Constant(2f);
            p.SetBursts(new ParticleBurst(0f, 1));
        });
        rig.Transform.LocalRotation = 90f;
        rig.Transform.LocalScale = new Vector3(25f);

        rig.Step(50);

        var p = rig.Single();
        // Speed 4 times scale 25 for 0.5 s is 50 units, and the quarter turn swings up to negative
        // X. Size scales likewise: 2 times 25 is 50.
        Assert.Equal(-50f, p.Position.X, 0.5f);
        Assert.Equal(0f, p.Position.Y, 0.5f);
        Assert.Equal(50f, p.Size, 0.01f);
    }

    [Fact]
    public void Size_and_alpha_follow_their_curves_over_the_life()
    {
        using var rig = OneStillParticle(SimulationSpace.World, p =>
        {
            p.StartLifetime = 1f;
            p.StartSize = ParticleRange.Constant(10f);
            p.StartColor = new Color(1f, 0.5f, 0.2f, 0.8f);
            p.SizeOverLifetime = new ParticleCurve(1f, 3f);
            p.AlphaOverLifetime = new ParticleCurve(1f, 0f, Ease.InQuad);
        });

        rig.Step(50);

        var p = rig.Single();
        // Half the life is over: size is 10 times 2, midway from 1 to 3. InQuad gives 0.25 at the
        // midpoint, so the alpha factor is 0.75, applied to the start alpha of 0.8.
        Assert.Equal(20f, p.Size, 0.2f);
        Assert.Equal(0.8f * 0.75f, p.Color.A, 0.01f);
        Assert.Equal(0.5f, p.Color.G);
    }

    [Fact]
    public void Particles_stand_still_while_the_time_scale_is_0()
    {
        using var rig = new ParticleRig(p =>
        {
            p.Shape = ParticleShape.Cone(0f);
            p.StartSpeed = ParticleRange.Constant(100f);
            p.StartLifetime = 0.5f;
            p.SetBursts(new ParticleBurst(0f, 1), new ParticleBurst(0.1f, 1));
        });
        rig.Step(5);
        var before = rig.Single();

        rig.Host.Clock.TimeScale = 0f;
        // At normal speed these 100 frames would fire the second burst and outlast the 0.5 s life,
        // so an unchanged particle proves that emission, ageing and movement all stop.
        rig.Step(100);

        Assert.Equal(before, rig.Single());
    }

    // 100 units per second for half a second: 50 units without drag, 50 (1 - e^-1) with a drag of 2.
    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(2f, 31.6f)]
    public void Drag_slows_particles_down(float drag, float expectedHeight)
    {
        using var rig = new ParticleRig(p =>
        {
            p.Shape = ParticleShape.Cone(0f);
            p.StartSpeed = ParticleRange.Constant(100f);
            p.Drag = drag;
            p.SetBursts(new ParticleBurst(0f, 1));
        });

        rig.Step(50);

        Assert.Equal(expectedHeight, rig.Single().Position.Y, 0.5f);
    }
}
