using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Particles;

namespace Swish.Tests.Engine.Particles;

/// <summary>A headless world at 100 frames per second under a fixed seed, with one particle system that
/// lives long, emits nothing of its own and falls freely unless a test says otherwise.</summary>
sealed class ParticleRig : IDisposable
{
    public ParticleRig(Action<ParticleSystem>? configure = null)
    {
        Host = new HeadlessHost(framesPerSecond: 100);
        Rng.Seed(7);
        Object = new GameObject("sparks");
        Object.SetActive(false);
        System = Object.AddComponent<ParticleSystem>();
        System.Duration = 5f;
        System.StartLifetime = 10f;
        configure?.Invoke(System);
        Object.SetActive(true);
    }

    public HeadlessHost Host { get; }
    public GameObject Object { get; }
    public ParticleSystem System { get; }
    public Transform Transform => Object.Transform;

    public void Step(int frames) => Host.Step(frames);

    public Particle Single()
    {
        Assert.Equal(1, System.LiveParticles.Length);
        return System.LiveParticles[0];
    }

    public void Dispose() => Host.Dispose();
}
