/*
 * Pins what the world's searches return, in which order, and that they allocate nothing once warm.
 * The objects stand in a headless world made for each test and disposed after it.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class WorldFindTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Finding_into_a_kept_list_walks_the_scenes_persistent_last_inactive_ones_on_request_and_allocates_nothing()
    {
        var root = new GameObject("root");
        root.AddComponent<ActionBehaviour>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<ActionBehaviour>();
        // Inactive, so the search must be told to include it.
        child.SetActive(false);
        var kept = new GameObject("kept");
        kept.AddComponent<ActionBehaviour>();
        host.World.Scenes.DontDestroyOnLoad(kept);
        var found = new List<ActionBehaviour>();
        // Repeats both searches so that the list's growth and first-call costs are over before the
        // measured pass.
        for (int i = 0; i < 40; i++)
        {
            host.World.FindAll(found, includeInactive: true);
            host.World.FindFirst<ActionBehaviour>();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.World.FindAll(found, includeInactive: true);
        var first = host.World.FindFirst<ActionBehaviour>();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["root", "child", "kept"], found.Select(b => b.GameObject.Name));
        Assert.Same(found[0], first);
        // The list still holds three entries; getting two, not five, shows that a search replaces
        // what was there.
        host.World.FindAll(found);
        Assert.Equal(["root", "kept"], found.Select(b => b.GameObject.Name));
    }
}
