/*
 * Checks how SingleInstance finds a component by type and how long it keeps the answer.
 * Controllers are created and destroyed in a headless world, and the lookup is repeated after each
 * change. No frame is stepped between a destruction and the next lookup, so a destroyed instance
 * has to be given up immediately. A lookup can also name its world, which keeps two hosts apart.
 */
using System.Collections;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class SingleInstanceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Controller : Behaviour { }

    [Fact]
    public void The_instance_is_cached_and_found_again_once_the_cached_one_is_destroyed()
    {
        var first = new GameObject("first").AddComponent<Controller>();
        Assert.Same(first, SingleInstance.Of<Controller>());

        var second = new GameObject("second").AddComponent<Controller>();
        // A second live controller does not displace the cached one; it is found only after the
        // first has been destroyed.
        Assert.Same(first, SingleInstance.Of<Controller>());

        host.World.Destroy(first.GameObject);
        Assert.Same(second, SingleInstance.Of<Controller>());

        host.World.Destroy(second.GameObject);
        Assert.Null(SingleInstance.Of<Controller>());
    }

    [Theory]
    [InlineData(InstanceSearch.LoadedObjects, true, true)]
    [InlineData(InstanceSearch.InLoadedScene, true, false)]
    [InlineData(InstanceSearch.Active, false, false)]
    public void Each_search_finds_inactive_objects_and_scenes_still_being_built_as_it_says(
        InstanceSearch search, bool findsInactive, bool findsBeingBuilt)
    {
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        var controller = inactive.AddComponent<Controller>();
        Assert.Equal(findsInactive, SingleInstance.Of<Controller>(search) == controller);
        // Removed so that the second half can find only the controller of the scene being built.
        host.World.Destroy(inactive);

        host.World.Scenes.Register("next", Building);
        var load = host.World.Scenes.LoadAsync("next");
        // With activation held, two steps run Building as far as its controller while the scene
        // stays unloaded, which is the state that only LoadedObjects sees into.
        load.AllowSceneActivation = false;
        host.Step(2);
        Assert.Equal(findsBeingBuilt, SingleInstance.Of<Controller>(search) != null);
    }

    static IEnumerator Building()
    {
        new GameObject("in the next scene").AddComponent<Controller>();
        yield return 0.5f;
    }

    [Fact]
    public void Each_world_keeps_its_own_instance()
    {
        var mine = new GameObject("mine").AddComponent<Controller>();
        // An object created without naming a world goes to that of the newest host, so the first
        // controller lands in host.World and the second in other.World.
        using var other = new HeadlessHost();
        var theirs = new GameObject("theirs").AddComponent<Controller>();

        Assert.Same(theirs, SingleInstance.Of<Controller>(other.World));
        Assert.Same(mine, SingleInstance.Of<Controller>(host.World));
    }
}
