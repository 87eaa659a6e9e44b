using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Tweening;

namespace Swish.Game;

/// <summary>The looks of the ring's and the ball's particle systems. Speeds and sizes are in play-field
/// units (the systems sit at a scale of 1 under their owner), so they grow and shrink with the ring and the
/// ball; gravity modifiers are per unit, a hundredth of a metre.</summary>
public static class SceneParticles
{
    /// <summary>A gravity modifier that pulls particles like the field's own gravity.</summary>
    const float FieldGravity = Tuning.Physics.Gravity / ParticleSystem.StandardGravity;

    /// <summary>The goal's splash through the hoop; the ring tints it with the accent colour when it plays.</summary>
    public static ParticleSystem GoalBurst(Transform ring) => Make(ring, "Goal burst", 40, p =>
    {
        p.SetBursts(new ParticleBurst(0f, 18f), new ParticleBurst(0.06f, 12f));
        p.StartLifetime = 0.8f;
        p.StartSpeed = new ParticleRange(250f, 750f);
        p.StartSize = new ParticleRange(10f, 24f);
        p.SizeOverLifetime = new ParticleCurve(1f, 0.2f, Ease.InQuad);
        p.AlphaOverLifetime = new ParticleCurve(1f, 0f, Ease.InQuad);
        p.GravityModifier = FieldGravity * 0.35f;
        p.Drag = 2.5f;
        p.Shape = ParticleShape.Cone(55f, -90f, Layout.Ring.GoalTriggerSize.X / 2f);
    });

    /// <summary>A puff of pale threads when the net is shaken.</summary>
    public static ParticleSystem NetBurst(Transform ring) => Make(ring, "Net burst", 12, p =>
    {
        p.Transform.LocalPosition = new Vector3(0f, -Layout.Ring.NetDepth * 0.6f, 0f);
        p.SetBursts(new ParticleBurst(0f, 10f));
        p.StartColor = Theme.NetDust;
        p.StartLifetime = 0.5f;
        p.StartSpeed = new ParticleRange(60f, 220f);
        p.StartSize = new ParticleRange(5f, 11f);
        p.SizeOverLifetime = new ParticleCurve(1f, 0.3f);
        p.AlphaOverLifetime = new ParticleCurve(0.9f, 0f, Ease.InQuad);
        p.GravityModifier = FieldGravity * 0.15f;
        p.Drag = 4f;
        p.Shape = ParticleShape.Cone(70f, -90f, Layout.Ring.NetBottomHalfWidth);
    });

    /// <summary>The controller's extra goal burst: a ring of warm sparkles flying out of the hoop.</summary>
    public static ParticleSystem GoalSparkle(Transform ring) => Make(ring, "Goal sparkle", 32, p =>
    {
        p.SetBursts(new ParticleBurst(0f, 28f));
        p.StartColor = Theme.GoalSparkle;
        p.StartLifetime = 0.7f;
        p.StartSpeed = new ParticleRange(380f, 900f);
        p.StartSize = new ParticleRange(8f, 18f);
        p.StartRotation = new ParticleRange(0f, 360f);
        p.SizeOverLifetime = new ParticleCurve(1f, 0f, Ease.InCubic);
        p.AlphaOverLifetime = new ParticleCurve(1f, 0.2f, Ease.InQuad);
        p.GravityModifier = FieldGravity * 0.2f;
        p.Drag = 3.5f;
        p.Shape = ParticleShape.Circle(20f);
    });

    /// <summary>A soft pearl glow left behind the flying ball. The particles are drawn over the field, so at
    /// rest they only brighten the ball's face a little.</summary>
    public static ParticleSystem BallTrail(Transform ball) => Make(ball, "Trail", 32, p =>
    {
        p.Looping = true;
        p.RateOverTime = 80f;
        p.StartColor = Theme.BallTrail;
        p.StartLifetime = 0.3f;
        p.StartSpeed = ParticleRange.Constant(0f);
        p.StartSize = new ParticleRange(Layout.Ball.Radius * 1.3f, Layout.Ball.Radius * 1.6f);
        p.SizeOverLifetime = new ParticleCurve(1f, 0.15f, Ease.OutQuad);
        p.AlphaOverLifetime = new ParticleCurve(1f, 0f);
        p.Shape = ParticleShape.Circle(Layout.Ball.Radius * 0.15f);
    });

    static ParticleSystem Make(Transform owner, string name, int capacity, Action<ParticleSystem> look)
    {
        var view = new GameObject(name);
        view.Transform.SetParent(owner);
        var particles = view.AddComponent<ParticleSystem>();
        particles.PlayOnEnable = false;
        particles.MaxParticles = capacity;
        particles.SimulationSpace = SimulationSpace.World;
        look(particles);
        return particles;
    }
}
