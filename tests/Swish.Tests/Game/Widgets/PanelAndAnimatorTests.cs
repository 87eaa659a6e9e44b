/*
 * Exercises the widgets that move, blend or recolour UI elements: BrekPad panels, BrekUIAnimator
 * states, BrekStateAnimator poses, BrekAnimator sprite frames and BrekAColor cycles. Small
 * builders set up each widget in a fresh UiScene, and the tests then call it, step the host past
 * the length of the move and read the element. BrekUIAnimator and BrekStateAnimator are driven
 * through static calls that find their target by name, so the names given in the setup must match
 * those in the calls.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Widgets;

public sealed class PanelAndAnimatorTests : IDisposable
{
    static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);
    readonly UiScene ui = new();

    (BrekPad Pad, RectTransform Card) Pad()
    {
        var holder = ui.Element("Panel", Vector2.Zero, new Vector2(1080f, 1920f));
        var card = ui.Element("Card", new Vector2(100f), new Vector2(500f), holder);
        var pad = holder.GameObject.AddComponent(new BrekPad
        {
            padRect = card, showType = 1, hideType = 1, showV3 = new Vector3(300f, 300f, 0f), hideV3 = new Vector3(300f, -1500f, 0f),
        });
        // Called by hand before the first frame; after both, the card is inactive and ready to be
        // shown.
        pad.OnEnableInScene();
        ui.Host.Step();
        return (pad, card);
    }

    [Fact]
    public void An_animated_show_activates_the_panel_at_once_and_opens_it_when_the_move_ends()
    {
        var (pad, card) = Pad();
        Assert.False(card.GameObject.ActiveSelf);
        pad.BtnShow(-1);
        Assert.True(card.GameObject.ActiveSelf);
        // Active and open are separate: the card is visible from the first moment of the move, but
        // isOpen turns true only when the move has ended.
        Assert.False(pad.isOpen.Value);
        ui.Host.StepSeconds(0.35);
        Assert.True(pad.isOpen.Value);
        Assert.Equal(new Vector2(300f, 300f), card.AnchoredPosition);

        // On an open panel the same show closes it.
        pad.BtnShow(1);
        ui.Host.StepSeconds(0.35);
        Assert.False(pad.isShow.Value);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(300f, -1500f), card.AnchoredPosition);
    }

    [Fact]
    public void An_instant_hide_puts_the_panel_away_through_its_visibility_and_other_types_do_nothing()
    {
        var (pad, card) = Pad();
        // Type 0 works within the call, so this test never steps the host after the setup.
        pad.BtnShow(0);
        Assert.True(pad.isOpen.Value && card.GameObject.ActiveSelf);
        // 7 is no known type, so the panel must stay as it is, not fall back to some default hide.
        pad.BtnHide(7);
        Assert.True(card.GameObject.ActiveSelf);
        pad.BtnHide(0);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.False(pad.isOpen.Value);
    }

    /// <summary>
    /// Fixes the ease and the last vector, so the states in these tests differ only in the five
    /// values passed in.
    /// </summary>
    static BrekUIAnimator.State State(float time, Vector2 pos, Vector3 scale, Color color, bool active) =>
        new(time, pos, scale, color, Ease.Linear, active, Vector3.Zero);

    BrekUIAnimator Animator(params BrekUIAnimator.State[] states)
    {
        var rect = ui.Element("Animated", new Vector2(100f), new Vector2(200f));
        // The object stays inactive until its Image and its state list are in place; activating it
        // last lets the animator begin with both.
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>();
        var animator = rect.GameObject.AddComponent(new BrekUIAnimator { nameAnimator = "start", stateList = [.. states] });
        rect.GameObject.SetActive(true);
        return animator;
    }

    [Fact]
    public void A_hidden_first_state_hides_the_element_once_its_move_ends_and_the_next_state_shows_it_again()
    {
        var animator = Animator(
            State(0.2f, new Vector2(10f, 10f), Vector3.One, Color.White, active: false),
            State(0.3f, new Vector2(200f, 50f), new Vector3(2f), Color.White, active: true));
        // The first state plays by itself once the object is active: its move takes 0.2 seconds,
        // and the element is hidden only after that.
        ui.Host.StepSeconds(0.3);
        Assert.False(animator.GameObject.ActiveSelf);

        // The animator's own object is inactive here, so SetState has to reach it by name all the
        // same.
        BrekUIAnimator.SetState("start", 1);
        Assert.True(animator.GameObject.ActiveSelf);
        ui.Host.StepSeconds(0.35);
        Assert.Equal(new Vector2(200f, 50f), animator.rectTrans!.AnchoredPosition);
        Assert.Equal(new Vector3(2f), animator.Transform.LocalScale);
    }

    [Fact]
    public void Leave_unchanged_values_change_only_the_scale_and_never_hide_the_element()
    {
        // In the second state a position of -1 and a default colour mean "leave as it is", so only
        // the scale has a target. Its active: false does not hide the element, unlike the hidden
        // state with real values in the test above.
        var animator = Animator(
            State(0f, new Vector2(40f, 40f), Vector3.One, Color.White, active: true),
            State(0.2f, new Vector2(-1f), new Vector3(3f), default, active: false));
        ui.Host.Step();
        BrekUIAnimator.SetState("start", 1);
        ui.Host.StepSeconds(0.5);
        Assert.True(animator.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(40f, 40f), animator.rectTrans!.AnchoredPosition);
        Assert.Equal(new Vector3(3f), animator.Transform.LocalScale);
        Assert.Equal(Color.White, animator.image!.Color);
    }

    /// <summary>
    /// Two state changes in one frame replace the first before its tweens have run. A tween left
    /// over from state 1 would pull the element towards (90, 90), scale 2 and red while state 2
    /// moves it to (10, 10), scale 3 and blue.
    /// </summary>
    [Fact]
    public void A_state_replaced_before_its_tweens_began_leaves_none_of_them_behind()
    {
        var animator = Animator(
            State(0f, new Vector2(40f), Vector3.One, Color.White, true),
            State(0.2f, new Vector2(90f), new Vector3(2f), Red, true),
            State(0.3f, new Vector2(10f), new Vector3(3f), Blue, true));
        ui.Host.Step();

        for (int change = 0; change < 3; change++)
        {
            BrekUIAnimator.SetState("start", 1);
            BrekUIAnimator.SetState("start", 2);
            // Longer than both moves, 0.2 and 0.3 seconds, so even a leftover tween has time to
            // show its effect.
            ui.Host.StepSeconds(0.5);
            // State 0 takes no time, so one frame brings each round back to the same starting
            // pose.
            BrekUIAnimator.SetState("start", 0);
            ui.Host.Step();
        }
        BrekUIAnimator.SetState("start", 1);
        BrekUIAnimator.SetState("start", 2);
        ui.Host.StepSeconds(0.5);

        Assert.Equal(new Vector2(10f), animator.rectTrans!.AnchoredPosition);
        Assert.Equal(new Vector3(3f), animator.Transform.LocalScale);
        Assert.Equal(Blue, animator.image!.Color);
        // The right final values alone could hide a tween that is still running, so the targets
        // are checked too.
        Assert.False(ui.Host.World.Tweens.IsTweeningTarget(animator.rectTrans));
        Assert.False(ui.Host.World.Tweens.IsTweeningTarget(animator.image));
    }

    [Fact]
    public void The_current_state_again_or_a_state_without_an_entry_starts_no_tween()
    {
        var animator = Animator(State(0f, new Vector2(40f), Vector3.One, Color.White, true), State(0.2f, new Vector2(90f), Vector3.One, Color.White, true));
        ui.Host.Step();
        // The animator is already in state 0, so the call must not start a move towards the place
        // where it stands.
        BrekUIAnimator.SetState("start", 0);
        Assert.False(ui.Host.World.Tweens.IsTweeningTarget(animator.rectTrans!));
        // The list has two entries, so index 9 has no state: the element neither moves nor hides.
        BrekUIAnimator.SetState("start", 9);
        ui.Host.StepSeconds(0.5);
        Assert.Equal(new Vector2(40f), animator.rectTrans!.AnchoredPosition);
        Assert.True(animator.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The whole part of the value picks a pose and the fraction blends towards the next one: 1.5
    /// lies half way between poses 1 and 2, giving x 15, 45 degrees and scale 2.5. The last index,
    /// 2.0, has no next pose and -0.5 has no first one, so both leave the transform at the -1 set
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 10f, 90f, 2f)]
    [InlineData(1.5f, 15f, 45f, 2.5f)]
    [InlineData(2.0f, -1f, -1f, -1f)]
    [InlineData(-0.5f, -1f, -1f, -1f)]
    public void A_state_animator_blends_its_two_neighbouring_poses(float value, float x, float degrees, float scale)
    {
        var go = RectTransform.Create("Posed", ui.Canvas.Transform).GameObject;
        var animator = go.AddComponent(new BrekStateAnimator
        {
            nameObj = "door",
            stateList =
            [
                new(Vector3.Zero, Vector3.Zero, Vector3.One),
                new(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 90f), new Vector3(2f)),
                new(new Vector3(20f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(3f)),
            ],
        });
        // Parks the value out of range first, so the call under test is a real change; the
        // transform is then set to -1, which no blend of these poses yields.
        animator.stateValue.Value = -7f;
        go.Transform.LocalPosition = new Vector3(-1f);
        go.Transform.LocalRotation = -1f;
        go.Transform.LocalScale = new Vector3(-1f);
        BrekStateAnimator.SetStateValue("door", value);
        Assert.Equal(x, go.Transform.LocalPosition.X, 3);
        Assert.Equal(degrees, go.Transform.LocalRotation, 3);
        Assert.Equal(scale, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_sprite_animator_plays_its_passes_then_fades_out_and_puts_its_object_away()
    {
        // Equal minimum and maximum times fix each frame at 0.1 seconds, and the different circle
        // sizes give three distinct sprites to tell apart.
        var frames = Enumerable.Range(0, 3).Select(i => new BrekAnimator.Frame { sprite = SpriteFactory.Circle(8 + i), timeMin = 0.1f, timeMax = 0.1f }).ToList();
        var rect = ui.Element("Sprite", new Vector2(10f), new Vector2(20f));
        rect.GameObject.SetActive(false);
        var image = rect.GameObject.AddComponent<Image>();
        var animator = rect.GameObject.AddComponent(new BrekAnimator { loopCount = 2, frameList = frames });
        rect.GameObject.SetActive(true);

        var shown = new List<int>();
        ui.Host.StepUntil(() =>
        {
            // -1 stands for the closing fade.
            int at = image.Color.A < 1f ? -1 : frames.FindIndex(f => f.sprite == image.Sprite);
            // Adds an entry only when the picture changes, so a sprite held over several host
            // frames counts once. Two passes of three frames and the fade give seven entries.
            if (shown.Count == 0 || shown[^1] != at) shown.Add(at);
            return !rect.GameObject.ActiveSelf;
        }, maxSeconds: 2);
        Assert.Equal([0, 1, 2, 0, 1, 2, -1], shown);
        Assert.False(rect.GameObject.ActiveSelf);
        // The animator is back on its first frame once it has put its object away.
        Assert.Equal(0, animator.currentFrame);
    }

    /// <summary>
    /// Builds a tinted image that changes colour every 0.5 seconds; as above, the object is
    /// activated only after its parts are set.
    /// </summary>
    BrekAColor Cycle(bool random, params Color[] colors)
    {
        var rect = ui.Element("Tinted", new Vector2(10f), new Vector2(20f));
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>();
        var cycle = rect.GameObject.AddComponent(new BrekAColor { colors = [.. colors], timeState = 0.5f, isRandom = random });
        rect.GameObject.SetActive(true);
        return cycle;
    }

    [Fact]
    public void An_ordered_colour_cycle_runs_on_real_time_with_the_game_held()
    {
        // The time scale is 0 before the cycle exists, so game time can contribute nothing to the
        // changes seen below.
        ui.Host.Clock.TimeScale = 0f;
        var cycle = Cycle(false, Red, Green, Blue);
        var image = cycle.img!;
        // The samples fall at 0.4, 0.9, 1.4 and 1.9 seconds, each late in its own half second:
        // red, green, blue, red again. After the first one, loose limits allow for a blend that is
        // not quite finished.
        ui.Host.StepSeconds(0.4);
        Assert.Equal(Red, image.Color);
        ui.Host.StepSeconds(0.5);
        Assert.True(image.Color.G > 0.6f && image.Color.R < 0.4f, $"green by now, it is {image.Color}");
        ui.Host.StepSeconds(0.5);
        Assert.True(image.Color.B > 0.6f, $"blue by now, it is {image.Color}");
        ui.Host.StepSeconds(0.5);
        Assert.True(image.Color.R > 0.6f, $"red again by now, it is {image.Color}");
    }

    [Fact]
    public void A_random_cycle_over_one_colour_keeps_it()
    {
        // With a single colour there is no different one to pick, so the choice must accept the
        // current one; two seconds span several changes.
        var cycle = Cycle(true, Green);
        ui.Host.StepSeconds(2);
        Assert.Equal(Green, cycle.img!.Color);
    }

    public void Dispose() => ui.Dispose();
}
