using System.Numerics;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Game.BrekShareData;

namespace Swish.Tests.Game.Play;

/// <summary>The hit bursts' first copies and the players of the sounds of play are made and set up with the game,
/// so the first wall and rim contacts and the first tick of a game make neither, and a prepared copy's first
/// showing and a prepared player's first play allocate nothing.</summary>
public class FirstHitAllocationTests
{
    [Fact]
    public void A_games_first_contacts_and_tick_make_no_copy_and_no_player()
    {
        // A game before it runs the same code once in this process, so what is measured is the second
        // world's own first uses.
        using (var earlier = new GameFixture(seed: 3))
        {
            earlier.StartPlaying();
            Tick();
            foreach (var pool in BrekPool.poolList) pool.items[0].GameObject.SetActive(true);
            earlier.Host.Step();
        }
        using var game = new GameFixture(seed: 3);
        game.StartPlaying();
        var players = BrekSound.clips.Select(p => p.clipName).Order().ToArray();
        var copies = BrekPool.poolList.Select(p => p.items.Count).ToArray();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick();
        foreach (var pool in BrekPool.poolList) pool.items[0].GameObject.SetActive(true);
        game.Host.Step();
        foreach (var pool in BrekPool.poolList) pool.items[0].GameObject.SetActive(false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var ball = game.Game.ball!;
        var velocity = new Vector2(3f, -9f);
        ball.PublishMsg(MSG_BOUNCE_WALL, new BounceContact(new Vector2(1000f, 900f), velocity, -Vector2.UnitX));
        ball.PublishMsg(MSG_BOUNCE_RING, new BounceContact(new Vector2(700f, 1300f), velocity, Vector2.UnitY));
        game.Host.Step();

        Assert.Equal(0, allocated);
        Assert.True(BrekSound.IsPlaying(TimerBoardLook.TickClip));
        Assert.Equal(players, BrekSound.clips.Select(p => p.clipName).Order());
        Assert.Equal(copies, BrekPool.poolList.Select(p => p.items.Count));
        Assert.All(BrekPool.poolList, pool => Assert.True(Assert.Single(pool.items).GameObject.ActiveSelf));
    }

    static void Tick() => BrekSound.Play(TimerBoardLook.TickClip, false, true, true);
}
