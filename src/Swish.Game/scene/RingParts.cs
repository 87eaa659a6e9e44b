using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the ring's builder made: the ring's object and the pieces its component is wired to. The
/// front half and its net come with the second step of the build.</summary>
public sealed record RingParts(
    RectTransform Root,
    IReadOnlyList<Collider2D> Triggers,
    Collider2D BrakeZone,
    Transform NetBack,
    ParticleSystem GoalBurst,
    ParticleSystem NetBurst,
    ParticleSystem GoalSparkle)
{
    /// <summary>The front of the rim and of the net, drawn after the ball.</summary>
    public RectTransform? Front { get; init; }

    /// <summary>The front half of the net, the one the ring shakes.</summary>
    public Transform? Net { get; init; }
}
