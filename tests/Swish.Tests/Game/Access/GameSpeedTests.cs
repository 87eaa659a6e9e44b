using Swish.Game;
using Swish.Tests.Support;
using static Swish.Tests.Game.Records.ScriptedGame;

namespace Swish.Tests.Game.Access;

/// <summary>The game speed in the real scene: the same throw flies the same path and scores, taking longer by the
/// speed's share, the countdown goes at the same pace, pauses leave the speed as it was, and a slowed game is
/// marked as assisted in the records.</summary>
public class GameSpeedTests
{
    readonly record struct Flight(bool Goal, int Frames, float ClockUsed);

    static Flight ThrowAt(int percent)
    {
        using var game = new GameFixture(mode: 1);
        AccessOptions.Of(game.Host.World).speed.Value = percent;
        game.StartPlaying();
        var pull = game.Bot.PlanPull();
        game.Sling(pull);
        float timeLeft = game.Timer.timer.Value;
        int frames = 0, goals = game.Count(BrekShareData.MSG_GOAL);
        while (game.Count(BrekShareData.MSG_GOAL) == goals && frames < 2000)
        {
            game.Host.Step();
            frames++;
        }
        return new Flight(game.Count(BrekShareData.MSG_GOAL) > goals, frames, timeLeft - game.Timer.timer.Value);
    }

    [Theory]
    [InlineData(85)]
    [InlineData(70)]
    public void The_same_throw_scores_the_same_way_slower_and_the_countdown_slows_with_it(int percent)
    {
        var full = ThrowAt(100);
        var slowed = ThrowAt(percent);
        Assert.True(full.Goal && slowed.Goal, $"both throws should score: {full}, {slowed}");
        float stretch = 100f / percent;
        Assert.InRange(slowed.Frames, full.Frames * stretch - 2, full.Frames * stretch + 2);
        // The countdown counts game time: over the longer flight it loses what the quicker one lost.
        Assert.Equal(full.ClockUsed, slowed.ClockUsed, 0.05f);
    }

    [Fact]
    public void A_pause_and_its_resume_leave_the_game_at_its_speed()
    {
        using var game = new GameFixture(mode: 1);
        AccessOptions.Of(game.Host.World).speed.Value = 70;
        game.StartPlaying();
        game.Bot.Throw();
        game.Game.ShowPause(true);
        game.Host.StepSeconds(0.5);
        game.Game.ShowPause(false);
        Assert.Equal(1f, game.Host.World.Clock.TimeScale);
        Assert.Equal(0.7f, game.Host.World.Clock.Speed);
        double before = game.Host.World.Clock.Time;
        game.Host.Step(90);
        Assert.Equal(0.7, game.Host.World.Clock.Time - before, 3);
    }

    [Fact]
    public void A_game_below_full_speed_is_marked_assisted_and_one_at_full_speed_is_not()
    {
        using var game = new GameFixture(mode: 1);
        PlayGame(game, goals: 1);
        AccessOptions.Of(game.Host.World).speed.Value = 85;
        PlayGame(game, goals: 2);

        foreach (var kept in new[] { Kept(game).Document, OnDisk(game) })
        {
            Assert.Equal([false, true], kept.Games.Select(g => g.Assisted));
            Assert.Equal([(6, true), (3, false)], kept.Modes[1].Top.Select(t => (t.Score, t.Assisted)));
        }
        var file = File.ReadAllText(Kept(game).FilePath!);
        Assert.Equal(2, file.Split("\"assisted\": true").Length - 1);
        Assert.DoesNotContain("\"assisted\": false", file);
    }
}
