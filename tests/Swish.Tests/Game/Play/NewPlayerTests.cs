/*
 * Follows a player from no goals to the end of the learning levels, and a ball that leaves the top
 * of the screen. The stored GoalsScored value decides who counts as new, so these tests write it
 * before StartPlaying. The bot's goals then raise it, and ring placement and the hint follow from
 * it. The last test needs no goals: it fixes the places, launches the ball by hand and watches the
 * mark's alpha.
 */
using System.Numerics;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>What a new player meets: first levels a first throw can score, the hint until the first goal, and a
/// ball flown out over the top marked at the edge.</summary>
public class NewPlayerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_new_players_first_levels_stand_to_the_side_at_full_size_and_later_levels_use_the_whole_zones(int mode)
    {
        using var game = new GameFixture(mode: mode, seed: 11);
        // Has to be stored before StartPlaying, so that already the first level is placed for a
        // player without goals.
        game.Host.Store.SetInt(PrefKeys.GoalsScored, 0);
        game.StartPlaying();
        var g = game.Game;

        for (int level = 0; level < Tuning.Learning.EasyLevels; level++)
        {
            Assert.True(game.Bot.WaitUntilReady());
            // The ring may stand on either side of the pad, so only the distance counts. The half
            // unit allowed below is for rounding.
            float sideways = MathF.Abs(g.ring!.Transform.Position.X - g.drager!.Transform.Position.X);
            Assert.InRange(sideways, Tuning.Learning.EasySideways.X - 0.5f, Tuning.Learning.EasySideways.Y + 0.5f);
            Assert.InRange(g.ring.Transform.LocalScale.X, Tuning.Learning.EasySizeMin, Tuning.Level.SizeMax);
            Assert.InRange(g.ring.Transform.Position.Y, Tuning.Level.RingZoneMin.Y, Tuning.Level.RingZoneMax.Y);
            // Scoring is what moves the loop on: the goal raises the stored count and brings the
            // next level.
            Assert.True(game.Bot.PlayLevel() > 0, game.Bot.LastFailure);
        }
        Assert.Equal(Tuning.Learning.EasyLevels, game.Host.Store.GetInt(PrefKeys.GoalsScored));
        // Past a learner's levels the count stays: nothing reads further, and the store is not written per goal.
        Assert.True(game.Bot.PlayLevel() > 0, game.Bot.LastFailure);
        Assert.Equal(Tuning.Learning.EasyLevels, game.Host.Store.GetInt(PrefKeys.GoalsScored));

        var scales = new List<float>();
        var sideways2 = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            // Levels are set directly, without playing them, to collect thirty placements quickly.
            // The wait of timeSwap and a little more lets each change finish before the ring is
            // measured.
            g.SetLevel();
            game.Host.StepSeconds(g.timeSwap + 0.1);
            scales.Add(g.ring!.Transform.LocalScale.X);
            sideways2.Add(MathF.Abs(g.ring.Transform.Position.X - g.drager!.Transform.Position.X));
        }
        // One ring clearly smaller, and one clearly nearer the pad's line, than the easy levels
        // allow is enough. The margins of 0.05 and 50 keep rounding from passing as a wider range.
        Assert.Contains(scales, s => s < Tuning.Learning.EasySizeMin - 0.05f);
        Assert.Contains(sideways2, d => d < Tuning.Learning.EasySideways.X - 50f);
    }

    /// <summary>
    /// The two cases cover both control modes and both languages, and the text must match the mode
    /// as well as the language.
    /// </summary>
    [Theory]
    [InlineData(1, "en", ThrowHint.SlingEnglish)]
    [InlineData(0, "ru", ThrowHint.SwipeRussian)]
    public void The_hint_says_what_to_do_until_the_first_goal_even_over_new_launches(int mode, string language, string hint)
    {
        // Launched before, but never scored.
        using var game = new GameFixture(mode: mode, language: language);
        game.Host.Store.SetInt(PrefKeys.GoalsScored, 0);
        game.StartPlaying();
        var text = game.Game.warningText!;
        Assert.True(game.Host.StepUntil(() => text.Color.A > 0.99f, 1), "the hint shows on a new player's level");
        Assert.Equal(hint, text.Value);

        Assert.True(game.Bot.PlayLevel() > 0, game.Bot.LastFailure);
        Assert.True(game.Bot.WaitUntilReady());
        // Time for the hint to fade out completely, since its alpha is then compared with exactly
        // zero.
        game.Host.StepSeconds(0.4);

        Assert.Equal(0f, text.Color.A);
        Assert.Equal(1, game.Host.Store.GetInt(PrefKeys.GoalsScored));
    }

    [Theory]
    [InlineData(0, 1f)]                            // not scored yet: the hint stays
    [InlineData(Tuning.Learning.EasyLevels, 0f)]   // scored before: the wrong-touch hint goes again
    public void A_tap_beside_the_pad_shows_the_hint_and_takes_it_away_only_from_a_player_who_has_scored(int goals, float alphaAfter)
    {
        using var game = new GameFixture(mode: 1);
        game.Host.Store.SetInt(PrefKeys.GoalsScored, goals);
        game.StartPlaying();
        var text = game.Game.warningText!;

        // A whole pad width from the centre is half a width past the edge: with a pad 300 wide the
        // edge is at 150 and the tap lands at 300.
        game.Click(GameFixture.Planar(game.Pad.Transform.Position) + new Vector2(Layout.Pad.Size.X, 0f));
        game.Host.StepSeconds(0.4);
        Assert.True(text.Color.A > 0.9f, "a tap beside the pad shows the hint");
        // Longer than a wrong-touch hint stays up, so whatever alpha is left afterwards is
        // lasting.
        game.Host.StepSeconds(3);

        Assert.Equal(alphaAfter, text.Color.A, 2);
    }

    [Fact]
    public void A_ball_above_the_top_of_the_screen_is_marked_at_the_edge_until_it_comes_back()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        // Fixed places, so that no random ring stands in the way of the ball's flight.
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.FirstPadPlace);
        var mark = run.Host.World.FindFirst<TopEdgeMark>(includeInactive: true)!;
        var body = run.Ball.rigidBall!;
        Assert.Equal(0f, mark.group!.Alpha);

        run.Hold(new Vector2(300f, 600f));
        // The ball is set free and sent up by hand. The small sideways speed moves it along the
        // edge, so the mark has to follow its X and cannot pass by standing still.
        run.Ball.isStatic.Value = false;
        body.Velocity = new Vector2(150f, 3200f);
        float radius = Layout.Ball.Radius;
        // Position is the ball's centre, so this waits for its lowest point to pass the top. With
        // a radius of 50 and a top at 1900, the centre must be above 1950.
        Assert.True(run.Host.StepUntil(() => body.Position.Y - radius > Layout.Screen.Y, 2), "the ball should leave the top");
        // One more frame, so that the mark has seen the ball's new position before it is read.
        run.Host.Step();
        Assert.Equal(1f, mark.group.Alpha);
        Assert.Equal(body.Position.X, mark.mark!.Position.X, 0);
        Assert.InRange(mark.mark.Position.Y, Layout.Screen.Y - 2f * Layout.Ball.TopMarkSize, Layout.Screen.Y);

        // The mark must go as soon as the ball's lowest point is back below the top, while most of
        // the ball may still be out of view.
        Assert.True(run.Host.StepUntil(() => body.Position.Y - radius < Layout.Screen.Y, 4), "the ball should come back");
        run.Host.Step();
        Assert.Equal(0f, mark.group.Alpha);
    }
}
