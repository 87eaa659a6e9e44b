using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The hoop: an accent-coloured rim with a soft glow, two rim colliders ("ring") at its ends, the
/// three goal triggers across its opening, the braking zone and the net hanging below, and its bursts.
/// The ring's origin is the middle of the rim, so scaling it keeps the rim in place.
/// The hoop is drawn in two halves so that a ball passing through is seen inside it: the ring itself holds
/// the far edge of the rim and the back of the net and is drawn before the ball; the front of the rim and of
/// the net are a second object drawn after the ball, which follows the ring wherever it moves and scales.</summary>
public static class RingBuilder
{
    public const string RimTag = "ring";

    /// <summary>The ring and its back half; build the ball next, then <see cref="BuildFront"/>.</summary>
    public static RingParts Build(Transform layer, Vector2 place)
    {
        var ring = Centred(layer, "Ring", place, Layout.Ring.RimBarSize);
        var flare = Picture(AtLocal(ring, "Goal glow", Vector2.Zero, Layout.Ring.GoalGlowSize), SpriteFactory.Glow(256), Color.Clear);
        ring.GameObject.AddComponent(new GoalGlow { glow = flare });
        var glow = Picture(AtLocal(ring, "Rim glow", Vector2.Zero, Layout.Ring.RimGlowSize), SpriteFactory.Glow(256), Theme.AccentPlaceholder);
        Accent(glow, Theme.AccentGlowAlpha);
        var netBack = NetBuilder.BuildBack(ring);
        RimBack(ring);
        RimEnd(ring, "Rim left", -Layout.Ring.RimHalfSpan);
        RimEnd(ring, "Rim right", Layout.Ring.RimHalfSpan);

        var triggers = new List<Collider2D>();
        for (int i = 0; i < Layout.Ring.GoalTriggerHeights.Length; i++)
        {
            var at = new Vector2(0f, Layout.Ring.GoalTriggerHeights[i]);
            triggers.Add(Zone(ring, $"Goal trigger {i}", at, Layout.Ring.GoalTriggerSize));
        }
        var brake = Zone(ring, "Brake zone", Layout.Ring.BrakeZoneCenter, Layout.Ring.BrakeZoneSize);

        return new RingParts(ring, triggers, brake, netBack,
            SceneParticles.GoalBurst(ring), SceneParticles.NetBurst(ring), SceneParticles.GoalSparkle(ring));
    }

    /// <summary>The front of the rim and of the net, on the layer after the ball, following the ring. Its net
    /// is the one the ring shakes; the back of the net follows the shake.</summary>
    public static RingParts BuildFront(Transform layer, RingParts ring)
    {
        var front = Centred(layer, "Ring front", Vector2.Zero, Layout.Ring.RimBarSize);
        front.GameObject.AddComponent(new TransformFollower { source = ring.Root });
        var net = NetBuilder.Build(front);
        ring.NetBack.GameObject.AddComponent(new TransformFollower { source = net });
        var bar = Panel(AtLocal(front, "Rim", Vector2.Zero, Layout.Ring.RimBarSize), Theme.AccentPlaceholder, (int)Layout.Ring.RimRadius);
        Accent(bar);
        var shineSize = new Vector2(Layout.Ring.RimBarSize.X - 4f * Layout.Ring.RimRadius, 4f);
        Panel(AtLocal(front, "Rim shine", new Vector2(0f, Layout.Ring.RimRadius * 0.45f), shineSize), Theme.RimShine, 2);
        return ring with { Front = front, Net = net };
    }

    // The far edge of the hoop, seen from a little above: a thin band peeking over the front bar.
    static void RimBack(RectTransform ring)
    {
        float r = Layout.Ring.RimRadius;
        var size = new Vector2(Layout.Ring.RimBarSize.X, 3.2f * r);
        var band = Panel(AtLocal(ring, "Rim back", new Vector2(0f, 1.1f * r), size), Theme.AccentPlaceholder, (int)(1.6f * r), 0.6f * r);
        Accent(band, Theme.RimBackStrength);
    }

    static void RimEnd(RectTransform ring, string name, float x)
    {
        var end = AtLocal(ring, name, new Vector2(x, 0f), new Vector2(2f * Layout.Ring.RimRadius));
        end.GameObject.Tag = RimTag;
        var circle = end.GameObject.AddComponent<CircleCollider2D>();
        circle.Radius = Layout.Ring.RimRadius;
        circle.Material = new PhysicsMaterial2D(Tuning.Physics.RimBounciness, Tuning.Physics.RimFriction);
    }

    static Collider2D Zone(RectTransform ring, string name, Vector2 at, Vector2 size)
    {
        var box = AtLocal(ring, name, at, size).GameObject.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
