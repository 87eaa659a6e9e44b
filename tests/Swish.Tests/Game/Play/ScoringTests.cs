using System.Numerics;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>The points and labels of one goal. The throw is real (a press and a release on the pad); the
/// contacts of the throw are published as the ball publishes them, so each case gets exactly its bounces.</summary>
public class ScoringTests
{
    static readonly BounceContact LeftWall = new(new Vector2(20, 1200), new Vector2(-900, 0), Vector2.UnitX);
    static readonly BounceContact RightWall = new(new Vector2(1060, 1300), new Vector2(900, 0), -Vector2.UnitX);
    static readonly BounceContact Rim = new(new Vector2(540, 1500), new Vector2(0, -500), Vector2.UnitY);

    [Theory]
    [InlineData(false, false, 8, 5, 5)]  // goal, perfect, one throw and two wall bounces
    [InlineData(false, false, 3, 3, 3)]  // no free label for the bounces: they give nothing
    [InlineData(true, false, 8, 4, 4)]   // the rim cancels perfect
    [InlineData(false, true, 8, 4, 4)]   // a second press cancels one throw
    public void A_goal_scores_its_bonuses_with_a_label_each(bool rim, bool secondPress, int freeLabels, int points, int labels)
    {
        using var game = new GameFixture();
        game.StartPlaying();
        var g = game.Game;
        foreach (var label in g.bonusTexts.Skip(freeLabels)) label.GameObject.SetActive(true);
        int busyBefore = g.bonusTexts.Count(l => l.GameObject.ActiveSelf);
        int before = g.score.Value;

        Tap(game);
        if (secondPress) Tap(game);
        g.PublishMsg(BrekShareData.MSG_BOUNCE_WALL, LeftWall);
        g.PublishMsg(BrekShareData.MSG_BOUNCE_WALL, RightWall);
        if (rim) g.PublishMsg(BrekShareData.MSG_BOUNCE_RING, Rim);
        g.PublishMsg(BrekShareData.MSG_GOAL, true);

        Assert.Equal(points, g.score.Value - before);
        Assert.Equal(labels, g.bonusTexts.Count(l => l.GameObject.ActiveSelf) - busyBefore);
    }

    [Fact]
    public void Wall_bounces_of_an_earlier_throw_in_the_level_do_not_count()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        var g = game.Game;
        Tap(game);
        g.PublishMsg(BrekShareData.MSG_BOUNCE_WALL, LeftWall);
        Tap(game);
        int before = g.score.Value;
        g.PublishMsg(BrekShareData.MSG_GOAL, true);
        // goal + perfect; the second press cancelled one throw and cleared the earlier bounce
        Assert.Equal(2, g.score.Value - before);
    }

    static void Tap(GameFixture game)
    {
        game.Host.Press(game.PadCentre);
        game.Host.Step();
        game.Host.Release(game.PadCentre);
        game.Host.Step();
    }
}
