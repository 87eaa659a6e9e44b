/*
 * Covers starting, stopping, clearing, activating and copying a particle system by counting its
 * live particles after a known number of frames. Most tests use a burst at time 0 as a marker: it
 * fires once per cycle, so the count tells whether a cycle started, restarted or never began. The
 * rig's particles live 10 seconds unless a test shortens that, so they do not expire in between.
 */
using Swish.Engine;
using Swish.Engine.Particles;

namespace Swish.Tests.Engine.Particles;

public class ParticlePlaybackTests
{
    /// <summary>
    /// At 100 frames per second this rate gives about one particle per frame.
    /// </summary>
    static void Steady(ParticleSystem p)
    {
        p.RateOverTime = 100f;
        p.Looping = true;
    }

    [Fact]
    public void Stop_ends_emission_but_lets_the_live_particles_run_out()
    {
        using var rig = new ParticleRig(p =>
        {
            Steady(p);
            p.StartLifetime = 0.2f;
        });
        rig.Step(30);

        rig.System.Stop();
        Assert.False(rig.System.IsPlaying);
        int live = rig.System.ParticleCount;
        rig.Step(10);
        // A life of 0.2 s keeps about 20 alive. Ten frames after the stop the younger ones remain;
        // after 25 frames even the last one born is past its life.
        Assert.InRange(rig.System.ParticleCount, 1, live - 1);
        rig.Step(15);
        Assert.Equal(0, rig.System.ParticleCount);
    }

    [Fact]
    public void Clearing_removes_every_particle_at_once_and_keeps_playing()
    {
        using var rig = new ParticleRig(Steady);
        rig.Step(30);

        rig.System.Clear();
        Assert.Equal(0, rig.System.LiveParticles.Length);
        Assert.True(rig.System.IsPlaying);

        rig.Step(10);
        // Ten frames should emit ten; one either way is allowed for rounding.
        Assert.InRange(rig.System.ParticleCount, 9, 11);
    }

    [Fact]
    public void Stop_with_clear_leaves_nothing_and_play_starts_a_new_cycle()
    {
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, 6)));
        rig.Step(10);

        rig.System.Stop(clear: true);
        // These frames show that a stopped system emits nothing. Play then starts from time 0, so
        // the burst fires again.
        rig.Step(10);
        Assert.Equal(0, rig.System.ParticleCount);

        rig.System.Play();
        rig.Step(1);
        Assert.Equal(6, rig.System.ParticleCount);
    }

    [Fact]
    public void Play_while_playing_does_not_restart_the_cycle()
    {
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, 6)));
        rig.Step(10);

        rig.System.Play();
        rig.Step(10);

        // A restart would fire the burst again and give 12, since the first six are still alive.
        Assert.Equal(6, rig.System.ParticleCount);
    }

    [Fact]
    public void Each_activation_plays_again_from_the_start_and_deactivation_clears()
    {
        using var rig = new ParticleRig(p => p.SetBursts(new ParticleBurst(0f, 6)));
        rig.Step(10);

        rig.Object.SetActive(false);
        Assert.False(rig.System.IsPlaying);
        Assert.Equal(0, rig.System.ParticleCount);
        Assert.DoesNotContain(rig.System, ParticleSimulation.Of(rig.Host.World).Systems);

        rig.Object.SetActive(true);
        Assert.True(rig.System.IsPlaying);
        rig.Step(1);
        Assert.Equal(6, rig.System.ParticleCount);
    }

    [Fact]
    public void Without_play_on_enable_a_system_waits_for_play()
    {
        using var rig = new ParticleRig(p =>
        {
            p.PlayOnEnable = false;
            p.SetBursts(new ParticleBurst(0f, 6));
        });
        rig.Step(10);
        Assert.False(rig.System.IsPlaying);
        Assert.Equal(0, rig.System.ParticleCount);

        rig.System.Play();
        rig.Step(1);
        Assert.Equal(6, rig.System.ParticleCount);
    }

    [Fact]
    public void Play_on_an_inactive_system_does_nothing()
    {
        using var rig = new ParticleRig(p => p.PlayOnEnable = false);
        rig.Object.SetActive(false);

        rig.System.Play();

        Assert.False(rig.System.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_template_has_the_settings_and_bursts_but_its_own_particles()
    {
        using var rig = new ParticleRig(p =>
        {
            p.MaxParticles = 8;
            p.StartColor = new Color(0.2f, 0.4f, 1f);
            p.SetBursts(new ParticleBurst(0f, 5));
        });
        rig.Step(2);

        var copy = rig.Host.World.Instantiate(rig.Object).GetComponent<ParticleSystem>()!;
        // Set before the copy's first step, so its own burst has not fired yet. The original must
        // still report 5, which shows the burst list is not shared, and the 20 is cut to the
        // copied MaxParticles of 8.
        copy.SetBurst(0, new ParticleBurst(0f, 20));
        rig.Step(2);

        Assert.Equal(5, rig.System.ParticleCount);
        Assert.Equal(5f, rig.System.GetBurst(0).Count);
        Assert.Equal(8, copy.ParticleCount);
        Assert.Equal(new Color(0.2f, 0.4f, 1f), copy.LiveParticles[0].Color);
    }
}
