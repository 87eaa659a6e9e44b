/*
 * Checks how BrekPool hands out, reuses and forgets copies, using the one pool that PoolScene sets
 * up. A copy counts as free when its object is inactive and it has not been reserved; GetItem
 * reuses a free one before it copies the template. The tests free a copy by deactivating its
 * object and then look at what the next take returns and what is left in the pool's list.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Pools;

public class BrekPoolReuseTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order written, which matters here: the log listens before the
    /// host starts, and the host exists before PoolScene creates its objects. Dispose goes the
    /// other way, so the log outlives the host.
    /// </summary>
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly PoolScene scene = new();

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    [Fact]
    public void A_copy_in_use_makes_the_next_take_copy_the_template_again()
    {
        var first = scene.Use();
        var second = scene.Use();

        Assert.NotSame(first, second);
        Assert.Equal([first, second], scene.Pool.items);
        Assert.All(scene.Pool.items, item =>
        {
            Assert.Same(scene.Layer, item.Transform.Parent);
            // The template is scaled by 3 and offset by (4, -2), so these values show that a copy
            // is reset and does not inherit its placement.
            Assert.Equal((Vector3.One, Vector3.Zero), (item.Transform.LocalScale, item.Transform.LocalPosition));
            Assert.Equal(PoolScene.PoolName, item.nameItem);
            // The main object must be the copy's own marker; a reference still pointing at the
            // template would make every copy act on the same component.
            Assert.Same(item.GameObject, ((Component)item.mainObj!).GameObject);
        });
        Assert.False(scene.Template.ActiveSelf);
    }

    [Fact]
    public void A_freed_copy_is_reused_and_moved_to_the_end_of_its_parents_children()
    {
        var first = scene.Use();
        var second = scene.Use();
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);

        var again = BrekPool.GetItem(PoolScene.PoolName, true);

        Assert.Same(first, again);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.True(first.isActive.Value);
        // The reused copy moves behind its sibling although it was created first.
        Assert.Equal([second.Transform, first.Transform], scene.Layer.Children);
        Assert.Equal(2, scene.Pool.items.Count);
    }

    [Fact]
    public void A_reserved_copy_stays_inactive_but_is_no_longer_free()
    {
        var used = scene.Use();
        used.GameObject.SetActive(false);

        var reserved = BrekPool.GetItem(PoolScene.PoolName, false)!;
        var next = BrekPool.GetItem(PoolScene.PoolName, false);

        Assert.Same(used, reserved);
        Assert.False(reserved.GameObject.ActiveSelf);
        // This flag keeps the copy reserved while its object is still inactive. Without it the
        // second take would return the same copy to another caller.
        Assert.True(reserved.isActive.Value);
        Assert.NotSame(reserved, next);
    }

    [Fact]
    public void An_unknown_pool_name_gives_nothing_and_writes_no_log_line()
    {
        Assert.Null(BrekPool.GetItem("particle_floor", true));
        Assert.Null(BrekPool.GetItem("", false));

        Assert.Empty(scene.Pool.items);
        Assert.Equal(0, scene.Layer.ChildCount);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_copy_that_destroys_itself_leaves_its_pool()
    {
        var item = scene.Use();
        var survivor = scene.Use();

        item.DestroyItem();

        Assert.True(item.GameObject.IsDestroyed);
        Assert.Equal([survivor], scene.Pool.items);
    }

    [Fact]
    public void A_copy_destroyed_from_outside_does_not_stop_free_copies_being_reused()
    {
        var first = scene.Use();
        var second = scene.Use();
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);
        // Destroyed without DestroyItem, so the copy does not take itself out of the pool; the
        // next take has to pass over it and still find the second one.
        host.World.Destroy(first.GameObject);

        Assert.Same(second, BrekPool.GetItem(PoolScene.PoolName, true));
        Assert.Equal([second], scene.Pool.items);
    }

    [Fact]
    public void Inst_finds_the_manager_on_an_inactive_object()
    {
        scene.Manager.GameObject.SetActive(false);

        Assert.Same(scene.Manager, BrekPool.Inst);
    }
}
