/*
 * Checks when a particle system emits, how many particles it emits and when it stops. Each test
 * sets up a rig through its callback, steps a number of frames and reads the live particle count.
 * Where no lifetime is set, the count serves as a running total, since the particles outlive the
 * test. Times in the comments below follow from frames of 0.01 s.
 */
using Swish.Engine;
using Swish.Engine.Particles;

namespace Swish.Tests.Engine.Particles;

public class ParticleEmissionTests
{
    // Frames are 0.01 s; the checks fall between the repeats, never on them.
    [Theory]
    [InlineData(5f, 4, 0.02f, 1, 5)]
    [InlineData(5f, 4, 0.02f, 3, 10)]
    [InlineData(5f, 4, 0.02f, 5, 15)]
    [InlineData(5f, 4, 0.02f, 50, 20)]
    [InlineData(2.5f, 4, 0.02f, 50, 12)]
    [InlineData(0.4f, 4, 0.02f, 50, 0)]
    [InlineData(3f, 1, 0.02f, 50, 3)]
    [InlineData(3f, 4, 0f, 1, 12)]
    [InlineData(0f, 4, 0.02f, 50, 0)]
    public void A_burst_emits_its_count_once_per_cycle(float count, int cycles, float interval, int frames, int expected)
    {
        // With an interval of 0.02 s the cycles fall at 0, 0.02, 0.04 and 0.06 s, so 3 frames see
        // two of them and 10 particles. Counts are rounded per cycle: 2.5 gives 3 each and 12 in
        // all, not 10, while 0.4 gives none. A zero interval fires the four cycles in the first
        // frame.
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, count, cycles, interval)));

        rig.Step(frames);

        Assert.Equal(expected, rig.System.ParticleCount);
    }

    [Fact]
    public void Several_bursts_fire_at_their_own_times()
    {
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, 2), new ParticleBurst(0.5f, 7, 2, 0.1f)));

        // The checks at 0.45, 0.55 and 0.65 s lie around the second burst's cycles at 0.5 and 0.6
        // s: 2, then 2 + 7, then 2 + 7 + 7.
        rig.Step(45);
        Assert.Equal(2, rig.System.ParticleCount);
        rig.Step(10);
        Assert.Equal(9, rig.System.ParticleCount);
        rig.Step(10);
        Assert.Equal(16, rig.System.ParticleCount);
    }

    [Fact]
    public void A_burst_replaced_before_the_first_step_is_the_one_that_fires()
    {
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, 30)));

        // Index 0 exists already, so the burst is replaced and the count stays 1; the total of 4 ×
        // 5 shows that none of the former 30 came out.
        rig.System.SetBurst(0, new ParticleBurst(0f, 5, 4, 0.02f));
        rig.Step(10);

        Assert.Equal(20, rig.System.ParticleCount);
        Assert.Equal(1, rig.System.BurstCount);
    }

    [Fact]
    public void Setting_the_burst_after_the_last_adds_one_and_further_indices_are_refused()
    {
        using var rig = new ParticleRig();

        rig.System.SetBurst(0, new ParticleBurst(0f, 3));
        // After the first call the count is 1, so only index 1 could add another burst. Index 5 is
        // ignored without an exception, and its 40 particles never appear.
        rig.System.SetBurst(5, new ParticleBurst(0f, 40));
        rig.Step(2);

        Assert.Equal(1, rig.System.BurstCount);
        Assert.Equal(3, rig.System.ParticleCount);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-3f)]
    public void A_burst_of_a_count_that_is_no_number_emits_nothing(float count)
    {
        // Time and interval are NaN as well, so the step must also get through a schedule that
        // cannot be compared, and leave the system playing.
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(float.NaN, count, 4, float.NaN)));

        rig.Step(10);

        Assert.Equal(0, rig.System.ParticleCount);
        Assert.True(rig.System.IsPlaying);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        using var rig = new ParticleRig(p =>
        {
            p.Looping = true;
            p.Duration = 0.25f;
            p.SetBursts(new ParticleBurst(0.1f, 4));
        });

        // The burst falls at 0.1, 0.35 and 0.6 s. At 0.2 s one has fired, at 0.7 s three, which
        // makes 12.
        rig.Step(20);
        Assert.Equal(4, rig.System.ParticleCount);
        rig.Step(50);
        Assert.Equal(12, rig.System.ParticleCount);
    }

    [Fact]
    public void Emission_stops_with_the_cycle_and_the_system_stops_once_its_last_particle_died()
    {
        using var rig = new ParticleRig(p =>
        {
            p.Duration = 0.5f;
            p.StartLifetime = 0.3f;
            p.RateOverTime = 100f;
        });

        // At 0.4 s a rate of 100 and a lifetime of 0.3 s keep about 30 alive. At 0.6 s only those
        // emitted between 0.3 and 0.5 s remain, about 20. The last dies near 0.8 s, before the
        // check at 0.9 s. The ranges allow one particle either way at the frame edges.
        rig.Step(40);
        Assert.InRange(rig.System.ParticleCount, 29, 31);
        rig.Step(20);
        Assert.InRange(rig.System.ParticleCount, 19, 21);
        Assert.True(rig.System.IsPlaying);

        rig.Step(30);
        Assert.Equal(0, rig.System.ParticleCount);
        Assert.False(rig.System.IsPlaying);
    }

    [Fact]
    public void The_buffer_caps_the_number_of_live_particles()
    {
        using var rig = new ParticleRig(p =>
        {
            p.MaxParticles = 50;
            p.SetBursts(new ParticleBurst(0f, 40, 3, 0.05f));
        });

        // The bursts ask for 120 in all: the first puts in 40, the second finds room for 10, and
        // the third for none.
        rig.Step(20);

        Assert.Equal(50, rig.System.ParticleCount);
        Assert.Equal(50, rig.System.LiveParticles.Length);
    }

    [Fact]
    public void A_new_start_colour_reaches_only_the_particles_emitted_after_it()
    {
        var accent = new Color(1f, 0.5f, 0f);
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, 1), new ParticleBurst(0.2f, 1)));

        rig.Step(10);
        // Changed at 0.1 s, between the bursts at 0 and 0.2 s, so one particle was born before the
        // change and one after it.
        rig.System.StartColor = accent;
        rig.Step(20);

        var colours = rig.System.LiveParticles.ToArray().Select(p => p.Color).ToList();
        Assert.Equal(2, colours.Count);
        Assert.Contains(Color.White, colours);
        Assert.Contains(accent, colours);
    }
}
