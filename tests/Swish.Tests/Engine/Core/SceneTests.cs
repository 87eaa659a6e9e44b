/*
 * Covers scene loading and the transform hierarchy. The loading test builds a scene over several
 * frames from a registered iterator, holds its activation, then releases it and checks what is
 * destroyed, kept and awakened. The other tests build small parent and child trees and check
 * lookup, sibling order and the arithmetic between local and world space. They step no frames, so
 * transform changes must be visible at once.
 */
using System.Collections;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds one part per step and yields the share built so far, from 0.25 up to 1, which the
    /// loader turns into its progress.
    /// </summary>
    IEnumerator BuildInSteps()
    {
        for (int i = 1; i <= 4; i++)
        {
            new GameObject($"part {i}").AddComponent(new HookRecorder { Journal = journal, Label = $"p{i}" });
            yield return i / 4f;
        }
    }

    [Fact]
    public void A_background_load_reports_progress_holds_activation_and_then_replaces_the_old_scene()
    {
        var old = new GameObject("old");
        var kept = new GameObject("kept");
        host.World.Scenes.DontDestroyOnLoad(kept);
        host.World.Scenes.Register("next", BuildInSteps);

        var load = host.World.Scenes.LoadAsync("next");
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 8; i++) { host.Step(); progress.Add(load.Progress); }

        // While activation is held, progress is the yielded share times 0.9: 0.25 gives 0.225, and
        // a complete build stops at 0.9. The last tenth comes only with activation.
        float[] expected = [0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f];
        Assert.All(expected.Zip(progress), pair => Assert.Equal(pair.First, pair.Second, 5));
        // The parts exist by now, but their awake and enable hooks wait for activation, so the
        // journal is still empty.
        Assert.Empty(journal);
        Assert.False(load.IsDone);
        Assert.False(old.IsDestroyed);

        load.AllowSceneActivation = true;
        host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // Each part is awakened and enabled before the next one is touched. Only the first four
        // entries are compared, as later parts write more.
        Assert.Equal(["p1.awake", "p1.enable", "p2.awake", "p2.enable"], journal.Take(4));
        Assert.Same(load.Scene, host.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Children_are_found_by_name_and_sibling_order_can_change()
    {
        var parent = new GameObject("p");
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform);

        a.Transform.SetAsLastSibling();

        Assert.Same(b.Transform, parent.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.SiblingIndex);
        Assert.Same(a.Transform, parent.Transform.Find("a"));
        Assert.Null(parent.Transform.Find("c"));
    }

    [Fact]
    public void World_positions_compose_parent_translation_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new(100, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new(10, 0, 0);

        // The child's (10, 0) is scaled by 2 to (20, 0), turned by 90 degrees to (0, 20) and moved
        // by the parent's (100, 0), giving (100, 20).
        var p = child.Transform.Position;
        Assert.Equal(100, p.X, 3);
        Assert.Equal(20, p.Y, 3);

        // Setting the world position has to undo the parent's move, turn and scale to find the
        // local one; reading it back proves the round trip.
        child.Transform.Position = new(0, 0, 0);
        Assert.Equal(0, child.Transform.Position.X, 3);
        Assert.Equal(0, child.Transform.Position.Y, 3);
        Assert.Equal(new System.Numerics.Vector3(2, 2, 1), child.Transform.LossyScale);
    }
}
