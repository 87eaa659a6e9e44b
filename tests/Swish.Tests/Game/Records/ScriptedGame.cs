using System.Numerics;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Records;

/// <summary>Games of known outcome on the real scene: each throw is a real tap on the pad (a press and a release),
/// and the contacts and the goal of a throw are published as the ball and the ring publish them.</summary>
static class ScriptedGame
{
    public static readonly BounceContact Wall = new(new Vector2(20, 1200), new Vector2(-900, 0), Vector2.UnitX);
    public static readonly BounceContact Rim = new(new Vector2(540, 1500), new Vector2(0, -500), Vector2.UnitY);

    public static void Throw(GameFixture game)
    {
        game.Host.Press(game.PadCentre);
        game.Host.Step();
        game.Host.Release(game.PadCentre);
        game.Host.Step();
    }

    /// <summary>The throws of one level (placed, unless it goes on after a continue), the last with the wall and
    /// rim contacts given, then its goal; waits until the next level is placed.</summary>
    public static void ScoreLevel(GameFixture game, int throws = 1, bool wall = false, bool rim = false, bool placed = true)
    {
        if (placed) Assert.True(game.Bot.WaitUntilReady(), "the level should be placed");
        for (int i = 0; i < throws; i++) Throw(game);
        if (wall) game.Game.PublishMsg(BrekShareData.MSG_BOUNCE_WALL, Wall);
        if (rim) game.Game.PublishMsg(BrekShareData.MSG_BOUNCE_RING, Rim);
        game.Game.PublishMsg(BrekShareData.MSG_GOAL, true);
        Assert.True(game.Bot.WaitUntilReady(), "the next level should be placed");
    }

    /// <summary>From the menu: a game of so many first-throw goals (three points each: the goal, perfect and one
    /// throw), then home through the pause panel.</summary>
    public static void PlayGame(GameFixture game, int goals)
    {
        game.StartPlaying();
        for (int i = 0; i < goals; i++) ScoreLevel(game);
        Home(game);
    }

    public static void Home(GameFixture game)
    {
        Assert.True(game.Player.Click(game.Game.pauseBtnObj!.Transform), "the pause button should be there");
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.BackPlay) != null, 2));
        Assert.True(game.Player.Click(ButtonNames.BackPlay));
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 3), "the menu should come back");
    }

    public static PlayerRecords Kept(GameFixture game) => PlayerRecords.Of(game.Host.World);

    /// <summary>The records as the file on disk holds them once every save asked for is written.</summary>
    public static RecordsDocument OnDisk(GameFixture game)
    {
        var records = Kept(game);
        records.WaitForWrites();
        var read = RecordsReader.TryRead(File.ReadAllBytes(records.FilePath!), records.FilePath!, out string problem);
        Assert.True(read != null, problem);
        return read!;
    }
}
