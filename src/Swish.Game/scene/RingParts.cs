using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the ring's builder made: the ring's object and the pieces its component is wired to.</summary>
public sealed record RingParts(
    RectTransform Root,
    IReadOnlyList<Collider2D> Triggers,
    Collider2D BrakeZone,
    Transform Net,
    ParticleSystem GoalBurst,
    ParticleSystem NetBurst,
    ParticleSystem GoalSparkle);
