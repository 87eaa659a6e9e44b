namespace Swish.Engine;

/// <summary>Calls the components' hooks in their order (awake, enable, start, updates, disable, destroy)
/// and keeps the lists of running behaviours the loop walks every frame.</summary>
internal sealed class Lifecycle
{
    readonly HookList fixedUpdates = new(nameof(Behaviour.FixedUpdate));
    readonly HookList updates = new(nameof(Behaviour.Update));
    readonly HookList lateUpdates = new(nameof(Behaviour.LateUpdate));
    readonly List<Behaviour> running = new();
    readonly List<Behaviour> pendingStarts = new();
    readonly SnapshotPool<Component> componentSnapshots = new();
    readonly SnapshotPool<Transform> childSnapshots = new();
    readonly World world;

    public Lifecycle(World world) => this.world = world;

    /// <summary>Behaviours that are enabled and active, in the order they were enabled.</summary>
    public IReadOnlyList<Behaviour> Running => running;

    /// <summary>
    /// On an inactive object nothing happens yet; Awake then waits for the first PropagateActivity
    /// that reaches the component.
    /// </summary>
    public void OnComponentAdded(Component component)
    {
        if (!component.GameObject.ActiveInHierarchy) return;
        Wake(component);
    }

    /// <summary>Applies a change of hierarchy activity to an object and its active descendants.</summary>
    public void PropagateActivity(GameObject root, bool nowActive)
    {
        var components = componentSnapshots.Rent(root.Components);
        foreach (var component in components)
        {
            if (component.IsDestroyed) continue;
            if (nowActive) Wake(component);
            else if (component is Behaviour b) Sleep(b);
        }
        componentSnapshots.Return(components);
        var children = childSnapshots.Rent(root.Transform.Children);
        // A child that a hook has moved elsewhere is skipped, and so is one switched off itself:
        // its subtree was inactive before and stays so.
        foreach (var child in children)
            if (child.Parent == root.Transform && child.GameObject.ActiveSelf) PropagateActivity(child.GameObject, nowActive);
        childSnapshots.Return(children);
    }

    /// <summary>Runs the awake hook of every component of the object and its descendants that has not had it,
    /// active or not; nothing is enabled.</summary>
    public void Awaken(GameObject root)
    {
        var components = componentSnapshots.Rent(root.Components);
        foreach (var component in components)
        {
            if (component.IsDestroyed || component.Awoken) continue;
            component.Awoken = true;
            Call(component, Hook.Awake);
        }
        componentSnapshots.Return(components);
        var children = childSnapshots.Rent(root.Transform.Children);
        foreach (var child in children)
            if (child.Parent == root.Transform) Awaken(child.GameObject);
        childSnapshots.Return(children);
    }

    // Routines end with the object's activity even when the behaviour itself was already disabled.
    void Sleep(Behaviour b)
    {
        if (b.IsRunning) SetBehaviourRunning(b, false, stopRoutines: true);
        else world.Routines.StopAll(b);
    }

    void Wake(Component component)
    {
        if (!component.Awoken)
        {
            // Set before the call, so an Awake that toggles its own object cannot run Awake a
            // second time.
            component.Awoken = true;
            Call(component, Hook.Awake);
        }
        // Tested after Awake, which may have disabled or destroyed the component, deactivated its
        // object, or already got it running through a nested call.
        if (component is Behaviour b && b.EnabledFlag && !b.IsRunning && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
            SetBehaviourRunning(b, true, stopRoutines: false);
    }

    public void SetBehaviourRunning(Behaviour b, bool run, bool stopRoutines)
    {
        world.OnStructureChanged();
        if (run)
        {
            b.IsRunning = true;
            running.Add(b);
            fixedUpdates.Add(b);
            updates.Add(b);
            lateUpdates.Add(b);
            Call(b, Hook.Enable);
            if (!b.Started && !b.StartPending && b.IsRunning)
            {
                b.StartPending = true;
                pendingStarts.Add(b);
            }
        }
        else
        {
            b.IsRunning = false;
            running.Remove(b);
            fixedUpdates.Remove(b);
            updates.Remove(b);
            lateUpdates.Remove(b);
            if (stopRoutines) world.Routines.StopAll(b);
            Call(b, Hook.Disable);
            b.ReleaseDisableDisposables();
        }
    }

    /// <summary>Runs Start for every behaviour enabled since the last call, including ones enabled by a Start.</summary>
    public void RunPendingStarts()
    {
        // Count is read on each pass, so entries appended by a Start are handled in this same
        // call.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            // Cleared even if Start is skipped below, so a behaviour disabled before its Start is
            // queued again when next enabled.
            b.StartPending = false;
            if (b.Started || !b.IsRunning) continue;
            b.Started = true;
            Call(b, Hook.Start);
        }
        pendingStarts.Clear();
    }

    public void FixedUpdate() => fixedUpdates.Run(world, b => b.FixedUpdate());
    public void Update() => updates.Run(world, b => b.Update());
    public void LateUpdate() => lateUpdates.Run(world, b => b.LateUpdate());

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) PropagateActivity(go, nowActive: false);
        world.OnStructureChanged();
        DestroyTree(go);
        if (go.Transform.Parent != null) go.Transform.Parent.DetachChild(go.Transform);
        else go.Scene?.RemoveRoot(go);
    }

    void DestroyTree(GameObject go)
    {
        // Set before the hooks run, so this object and all below it count as inactive and a
        // component added by an OnDestroy is not woken.
        go.IsDestroyed = true;
        var components = componentSnapshots.Rent(go.Components);
        foreach (var component in components) DestroyComponentCore(component);
        componentSnapshots.Return(components);
        var children = childSnapshots.Rent(go.Transform.Children);
        // Descendants stay linked to their parents; only the top object is detached, by Destroy.
        foreach (var child in children) DestroyTree(child.GameObject);
        childSnapshots.Return(children);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour { IsRunning: true } b) SetBehaviourRunning(b, false, stopRoutines: true);
        DestroyComponentCore(component);
        component.GameObject.RemoveComponent(component);
    }

    void DestroyComponentCore(Component component)
    {
        // OnDisable may already have destroyed the component through a nested call.
        if (component.IsDestroyed) return;
        component.IsDestroyed = true;
        if (component is Behaviour b)
        {
            // Needed even after a disable: clearing Enabled leaves routines running, and delayed
            // calls are not cancelled by disabling at all.
            world.Routines.StopAll(b);
            world.Routines.CancelAllInvokes(b);
        }
        // A component that never woke gets no OnDestroy, but its disposables are still released.
        if (component.Awoken) Call(component, Hook.Destroy);
        component.ReleaseDestroyDisposables();
    }

    enum Hook { Awake, Enable, Start, Disable, Destroy }

    // A hook that throws is logged and the others still run; called without a delegate, so enabling and
    // disabling objects allocates nothing.
    void Call(Component component, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: component.Awake(); break;
                case Hook.Destroy: component.OnDestroy(); break;
                case Hook.Enable: ((Behaviour)component).OnEnable(); break;
                case Hook.Start: ((Behaviour)component).Start(); break;
                case Hook.Disable: ((Behaviour)component).OnDisable(); break;
            }
        }
        catch (Exception e) { world.ReportException(component, e); }
    }

    /// <summary>Sends an application notification to every running behaviour.</summary>
    public void Broadcast(Action<Behaviour> notify)
    {
        // Walks a copy because a notification may enable or disable behaviours; the check skips
        // those stopped by an earlier one.
        foreach (var b in running.ToArray())
            if (b.IsRunning) world.Guard(b, () => notify(b));
    }
}
