/*
 * Plays a game for a second, disposes it, and checks through weak references that the world,
 * controller and scene can be collected, so a lingering strong reference to one of them fails the
 * test.
 */
using System.Runtime.CompilerServices;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

public class WorldLifetimeTests
{
    [Fact]
    public void A_played_world_and_its_scene_are_collected_once_the_host_is_disposed()
    {
        var (world, game, scene) = PlayAndDispose();

        // An object with a finalizer can need a second collection after its finalizer has run,
        // hence up to three rounds.
        for (int i = 0; i < 3 && (world.IsAlive || game.IsAlive || scene.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(world.IsAlive, "the world is still reachable");
        Assert.False(game.IsAlive, "the game controller is still reachable");
        Assert.False(scene.IsAlive, "the scene is still reachable");
    }

    /// <summary>
    /// Kept out of line so that no local of this frame keeps the objects alive in the caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference world, WeakReference game, WeakReference scene) PlayAndDispose()
    {
        using var run = new GameFixture();
        run.StartPlaying();
        run.Host.StepSeconds(1);
        return (new WeakReference(run.Host.World), new WeakReference(run.Game), new WeakReference(run.Host.World.Scenes.ActiveScene));
    }
}
