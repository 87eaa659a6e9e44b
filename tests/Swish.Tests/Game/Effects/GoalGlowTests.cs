/*
 * Checks the two lights of a goal: the glow image on the ring, which flares, spreads and fades,
 * and the field light, which tints only slightly. The first test scores a real goal and samples
 * the glow early and late; the second sets the light directly and reads its tint.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Game.Scene;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Effects;

/// <summary>A goal lights the field from the ring outwards rather than tinting it evenly.</summary>
public class GoalGlowTests
{
    [Fact]
    public void A_goal_flares_an_accent_glow_on_the_ring_that_spreads_and_fades()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        var glow = run.Ring.Transform.Find("Goal glow")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(0f, glow.Color.A);

        var ring = GameFixture.Planar(run.Ring.Transform.Position);
        Assert.True(run.Fly(ring + new Vector2(0f, 3f * Layout.Ball.Radius), new Vector2(0f, -400f)));
        run.Host.StepSeconds(0.1);
        var accent = Setting.Inst!.accentColor.Value;
        Assert.True(glow.Color.A > 0.6f, $"the glow should flare, alpha {glow.Color.A}");
        Assert.Equal((accent.R, accent.G, accent.B), (glow.Color.R, glow.Color.G, glow.Color.B));
        // Kept now because the scale has grown to 1 by the time it is checked.
        float early = glow.Transform.LocalScale.X;

        run.Host.StepSeconds(0.8);
        Assert.Equal(0f, glow.Color.A);
        Assert.True(early < 0.75f, $"the glow starts small on the ring, scale {early}");
        Assert.Equal(1f, glow.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_field_light_itself_only_warms_the_field_a_little_at_the_flash_peak()
    {
        using var run = new GameFixture();
        var light = run.Host.World.FindFirst<SceneLight>()!;
        light.Color = new Color(1f, 0.2f, 0.2f);
        light.Intensity = 1.6f;

        var tint = light.Tint;

        // Colour times intensity is 1.6 for red and 0.32 for green, which is 0.6 above and 0.68
        // below neutral 1. LightStrength scales that distance.
        Assert.Equal(1f + 0.6f * Tuning.Feedback.LightStrength, tint.R, 3);
        Assert.Equal(1f - 0.68f * Tuning.Feedback.LightStrength, tint.G, 3);
    }
}
