/*
 * Feeds the game touches that no careful player would make and checks that it survives them.
 * Random pointer events go straight into the world's input queue, one a frame, while the pause and
 * lose panels open and close on fixed frames. Afterwards the fingers are lifted and the world is
 * checked for exceptions, extra balls and a stuck pad. A second test checks when the best score is
 * stored.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>Touches at any speed and place, with several fingers, while levels change, while paused and
/// while the lose panel is up.</summary>
public class InputChaosTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Random_touches_never_throw_never_make_a_second_ball_and_leave_the_pad_consistent(int mode, int seed)
    {
        using var game = new GameFixture(mode: mode, seed: seed);
        game.StartPlaying();
        var random = new System.Random(seed);
        var down = new bool[3];
        for (int frame = 0; frame < 2400; frame++)
        {
            int finger = random.Next(3);
            var at = new Vector2(random.Next(-100, 1180), random.Next(-100, 2020));
            // The kind is drawn without regard to the finger's state, so a finger may go up
            // without having gone down, or down twice.
            var kind = (PointerEventKind)random.Next(3);
            if (kind == PointerEventKind.Down) down[finger] = true;
            if (kind == PointerEventKind.Up) down[finger] = false;
            game.Host.World.Input.Enqueue(new PointerEvent(kind, finger, at));
            // The pause lasts 30 frames and the lose panel 40. They open together on frames 900
            // and 2100, which covers both being up at once.
            if (frame % 400 == 100) game.Game.ShowPause(true);
            if (frame % 400 == 130) game.Game.ShowPause(false);
            if (frame % 600 == 300) game.Game.ShowLose(true);
            if (frame % 600 == 340) game.Game.ShowLose(false);
            game.Host.Step();
        }
        // A finger still down would rightly keep the pad pressed, so all three are lifted before
        // that check.
        for (int finger = 0; finger < 3; finger++)
            game.Host.World.Input.Enqueue(new PointerEvent(PointerEventKind.Up, finger, game.PadCentre));
        game.Host.Step(2);

        Assert.Equal(0, game.Host.World.ExceptionCount);
        Assert.Single(game.Host.World.FindAll<Ball>(includeInactive: true));
        Assert.False(game.Pad.isDown.Value);
    }

    [Fact]
    public void The_lose_panel_stores_a_better_best_score_when_it_opens()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.Host.StepSeconds(1.5);
        // The best in memory has risen with the goal while the store still reads 0.
        int best = game.Game.bestScore;
        Assert.True(best > 0);
        Assert.Equal(0, game.Host.Store.GetInt("bestscore"));

        game.Game.ShowLose(true);

        Assert.Equal(best, game.Host.Store.GetInt("bestscore"));
    }
}
