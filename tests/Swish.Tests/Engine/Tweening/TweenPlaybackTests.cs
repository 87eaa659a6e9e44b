/*
 * Plays tweens on a headless host and checks what they write, frame by frame. A test creates a
 * tween, moves time on by hand with host.Step, then compares the written value, the callbacks and
 * the state of the handle. TweenValue drives the plain value field, while other tests move
 * transforms, a vector or a colour. Step count times frame time gives the progress: four steps of
 * 1/8 are half of a one-second tween. xUnit builds a new instance for each test case, so neither
 * the host nor value carries over.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;

namespace Swish.Tests.Engine.Tweening;

/// <summary>Steps of 1/8 second unless a test says otherwise, so progress lands on exact fractions.</summary>
public class TweenPlaybackTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.125f };
    float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The start comes from the getter, so it is 0 unless the test has set value first.
    /// </summary>
    Tween TweenValue(float end, float duration) =>
        host.World.Tweens.To(() => value, v => value = v, end, duration);

    [Theory]
    [InlineData(8)]
    [InlineData(50)]
    [InlineData(90)]
    public void A_move_reaches_its_end_exactly_at_its_duration_and_not_before(int framesPerSecond)
    {
        // Unlike 1/8, 1/50 and 1/90 have no exact float, so summed frames can drift; the move must
        // still end on the last frame, not one off.
        host.FrameTime = 1f / framesPerSecond;
        var body = new GameObject("body").Transform;
        body.LocalPosition = new Vector3(1f, 2f, 0f);
        var end = new Vector3(9.1f, -4.3f, 0.7f);
        int completions = 0;
        float elapsedAtEnd = 0f;
        // Assigned before the real tween because the callback captures this variable, and C# wants
        // it definitely assigned by then.
        Tween tween = default;
        tween = body.TweenLocalPosition(end, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            completions++;
            elapsedAtEnd = tween.Elapsed;
        });

        host.Step(framesPerSecond - 1);
        Assert.NotEqual(end, body.LocalPosition);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        host.Step();
        // Compared without tolerance: blending towards 9.1 or -4.3 could miss by a rounding error.
        Assert.Equal(end, body.LocalPosition);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, elapsedAtEnd);

        host.Step(4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        // Halfway, out quad gives 1 - 0.5 * 0.5 = 0.75, and 0.75 * 8 = 6; a linear ease would give
        // 4.
        TweenValue(8f, 1f);
        host.Step(4);
        Assert.Equal(6f, value, 4);
    }

    [Fact]
    public void A_delay_holds_the_value_and_the_start_is_read_when_it_ends()
    {
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step(2);
        // Changed in mid-delay: halfway from 6 to 10 is 8, whereas a start read at creation would
        // give 5.
        value = 6f;
        host.Step(2);
        Assert.Equal(6f, value);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0f, tween.Elapsed);

        host.Step(4);
        Assert.Equal(8f, value, 4);
        host.Step(4);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Time_past_the_delay_counts_towards_the_tween()
    {
        // The delay is half a frame, so two frames leave 0.25 - 0.0625 = 0.1875 of progress, and 8
        // * 0.1875 = 1.5.
        TweenValue(8f, 1f).SetEase(Ease.Linear).SetDelay(0.0625f);
        host.Step(2);
        Assert.Equal(1.5f, value, 4);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 4f, 8f, 4f, 0f })]
    [InlineData(LoopType.Restart, new[] { 4f, 0f, 4f, 8f })]
    public void Two_loops_go_there_and_back_or_start_over(LoopType type, float[] everyHalfSecond)
    {
        // At one second, where the loops meet, Restart already shows the start of the second loop
        // (0) while Yoyo stands at the far end (8).
        var tween = TweenValue(8f, 1f).SetEase(Ease.Linear).SetLoops(2, type);
        foreach (float expected in everyHalfSecond)
        {
            host.Step(4);
            Assert.Equal(expected, value, 4);
        }
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 1, 8f)]
    [InlineData(LoopType.Yoyo, 3, 8f)]
    [InlineData(LoopType.Yoyo, 4, 0f)]
    [InlineData(LoopType.Restart, 3, 8f)]
    public void Loops_end_exactly_where_the_last_loop_ends(LoopType type, int loops, float expected)
    {
        value = 0f;
        int completions = 0;
        // A loop takes four steps. An even number of Yoyo loops ends back at the start, and
        // completion fires once for the whole tween, not once a loop.
        TweenValue(8f, 0.5f).SetEase(Ease.OutBack).SetLoops(loops, type).OnComplete(() => completions++);
        host.Step(4 * loops);
        Assert.Equal(expected, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Back_and_forth_loops_play_the_ease_backwards_on_the_way_back()
    {
        TweenValue(8f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // Ten steps are 1.25 s, a quarter into the way back, so the ease is read at 0.75: 8 *
        // 0.5625 = 4.5. Easing afresh from the far end would give 7.5.
        host.Step(10);
        Assert.Equal(8f * EaseFunctions.Evaluate(Ease.InQuad, 0.75f), value, 4);
    }

    [Fact]
    public void A_tween_of_no_duration_sets_the_end_value_at_the_next_update()
    {
        // Starts away from the end value, so the write can be told from no write.
        value = 1f;
        int completions = 0;
        TweenValue(0f, 0f).OnComplete(() => completions++);
        Assert.Equal(1f, value);

        host.Step();
        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_paused_tween_stands_still_and_resumes_where_it_stopped()
    {
        var tween = TweenValue(8f, 1f).SetEase(Ease.Linear);
        host.Step(2);
        tween.Pause();
        // Without the pause these four steps would have brought the value to 6.
        host.Step(4);
        Assert.Equal(2f, value, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        host.Step(2);
        Assert.Equal(4f, value, 4);
    }

    [Fact]
    public void Update_callbacks_follow_every_change_including_the_last()
    {
        var seen = new List<float>();
        TweenValue(8f, 0.5f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(value));
        // The tween ends after four steps; the two extra ones must add no entry.
        host.Step(6);
        Assert.Equal([2f, 4f, 6f, 8f], seen);
    }

    [Fact]
    public void Vector_and_colour_tweens_blend_every_component()
    {
        var flat = Vector2.Zero;
        var tint = new Color(1f, 0f, 0f, 1f);
        host.World.Tweens.To(() => flat, v => flat = v, new Vector2(4f, -8f), 1f).SetEase(Ease.Linear);
        host.World.Tweens.To(() => tint, c => tint = c, new Color(0f, 1f, 0.5f, 0f), 1f).SetEase(Ease.Linear);

        host.Step(4);
        Assert.Equal(new Vector2(2f, -4f), flat);
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.5f), tint);
    }

    [Fact]
    public void Transform_tweens_move_in_world_or_local_space_scale_and_turn()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        var sibling = new GameObject("sibling").Transform;
        sibling.SetParent(parent);
        var spinner = new GameObject("spinner").Transform;

        // The parent sits at x = 10 with scale 2, so world (12, 4) is local ((12 - 10) / 2, 4 / 2)
        // = (1, 2).
        child.TweenPosition(new Vector3(12f, 4f, 0f), 0.5f);
        sibling.TweenLocalPosition(new Vector3(12f, 4f, 0f), 0.5f);
        spinner.TweenScale(3f, 0.5f);
        spinner.TweenLocalRotation(450f, 0.5f);
        host.Step(4);

        Assert.Equal(new Vector3(1f, 2f, 0f), child.LocalPosition);
        Assert.Equal(new Vector3(12f, 4f, 0f), sibling.LocalPosition);
        Assert.Equal(new Vector3(3f), spinner.LocalScale);
        // The angle is kept as given, not wrapped to 90.
        Assert.Equal(450f, spinner.LocalRotation);
    }
}
