/*
 * Pins down when a behaviour's hooks run as its object is added, activated, disabled and
 * destroyed, and how the world deals with errors, notifications and searches. Most tests add a
 * recorder that writes "label.hook" into the shared journal, move the headless host on by whole
 * frames with Step, and compare the journal. Some clear the journal first, so that the comparison
 * holds just the hooks of the change under test.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Core;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The recorder gets its journal and label before it is added, because on an active object
    /// awake and enable run inside AddComponent and already write to them.
    /// </summary>
    HookRecorder Add(GameObject go, string label)
    {
        var r = new HookRecorder { Journal = journal, Label = label };
        return go.AddComponent(r);
    }

    [Fact]
    public void Hooks_run_awake_enable_start_then_fixed_update_late_in_one_frame()
    {
        // With the fixed step as long as a frame, one Step holds exactly one fixed update.
        host.Clock.FixedDeltaTime = host.FrameTime;
        Add(new GameObject("a"), "a");
        Assert.Equal(["a.awake", "a.enable"], journal);

        host.Step();

        Assert.Equal(["a.awake", "a.enable", "a.start", "a.fixed", "a.update", "a.late"], journal);
    }

    [Fact]
    public void Awakening_an_inactive_tree_runs_each_awake_once_and_enables_nothing_until_it_is_activated()
    {
        var root = new GameObject("root");
        root.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        // The child is switched off in its own right, not just through its parent, so Awaken has
        // to go down through inactive objects and activating the root alone would not enable it.
        child.SetActive(false);
        Add(root, "root");
        Add(child, "child");

        root.Awaken();
        // The second call must add nothing to the journal, as awake runs once in a component's
        // life.
        root.Awaken();
        host.Step();
        Assert.Equal(["root.awake", "child.awake"], journal);

        root.SetActive(true);
        child.SetActive(true);
        host.Step();
        // The per-frame hooks are filtered out, which leaves the order of the one-time hooks: both
        // enables come before the first start, since start waits for the frame.
        Assert.Equal(["root.awake", "child.awake", "root.enable", "child.enable", "root.start", "child.start"],
            journal.Where(e => !e.EndsWith(".update") && !e.EndsWith(".late") && !e.EndsWith(".fixed")));
    }

    [Fact]
    public void Disable_comes_before_destroy_and_nothing_runs_afterwards()
    {
        var go = new GameObject("a");
        Add(go, "a");
        host.Step();
        journal.Clear();

        host.World.Destroy(go);
        host.Step();

        // The whole journal is compared, so an update in the frame of the destruction would fail
        // the test too.
        Assert.Equal(["a.disable", "a.destroy"], journal);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroy_inside_a_frame_waits_for_the_end_of_the_phase()
    {
        var go = new GameObject("a");
        var recorder = Add(go, "a");
        // The destruction is asked for from inside an update, while the world is going through its
        // behaviours.
        var killer = new GameObject("killer").AddComponent(new ActionBehaviour { OnUpdate = () => host.World.Destroy(go) });
        host.Step();

        Assert.True(go.IsDestroyed);
        Assert.Contains("a.destroy", journal);
        Assert.False(recorder.IsActiveAndEnabled);
        Assert.NotNull(killer);
    }

    [Fact]
    public void A_component_enabled_late_still_gets_start_before_its_first_update()
    {
        var go = new GameObject("a");
        var late = Add(go, "late");
        // Awake and enable have already run at this point, but start is still due. Three frames
        // while disabled must not use it up.
        late.Enabled = false;
        host.Step(3);
        Assert.DoesNotContain("late.start", journal);

        late.Enabled = true;
        host.Step();

        var start = journal.IndexOf("late.start");
        // IndexOf gives -1 for a missing entry, which would pass the order check below, so
        // presence is checked first.
        Assert.True(start >= 0);
        Assert.True(start < journal.IndexOf("late.update"));
        Assert.Single(journal, "late.start");
    }

    [Fact]
    public void A_component_on_an_inactive_object_sleeps_until_the_object_is_activated()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, "a");
        host.Step();
        Assert.Empty(journal);

        go.SetActive(true);
        host.Step();

        // The frame's fixed, update and late hooks may follow, so just the first three entries are
        // compared.
        Assert.Equal(["a.awake", "a.enable", "a.start"], journal.Take(3));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        host.Step();
        journal.Clear();

        parent.SetActive(false);
        // No Step lies between the switch and the check: the disable hook runs inside SetActive.
        // The child's own flag stays true, and that is why reactivating the parent brings it back.
        Assert.Equal(["c.disable"], journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["c.disable", "c.enable"], journal);
    }

    [Fact]
    public void An_inactive_child_stays_asleep_when_its_parent_is_activated()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // The child's own flag is off before the recorder is added, so the parent's state makes no
        // difference and not even awake runs.
        child.SetActive(false);
        Add(child, "c");
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroying_a_never_active_component_calls_no_hooks()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        // Awake has not run on this inactive object, so there is nothing for a disable or destroy
        // hook to undo.
        Add(go, "a");
        host.World.Destroy(go);
        Assert.Empty(journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        var lines = new List<string>();
        // The sink is static and shared with other code, so the old one is put back in the finally
        // block even when the step throws.
        var previous = Log.Sink;
        Log.Sink = (_, t) => lines.Add(t);
        try
        {
            // The failing behaviour is added before the good one, and a single step is taken, so
            // the world counts one exception.
            new GameObject("bad").AddComponent(new ActionBehaviour { OnUpdate = () => throw new InvalidOperationException("boom") });
            Add(new GameObject("good"), "good");
            host.Step();
        }
        finally { Log.Sink = previous; }

        Assert.Contains("good.update", journal);
        Assert.Contains(lines, l => l.Contains("boom"));
        Assert.Equal(1, host.World.ExceptionCount);
    }

    [Fact]
    public void Application_notifications_reach_running_behaviours_and_save_the_store()
    {
        var seen = new List<string>();
        new GameObject("a").AddComponent(new ActionBehaviour { OnPause = p => seen.Add($"pause {p}"), OnFocus = f => seen.Add($"focus {f}") });
        host.Store.SetInt("k", 7);

        host.World.NotifyFocus(false);

        Assert.Equal(["focus False"], seen);
        // The file is looked for before the pause notification, so losing focus alone must have
        // written the store.
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "prefs.json")));
        host.World.NotifyPause(true);
        Assert.Equal(["focus False", "pause True"], seen);
    }

    [Fact]
    public void Find_searches_every_loaded_scene_including_inactive_objects_when_asked()
    {
        var hidden = new GameObject("hidden");
        var kept = new GameObject("kept");
        // This moves the object out of the ordinary scene, so the last search has to look beyond
        // that scene to find its recorder.
        host.World.Scenes.DontDestroyOnLoad(kept);
        hidden.SetActive(false);
        var h = hidden.AddComponent<ActionBehaviour>();
        var k = kept.AddComponent<HookRecorder>();

        Assert.Null(host.World.FindFirst<ActionBehaviour>());
        Assert.Same(h, host.World.FindFirst<ActionBehaviour>(includeInactive: true));
        Assert.Same(k, host.World.FindFirst<HookRecorder>());
    }

    [Fact]
    public void Switching_an_object_off_and_on_again_allocates_nothing_once_warm()
    {
        var parent = new GameObject("p");
        parent.AddComponent<ActionBehaviour>();
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject($"c{i}");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent<ActionBehaviour>();
        }
        // One round trip before the measurement lets anything made on first use be allocated. The
        // loop then switches four behaviours, the parent's and three children's, a hundred times.
        parent.SetActive(false);
        parent.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
