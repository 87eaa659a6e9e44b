/*
 * Builds the whole game scene and checks that it is wired together, before finer tests rely on it.
 * It plays a first level in both languages and modes, looks by reflection for references left
 * unset, and checks the pad, the hint and the pause button. The tests begin with StartPlaying on a
 * GameFixture, because they look at the scene of a game under way.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

public class GameSceneBuildTests
{
    [Theory]
    [InlineData("en", 1, ThrowHint.SlingEnglish)]
    [InlineData("ru", 1, ThrowHint.SlingRussian)]
    [InlineData("en", 0, ThrowHint.SwipeEnglish)]
    [InlineData("ru", 0, ThrowHint.SwipeRussian)]
    public void The_scene_builds_and_a_first_level_plays_without_errors(string language, int mode, string hint)
    {
        using var run = new GameFixture(mode: mode, firstLaunch: true, language: language);
        run.StartPlaying();
        // A static ball hangs still. Freeing it and waiting two seconds lets it reach the floor,
        // which the last assertion counts.
        run.Ball.isStatic.Value = false;
        run.Host.StepSeconds(2);

        Assert.Empty(run.Errors);
        Assert.Equal(0, run.Host.World.ExceptionCount);
        Assert.Equal(hint, run.Game.warningText!.Value);
        Assert.True(run.Game.warningText.Color.A > 0.9f, "the first level ever shows the hint");
        Assert.True(run.Game.ballCanvasGroup!.GameObject.ActiveInHierarchy);
        Assert.True(run.Count(BrekShareData.MSG_BOUNCE_FLOOR) > 0, "the freed ball falls onto the floor");
    }

    [Fact]
    public void Every_reference_the_controllers_read_is_set()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        var game = run.Game;
        var components = new object[]
        {
            game, StartScreen.Inst!, game.ring!, game.ball!, game.lose!, game.timerGame!, game.drager!,
            run.Host.World.FindFirst<ShadowBall>(includeInactive: true)!, LightEffect.Inst!,
        };

        // Gathers "Type.field" names from all the components, so one failure lists every gap at
        // once.
        var missing = components.SelectMany(Unset).ToList();

        Assert.Empty(missing);
        Assert.Equal(3, game.ring!.triggers.Count);
        Assert.True(game.bonusTexts.Count >= 8, "a goal with perfect, one throw and several wall bounces needs eight labels");
        Assert.InRange(game.trailDotList.Count, 8, 10);
    }

    [Fact]
    public void The_pad_drags_its_own_child_handle_in_local_mode_and_starts_at_rest()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        var pad = run.Pad;

        // The handle must be a child of the pad, since it is moved in the pad's local space while
        // isGlobalMove is false.
        Assert.Same(pad.Transform, pad.dragTrans!.Parent);
        Assert.False(pad.isGlobalMove);
        Assert.Same(pad.GameObject.GetComponent<Image>(), pad.image);
        Assert.Same(pad.GameObject.GetComponent<CanvasGroup>(), run.Game.touchPadCanvasGroup);
        Assert.All(run.Game.trailDotList, dot => Assert.True(dot.Transform.IsChildOf(pad.dragTrans)));
        Assert.False(pad.isDown.Value);
        Assert.False(pad.isUp.Value);
        Assert.False(pad.isClampOut.Value);
    }

    [Fact]
    public void A_tap_beside_the_pad_shows_the_hint_and_the_pause_button_pauses()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        run.Host.StepSeconds(0.4);
        // The hint is made invisible first; otherwise the alpha checked below could be left over
        // from the start of the level.
        run.Game.warningText!.Color = run.Game.warningText.Color.WithAlpha(0f);

        // A full pad width to the side of the pad's place, so the tap falls beside it.
        run.Click(Tuning.Level.FirstPadPlace + new Vector2(Layout.Pad.Size.X, 0f));
        run.Host.StepSeconds(0.4);
        Assert.True(run.Game.warningText.Color.A > 0.9f);

        run.Click(Layout.Hud.PauseButtonCenter);
        Assert.True(run.Game.pauseObj!.ActiveSelf);
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }

    /// <summary>
    /// Yields the public instance fields of a component, inherited ones included, that hold
    /// nothing. Private fields and properties are not looked at, so a reference kept there escapes
    /// this check.
    /// </summary>
    static IEnumerable<string> Unset(object component)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Numbers, flags, vectors and strings have legitimate empty values and are skipped.
            if (field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
            var value = field.GetValue(component);
            // An empty list counts as unset, because the scene should have filled it. The
            // exception is the list named bounceList, which may be empty, though it still may not
            // be null.
            bool unset = value == null || (value is IList list && list.Count == 0 && field.Name != nameof(GameMode.bounceList));
            if (unset) yield return $"{component.GetType().Name}.{field.Name}";
        }
    }
}
