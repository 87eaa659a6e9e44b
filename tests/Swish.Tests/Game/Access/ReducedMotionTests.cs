using R3;
using Swish.Engine.Device;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>Reduced motion in the real scene: goals scored by real throws start no shake (neither the net's nor the
/// desktop vibration's shake of the play area), no flash and no popping scale, and the goal's glow is a calm
/// highlight; without it, the same goals start them all.</summary>
public class ReducedMotionTests
{
    sealed class Seen
    {
        public bool Shake, Flash, Pop, GlowGrew;
        public float GlowPeak;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Goals_start_no_shake_flash_or_pop_with_reduced_motion(bool reduced)
    {
        using var game = new GameFixture(mode: 1);
        AccessOptions.Of(game.Host.World).reducedMotion.Value = reduced;
        var world = game.Host.World;
        var device = (HeadlessDevice)world.Device;
        var glow = world.FindFirst<GoalGlow>(includeInactive: true)!.glow!;
        var seen = new Seen();
        game.StartPlaying();
        long vibrations = device.VibrationCount;
        float lastScale = float.NaN;
        int changing = 0;
        var watch = Observable.EveryUpdate(world.Frames.Update).Subscribe(_ =>
        {
            seen.Shake |= world.Tweens.IsTweening("web");
            seen.Flash |= LightEffect.Inst!.priority > 0f;
            // A scale that pops changes over several frames in a row; one set at once changes in one.
            float scale = game.Ring.Transform.LocalScale.X + game.Ball.Transform.LocalScale.X;
            changing = scale != lastScale ? changing + 1 : 0;
            lastScale = scale;
            seen.Pop |= changing >= 2 || game.Game.scoreText!.Transform.LocalScale.X > 1.001f;
            seen.GlowGrew |= glow.Transform.LocalScale.X < 0.99f;
            seen.GlowPeak = MathF.Max(seen.GlowPeak, glow.Color.A);
        });
        int goals = 0;
        for (int level = 0; level < 3; level++)
            if (game.Bot.PlayLevel() > 0) goals++;
        watch.Dispose();

        Assert.True(goals >= 2, $"the bot should score, {goals} goals");
        bool vibrated = device.VibrationCount > vibrations;
        Assert.Equal(!reduced, seen.Shake && vibrated);
        Assert.False(reduced && (seen.Shake || vibrated), "no shake with reduced motion");
        Assert.Equal(!reduced, seen.Flash);
        Assert.Equal(!reduced, seen.Pop);
        Assert.Equal(!reduced, seen.GlowGrew);
        Assert.True(seen.GlowPeak > 0.1f, "a goal is still shown by the glow");
        if (reduced) Assert.True(seen.GlowPeak <= 0.41f, $"a calm highlight, alpha {seen.GlowPeak}");
    }
}
