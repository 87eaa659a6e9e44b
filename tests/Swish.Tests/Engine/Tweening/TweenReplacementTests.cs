/*
 * Checks which running tween a new one pushes aside. A takeover needs the same target and
 * overlapping members, and it happens when the new tween begins, not when it is created. The tests
 * start one tween, step the host at 0.1 seconds per frame, start a second and look at which are
 * still active. Sharing an id plays no part in this.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.Tweening;

/// <summary>A new tween of the same property of the same target takes over from the running one.</summary>
public class TweenReplacementTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 10);
    readonly RectTransform rect = RectTransform.Create("panel");
    readonly RectTransform other = RectTransform.Create("other");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_slide_of_the_same_transform_takes_over_from_where_the_running_one_got()
    {
        bool firstCompleted = false;
        var first = rect.TweenLocalPosition(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => firstCompleted = true);
        host.Step(5);
        var halfway = rect.LocalPosition;

        var second = rect.TweenLocalPosition(new Vector3(0f, 50f, 0f), 1f).SetEase(Ease.Linear);
        host.Step();

        Assert.False(first.IsActive);
        // The second tween starts at the x of 50 the first had reached, so one frame of ten leaves
        // 45. A jump to either end would miss this.
        Assert.Equal(Vector3.Lerp(halfway, new Vector3(0f, 50f, 0f), 0.1f).X, rect.LocalPosition.X, 3);
        host.Step(10);
        // Enough time has passed for the first tween to finish too, so its missing completion
        // comes from being replaced.
        Assert.Equal(new Vector3(0f, 50f, 0f), rect.LocalPosition);
        Assert.False(firstCompleted, "a replaced tween ends without completing");
        Assert.False(second.IsActive);
    }

    /// <summary>
    /// Holds a description, the tween to run first, the tween to start after it, and whether the
    /// second ends the first. Both functions receive both transforms, so a case can pick another
    /// target. The plain getter and setter case names the same target, yet the manager cannot know
    /// which member it changes.
    /// </summary>
    public static TheoryData<string, Func<RectTransform, RectTransform, Tween>, Func<RectTransform, RectTransform, Tween>, bool> Pairs => new()
    {
        { "world and local position are one position", (a, _) => a.TweenPosition(Vector3.One, 1f), (a, _) => a.TweenLocalPosition(Vector3.Zero, 1f), true },
        { "anchored position covers its x", (a, _) => a.TweenAnchoredPositionX(5f, 1f), (a, _) => a.TweenAnchoredPosition(Vector2.One, 1f), true },
        { "a colour covers the alpha", (a, _) => Image(a).TweenAlpha(0f, 1f), (a, _) => Image(a).TweenColor(Color.White, 1f), true },
        { "a shake of the scale replaces a scale tween", (a, _) => a.TweenScale(2f, 1f), (a, _) => a.ShakeScale(1f, Vector3.One), true },
        { "x and y are separate", (a, _) => a.TweenAnchoredPositionX(5f, 1f), (a, _) => a.TweenAnchoredPositionY(5f, 1f), false },
        { "scale and position are separate", (a, _) => a.TweenScale(2f, 1f), (a, _) => a.TweenLocalPosition(Vector3.One, 1f), false },
        { "another target is left alone", (a, _) => a.TweenScale(2f, 1f), (_, b) => b.TweenScale(3f, 1f), false },
        {
            "a tween of a plain getter and setter replaces nothing",
            (a, _) => a.TweenScale(2f, 1f),
            (a, _) => a.GameObject.World.Tweens.To(() => a.LocalScale, s => a.LocalScale = s, Vector3.One, 1f).SetTarget(a),
            false
        },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Only_a_tween_of_an_overlapping_member_of_the_same_target_replaces_a_running_one(
        string _, Func<RectTransform, RectTransform, Tween> running, Func<RectTransform, RectTransform, Tween> next, bool replaces)
    {
        var first = running(rect, other);
        host.Step(2);

        var second = next(rect, other);
        // A takeover happens when the second tween begins, so one frame is needed before looking.
        // All tweens last a second, so none has ended by itself at this point.
        host.Step();

        Assert.Equal(!replaces, first.IsActive);
        Assert.True(second.IsActive);
    }

    [Fact]
    public void A_delayed_tween_takes_over_only_when_it_begins_and_a_queued_one_is_left_to_begin()
    {
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var fading = group.TweenAlpha(0f, 1f);
        // The delay is set after the tween is created, so creation is too early to decide on a
        // takeover.
        var later = group.TweenAlpha(1f, 0.3f).SetDelay(0.5f);
        host.Step(3);
        Assert.True(fading.IsActive, "the running fade goes on while the next one waits");

        host.Step(3);
        // At 0.6 seconds the delay of 0.5 is over, while the fade would have run for another 0.4.
        Assert.False(fading.IsActive);
        Assert.True(later.IsActive);

        // A tween set up to begin in the same walk as an earlier one does not stop that one from playing first.
        group.Alpha = 1f;
        var snap = group.TweenAlpha(0f, 0f);
        var rise = group.TweenAlpha(1f, 0.3f).SetEase(Ease.Linear);
        host.Step();
        Assert.False(snap.IsActive);
        // The snap sets 0 first, then the rise reads that as its start and covers 0.1 of 0.3
        // seconds, about 0.33. Had it read its start earlier, it would rise from 1 to 1.
        Assert.InRange(group.Alpha, 0.3f, 0.4f);
        Assert.False(later.IsActive);
        Assert.True(rise.IsActive);
    }

    [Fact]
    public void Ids_still_name_groups_across_targets()
    {
        rect.TweenScale(2f, 1f).SetId("pulse");
        other.TweenScale(2f, 1f).SetId("pulse");
        host.Step();

        Assert.Equal(2, host.World.Tweens.Kill("pulse"));
    }

    /// <summary>
    /// Reuses the image if there is one, so that both tweens of a pair get the same component as
    /// their target.
    /// </summary>
    static Image Image(RectTransform rect) => rect.GameObject.GetComponent<Image>() ?? rect.GameObject.AddComponent<Image>();
}
