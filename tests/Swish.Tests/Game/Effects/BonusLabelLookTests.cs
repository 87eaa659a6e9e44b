/*
 * Checks the bonus labels that appear after a real goal: their place over the ring, their colours
 * and shadows, and that none covers another. Each test starts a game in its own GameFixture, drops
 * the ball cleanly through the ring and looks at the labels that are then active. Two helpers turn
 * a text into world coordinates: Rows gives the vertical span of its whole rect, Ink the smaller
 * box its letters fill. The last test also publishes wall bounces before the goal, so that their
 * labels compete for the same place.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Game.Scene;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Effects;

/// <summary>How the scene's bonus labels look and where they stand after a real goal.</summary>
public class BonusLabelLookTests
{
    /// <summary>
    /// Drops the ball from three ball radii above the ring's centre, straight down, so that it
    /// touches nothing and earns the perfect and one throw bonuses as well. The 0.3 s wait lets the
    /// labels appear and move before they are measured.
    /// </summary>
    static List<BonusText> ScoreCleanDrop(GameFixture run)
    {
        run.StartPlaying();
        var ring = GameFixture.Planar(run.Ring.Transform.Position);
        Assert.True(run.Fly(ring + new Vector2(0f, 3f * Layout.Ball.Radius), new Vector2(0f, -400f)));
        run.Host.StepSeconds(0.3);
        return run.Game.bonusTexts.Where(l => l.GameObject.ActiveSelf).ToList();
    }

    static (float Bottom, float Top) Rows(Text text)
    {
        // Corner 0 is at the bottom and corner 1 at the top of the same side, so their heights are
        // enough for the span.
        Span<Vector3> corners = stackalloc Vector3[4];
        text.RectTransform!.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }

    [Fact]
    public void A_goals_labels_stack_over_the_ring_without_touching_it_or_each_other()
    {
        using var run = new GameFixture();
        var labels = ScoreCleanDrop(run);
        Assert.Equal(3, labels.Count);

        float rimTop = run.Ring.Transform.Position.Y + 3f * Layout.Ring.RimRadius * run.Ring.Transform.LocalScale.Y;
        // Sorted from the bottom up, so comparing each label with the one below it covers every
        // pair. Edges that just meet are allowed.
        var rows = labels.Select(l => Rows(l.text!)).OrderBy(r => r.Bottom).ToList();
        Assert.True(rows[0].Bottom > rimTop, $"the lowest label starts at {rows[0].Bottom}, under the rim's top at {rimTop}");
        for (int i = 1; i < rows.Count; i++)
            Assert.True(rows[i].Bottom >= rows[i - 1].Top, $"label {i} starts at {rows[i].Bottom}, inside the one below it (top {rows[i - 1].Top})");
    }

    [Fact]
    public void Each_kind_has_its_own_bold_colour_with_a_shadow_and_the_goal_takes_a_light_accent()
    {
        using var run = new GameFixture();
        var labels = ScoreCleanDrop(run);
        var accent = Setting.Inst!.accentColor.Value;

        // Labels fade, so alpha is set to 1 and only the colour itself is compared. Keying by text
        // also makes two labels with the same words fail.
        var colours = labels.ToDictionary(l => l.text!.Value, l => l.text!.Color.WithAlpha(1f));
        Assert.Equal(Color.Lerp(accent, Color.White, Theme.BonusGoalLight).WithAlpha(1f), colours["+1 goal"]);
        Assert.Equal(Theme.BonusPerfect, colours["+1 perfect"]);
        Assert.Equal(Theme.BonusOneThrow, colours["+1 one throw"]);
        foreach (var label in labels)
        {
            Assert.True(label.text!.Bold);
            var shadow = label.Transform.Find("Shadow")!.GameObject.GetComponent<Text>()!;
            Assert.Equal(label.text.Value, shadow.Value);
            Assert.True(shadow.Color.A > 0.5f, "a shown label casts a dark shadow");
        }
    }

    static (Vector2 Min, Vector2 Max) Ink(Text text)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        text.RectTransform!.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle of the rect. The
        // laid-out size is centred there, which holds only for centred text.
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
        var half = text.GetLayout().Size / 2f;
        return (centre - half, centre + half);
    }

    /// <summary>A clean goal after wall bounces whose labels would stand where the goal's own labels stand: at
    /// the ring's height and a little above or below it.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(50f)]
    [InlineData(-50f)]
    [InlineData(82f)]
    [InlineData(20f, 60f)]
    public void No_label_of_a_goal_overlaps_another_even_when_a_bounce_lands_on_the_goals_labels(params float[] heights)
    {
        using var run = new GameFixture();
        run.StartPlaying();
        var layer = run.Game.bonusTexts[0].Transform.Parent!;
        var ringLocal = run.Ring.Transform.LocalPosition;
        foreach (float dy in heights)
        {
            // The position is worked out in the label layer's own space and then converted,
            // because a contact carries a world point.
            var point = layer.TransformPoint(new Vector3(2f * ringLocal.X, ringLocal.Y + dy, 0f));
            run.Ball.PublishMsg(BrekShareData.MSG_BOUNCE_WALL, new BounceContact(new Vector2(point.X, point.Y), Vector2.Zero, Vector2.UnitX));
        }
        var ring = GameFixture.Planar(run.Ring.Transform.Position);
        Assert.True(run.Fly(ring + new Vector2(0f, 3f * Layout.Ball.Radius), new Vector2(0f, -400f)));

        var labels = run.Game.bonusTexts.Where(l => l.GameObject.ActiveSelf).ToList();
        // The goal brings three labels and each bounce one more, so the heights 20 and 60 give
        // five.
        Assert.Equal(3 + heights.Length, labels.Count);
        // Looks at 0, 0.3 and 0.6 s after the goal, because labels that start apart could still
        // move into each other.
        for (int step = 0; step < 3; step++)
        {
            for (int i = 0; i < labels.Count; i++)
                for (int j = i + 1; j < labels.Count; j++)
                {
                    var (a, b) = (Ink(labels[i].text!), Ink(labels[j].text!));
                    // Two boxes overlap only if they do so on both axes. The comparisons are
                    // strict, so touching edges pass.
                    bool overlaps = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                    Assert.False(overlaps, $"\"{labels[i].text!.Value}\" overlaps \"{labels[j].text!.Value}\" at {step * 0.3f} s");
                }
            run.Host.StepSeconds(0.3);
        }
    }
}
