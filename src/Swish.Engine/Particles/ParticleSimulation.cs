namespace Swish.Engine.Particles;

/// <summary>Advances every enabled particle system of a world once per frame, after the late updates and
/// the tweens, by the scaled game time (so particles freeze while the time scale is 0). One per world,
/// installed the first time a system is set up. The renderer reads <see cref="Systems"/>.</summary>
public sealed class ParticleSimulation : ILoopSystem
{
    // Room for the systems of a busy moment from the start: the first enable does not grow the list.
    readonly List<ParticleSystem> systems = new(16);
    readonly Clock clock;

    ParticleSimulation(Clock clock) => this.clock = clock;

    /// <summary>The world's simulation, made and added to its loop on first use.</summary>
    public static ParticleSimulation Of(World world) => world.Local(static w =>
    {
        var simulation = new ParticleSimulation(w.Clock);
        w.AddSystem(LoopPhase.AfterLateUpdate, simulation);
        return simulation;
    });

    /// <summary>The enabled systems (active and enabled), in the order they were enabled: the draw order.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    public void Run()
    {
        float dt = clock.FrameDeltaTime;
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(dt);
    }

    internal void Register(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => systems.Remove(system);
}
