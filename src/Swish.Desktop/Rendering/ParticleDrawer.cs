using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the live particles of every enabled particle system, systems in the order they were
/// enabled: each particle its system's sprite, centred on its position, turned counter-clockwise and tinted
/// by its colour times the scene light, and faded with the canvas groups above its system, so particles of
/// a faded field fade with it. The particles of one system share a texture, so they batch.</summary>
internal sealed class ParticleDrawer(SpriteTextures textures)
{
    const float DegToRad = MathF.PI / 180f;

    World? simulationWorld;
    ParticleSimulation? simulation;

    public void Draw(World world, in Letterbox letterbox, Vector2 worldOffset, Color light, IDrawTarget target)
    {
        var systems = SimulationOf(world).Systems;
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.LiveParticles;
            if (particles.Length == 0) continue;
            float fade = CanvasGroup.AlphaOf(system.Transform);
            if (fade <= 0f) continue;
            var tint = light with { A = light.A * fade };
            uint texture = textures.For(system.Sprite).Id;
            for (int i = 0; i < particles.Length; i++) DrawOne(particles[i], letterbox, worldOffset, tint, texture, target);
        }
    }

    // Looked up once per world: the lookup makes a closure each time it is called.
    ParticleSimulation SimulationOf(World world)
    {
        if (simulation == null || simulationWorld != world)
        {
            simulation = ParticleSimulation.Of(world);
            simulationWorld = world;
        }
        return simulation;
    }

    static void DrawOne(in Particle p, in Letterbox letterbox, Vector2 worldOffset, Color light, uint texture, IDrawTarget target)
    {
        if (!(p.Size > 0f)) return;
        var color = RaylibColor.From(p.Color * light);
        if (color.A == 0) return;
        var (sin, cos) = MathF.SinCos(p.Rotation * DegToRad);
        float half = p.Size / 2f;
        var right = new Vector2(cos, sin) * half;
        var up = new Vector2(-sin, cos) * half;
        var center = p.Position + worldOffset;
        var command = new DrawCommand
        {
            TextureId = texture,
            P0 = letterbox.ReferenceToWindow(center - right + up),
            P1 = letterbox.ReferenceToWindow(center - right - up),
            P2 = letterbox.ReferenceToWindow(center + right - up),
            P3 = letterbox.ReferenceToWindow(center + right + up),
            Uv0 = new Vector2(0f, 0f),
            Uv1 = new Vector2(0f, 1f),
            Uv2 = new Vector2(1f, 1f),
            Uv3 = new Vector2(1f, 0f),
            Color = color,
        };
        target.Submit(command);
    }
}
