/*
 * Checks the particle bursts that FXCtrl shows when bounce messages arrive. HitScene sends the
 * contacts and gives access to the pooled copies and their particle systems. Contact speed becomes
 * a strength from 0 to 1, which sets the particle count and speed of a copy taken from the wall or
 * ring pool; floor contacts use the wall pool at reduced strength. A copy returns to its pool
 * after a fixed time and can then be used again.
 */
using System.Numerics;
using Swish.Engine.Particles;
using Swish.Game;
using static Swish.Game.BrekShareData;

namespace Swish.Tests.Game.Effects;

public class FXCtrlTests : IDisposable
{
    readonly HitScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_floor_contact_bursts_at_70_percent_of_a_wall_contact_of_the_same_speed()
    {
        // The speed is 10, from 6 and 8, and gives the wall a count of 2.5 and a top speed of 7.5.
        // The floor gets 0.7 of each: 1.75 and 5.25.
        var velocity = new Vector2(6f, -8f);
        scene.Bounce(MSG_BOUNCE_WALL, new Vector2(1000f, 600f), velocity);
        scene.Bounce(MSG_BOUNCE_FLOOR, new Vector2(540f, 100f), velocity);

        var copies = HitScene.Copies(FXCtrl.poolWall);
        Assert.Equal(2, copies.Count);
        var wall = HitScene.Particles(copies[0]);
        var floor = HitScene.Particles(copies[1]);
        Assert.Equal(new ParticleBurst(0f, 2.5f, 4, 0.02f), wall.GetBurst(0));
        Assert.Equal(new ParticleRange(1f, 7.5f), wall.StartSpeed);
        var floorBurst = floor.GetBurst(0);
        // The floor values come out of a float multiplication, so they are compared with a
        // tolerance, while burst time, cycles and interval do not scale and must match exactly.
        Assert.Equal(1.75f, floorBurst.Count, 1e-5f);
        Assert.Equal((0f, 4, 0.02f), (floorBurst.Time, floorBurst.Cycles, floorBurst.Interval));
        Assert.Equal(0.7f, floor.StartSpeed.Min, 1e-5f);
        Assert.Equal(5.25f, floor.StartSpeed.Max, 1e-5f);
    }

    [Fact]
    public void A_rim_contact_takes_its_copy_from_the_ring_pool()
    {
        scene.Bounce(MSG_BOUNCE_RING, new Vector2(700f, 1300f), new Vector2(0f, 10f));

        Assert.Single(HitScene.Copies(FXCtrl.poolRing));
        Assert.Empty(HitScene.Copies(FXCtrl.poolWall));
    }

    [Fact]
    public void A_contact_without_speed_still_holds_a_copy_for_1_1_seconds()
    {
        scene.Bounce(MSG_BOUNCE_WALL, new Vector2(1000f, 600f), Vector2.Zero);
        var copy = Assert.Single(HitScene.Copies(FXCtrl.poolWall));
        Assert.True(copy.isActive.Value);

        // The copy is still held at 1.05 s and released by 1.15 s, although it never emitted a
        // particle, so the release depends on time and not on particles being left.
        scene.Host.StepSeconds(1.05);
        Assert.True(copy.GameObject.ActiveSelf);
        Assert.Equal(0, HitScene.Particles(copy).ParticleCount);

        scene.Host.StepSeconds(0.1);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.False(copy.isActive.Value);

        // The pool must hand out the released copy again; a second copy would make Single fail.
        scene.Bounce(MSG_BOUNCE_WALL, new Vector2(1000f, 600f), Vector2.Zero);
        Assert.Same(copy, Assert.Single(HitScene.Copies(FXCtrl.poolWall)));
    }

