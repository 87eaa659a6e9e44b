using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.TestSupport;
using Swish.Tests.Support;

namespace Swish.Tests.Game.HandsFree;

/// <summary>The keyboard alone in the real scene: the held arrows pull the ball on the pad through the aim's own
/// pointer, Shift for fine steps, and the throw key lets go, so the aim and the shot are the pad's.</summary>
public sealed class KeyboardPlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_whole_game_is_played_by_keys(int mode)
    {
        using var game = new GameFixture(mode: mode);
        Assert.True(Hands.Use("keys", game.Host, game.Bot));
        var hand = new KeyHand(game.Host, game.Bot);
        HandsFreeGames.Play(game, () => hand.SteerByKeys(new Vector2(0f, -40f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shift_makes_the_steps_fine_and_the_aim_shows_as_a_pull_does(bool fine)
    {
        using var game = new GameFixture(mode: 1);
        game.StartPlaying();
        var keys = game.Host.World.Keys;
        keys.Hold(GameKey.Fine, fine);
        keys.Hold(GameKey.AimDown, true);
        game.Host.Step(31);
        keys.Hold(GameKey.AimDown, false);
        game.Host.StepSeconds(0.3);

        float step = Tuning.Aim.KeySpeed * game.Host.FrameTime * (fine ? Tuning.Aim.FineShare : 1f);
        Assert.Equal(-31f * step, KeyHand.Aim.Pull.Y, 2);
        Assert.True(game.Game.IsAiming);
        Assert.Equal(KeyHand.Aim.Pull.Y, GameFixture.Planar(game.Pad.dragTrans!.LocalPosition).Y, 1);
        // A fine pull this short throws too weakly for the guide's first dot.
        if (!fine) Assert.Contains(game.Host.World.FindFirst<AimGuide>()!.dots, d => d.Color.A > 0f);
    }

    [Fact]
    public void In_play_the_arrows_and_enter_aim_and_throw_and_never_reach_the_pause_button()
    {
        using var game = new GameFixture(mode: 1);
        game.StartPlaying();
        var navigator = game.Host.World.FindFirst<KeyboardNavigator>()!;
        var keys = game.Host.World.Keys;
        keys.Press(GameKey.Next);
        keys.Hold(GameKey.AimDown, true);
        game.Host.Step(20);
        keys.Hold(GameKey.AimDown, false);
        keys.Press(GameKey.Submit);
        keys.Press(GameKey.Throw);
        game.Host.Step(3);

        Assert.Null(navigator.Focused);
        Assert.False(game.Game.pauseObj!.ActiveSelf);
        Assert.True(game.Ball.rigidBall!.Velocity.Y > 0f, "the throw key should have thrown the pulled ball");

        // Paused, the keys are the menus' again.
        keys.Press(GameKey.Back);
        game.Host.Step();
        keys.Press(GameKey.Next);
        game.Host.Step();
        Assert.NotNull(navigator.Focused);
    }
}
