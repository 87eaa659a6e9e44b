using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.Tweening;

namespace Swish.Game;

/// <summary>The templates of the two hit-effect pools: pale dust off the floor and walls, hot golden sparks
/// off the rim. Each is an inactive pool copy whose child carries the particle system at a scale of one
/// local unit to a metre of the physics, so the speeds <see cref="FXCtrl"/> sets read as metres per second.</summary>
public static class HitParticleTemplates
{
    // The largest burst: 5 particles in each of 4 cycles.
    const int capacity = 20;

    public static GameObject Wall(Transform? parent) => Make("particle_wall", parent, particles =>
    {
        particles.StartColor = Color.FromHex("f2f6ff");
        particles.StartSize = new ParticleRange(0.6f, 1.2f);
        particles.StartLifetime = 0.65f;
        particles.SizeOverLifetime = new ParticleCurve(0.6f, 1.5f, Ease.OutQuad);
        particles.AlphaOverLifetime = new ParticleCurve(0.9f, 0f, Ease.InQuad);
        particles.GravityModifier = 0.4f;
        particles.Drag = 2.5f;
        particles.Shape = ParticleShape.Cone(60f, radius: 0.12f);
    });

    public static GameObject Ring(Transform? parent) => Make("particle_ring", parent, particles =>
    {
        particles.StartColor = Color.FromHex("ffd166");
        particles.StartSize = new ParticleRange(0.45f, 0.85f);
        particles.StartLifetime = 0.6f;
        particles.SizeOverLifetime = new ParticleCurve(1f, 0.25f, Ease.InQuad);
        particles.AlphaOverLifetime = new ParticleCurve(1f, 0f, Ease.InCubic);
        particles.GravityModifier = 1.2f;
        particles.Drag = 2.2f;
        particles.Shape = ParticleShape.Cone(55f);
    });

    static GameObject Make(string name, Transform? parent, Action<ParticleSystem> look)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        if (parent != null) root.Transform.SetParent(parent);
        var view = new GameObject("particles");
        view.Transform.SetParent(root.Transform);
        view.Transform.LocalScale = new Vector3(PhysicsWorld2D.UnitsPerMetre, PhysicsWorld2D.UnitsPerMetre, 1f);
        var particles = view.AddComponent<ParticleSystem>();
        particles.MaxParticles = capacity;
        particles.Duration = 1f;
        particles.SimulationSpace = SimulationSpace.World;
        look(particles);
        root.AddComponent(new BrekPoolItem { mainObj = particles });
        return root;
    }
}