    /// <summary>
    /// Each point shares one coordinate with the ball, so the direction from contact to ball lies
    /// along an axis. That gives round angles, 0 for up, 90 for left and 270 for right, and the
    /// last vector is the same direction as a unit vector.
    /// </summary>
    public static TheoryData<string, Vector2, float, Vector2> Contacts => new()
    {
        { "floor below the ball", new Vector2(HitScene.BallAt.X, 540f), 0f, Vector2.UnitY },
        { "right wall", new Vector2(1000f, HitScene.BallAt.Y), 90f, -Vector2.UnitX },
        { "left wall", new Vector2(80f, HitScene.BallAt.Y), 270f, Vector2.UnitX },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void The_burst_sits_on_the_contact_and_flies_away_from_the_ball(string _, Vector2 point, float angle, Vector2 away)
    {
        scene.Bounce(MSG_BOUNCE_WALL, point, new Vector2(0f, 40f));
        var copy = Assert.Single(HitScene.Copies(FXCtrl.poolWall));

        // The four cycles start 0.02 s apart and are over by about 0.06 s, so all 4 × 5 = 20
        // particles of a full burst are out by now.
        scene.Host.StepSeconds(0.15);

        Assert.Equal(new Vector3(point, 0f), copy.Transform.Position);
        Assert.Equal(angle, copy.Transform.LocalRotation, 1e-3f);
        var particles = HitScene.Particles(copy).LiveParticles.ToArray();
        Assert.Equal(20, particles.Length);
        var centre = particles.Aggregate(Vector2.Zero, (sum, p) => sum + p.Position) / particles.Length;
        // Projecting the average offset onto the away direction tests where the burst as a whole
        // is heading, so the spread of single particles does not matter.
        Assert.True(Vector2.Dot(centre - point, away) > 20f, $"centre {centre}");
    }

    /// <summary>
    /// Full strength means a count of 5, so 3 and positive infinity both end there. NaN, negative
    /// infinity and -0.5 all end at 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 5f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 5f)]
    public void A_strength_outside_0_to_1_is_clamped(float kForce, float expectedCount)
    {
        scene.Fx.ShowParticleWall(new Vector3(300f, 300f, 0f), 0f, kForce);

        var particles = HitScene.Particles(Assert.Single(HitScene.Copies(FXCtrl.poolWall)));
        Assert.Equal(expectedCount, particles.GetBurst(0).Count);
        Assert.Equal(3f * expectedCount, particles.StartSpeed.Max);
    }

    [Fact]
    public void A_contact_speed_that_is_no_number_gives_an_empty_burst()
    {
        // One NaN component makes the whole speed NaN, which must end as strength 0 and not reach
        // the particle system.
        scene.Bounce(MSG_BOUNCE_FLOOR, new Vector2(540f, 100f), new Vector2(float.NaN, 1f));
        scene.Host.StepSeconds(0.2);

        var particles = HitScene.Particles(Assert.Single(HitScene.Copies(FXCtrl.poolWall)));
        Assert.Equal(0f, particles.GetBurst(0).Count);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void Frames_with_full_bursts_in_flight_allocate_nothing()
    {
        var hit = new Vector2(0f, 40f);
        scene.Bounce(MSG_BOUNCE_WALL, new Vector2(1000f, 600f), hit);
        scene.Bounce(MSG_BOUNCE_FLOOR, new Vector2(540f, 100f), hit);
        scene.Bounce(MSG_BOUNCE_RING, new Vector2(700f, 1300f), hit);
        // These frames let the bursts finish emitting, so the measured frames cover particles in
        // flight and not the cost of starting them.
        scene.Host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that a full burst was still alive after the measured frames; without it, zero
        // allocation could just mean there was nothing to update.
        Assert.Equal(20, HitScene.Particles(HitScene.Copies(FXCtrl.poolRing)[0]).ParticleCount);
    }
}

/// <summary>
/// Stands apart from the tests above because its scene is built without pools, while theirs is
/// created with them for each test.
/// </summary>
public class FXCtrlWithoutPoolsTests
{
    [Fact]
    public void Contacts_without_the_pools_show_nothing_and_break_nothing()
    {
        using var scene = new HitScene(withPools: false);

        scene.Bounce(MSG_BOUNCE_WALL, new Vector2(1000f, 600f), new Vector2(0f, 40f));
        scene.Bounce(MSG_BOUNCE_RING, new Vector2(700f, 1300f), new Vector2(0f, 40f));
        scene.Host.Step(5);

        Assert.Equal(0, scene.Host.World.ExceptionCount);
        // Inactive objects are included, so a copy that was created but left hidden would be found
        // too.
        Assert.Empty(scene.Host.World.FindAll<ParticleSystem>(includeInactive: true));
    }
}
