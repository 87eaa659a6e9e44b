using System.Collections;

namespace Swish.Engine.Scenes;

/// <summary>Knows the scenes that can be loaded by name, the loaded ones, and the scene whose objects
/// survive every load.</summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Func<IEnumerator>> builders = new();
    readonly List<Scene> loaded = new();
    readonly List<SceneLoad> loading = new();
    readonly World world;
    Scene? beingBuilt;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene("DontDestroyOnLoad") { IsActivated = true };
        ActiveScene = new Scene("Untitled") { IsActivated = true };
        loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes, the persistent one last.</summary>
    public IEnumerable<Scene> Loaded
    {
        get
        {
            foreach (var s in loaded) yield return s;
            yield return Persistent;
        }
    }

    /// <summary>How many scenes <see cref="Loaded"/> gives; with <see cref="LoadedAt"/>, a walk that allocates nothing.</summary>
    internal int LoadedCount => loaded.Count + 1;

    internal Scene LoadedAt(int index) => index < loaded.Count ? loaded[index] : Persistent;

    /// <summary>Scenes still being built in the background, not yet activated.</summary>
    internal IEnumerable<Scene> Building
    {
        get
        {
            foreach (var op in loading)
                if (!op.IsDone) yield return op.Scene;
        }
    }

    internal Scene SceneForNewObjects => beingBuilt ?? ActiveScene;

    /// <summary>Registers how a scene is built: an iterator whose steps may yield a progress in [0, 1].</summary>
    public void Register(string name, Func<IEnumerator> build) => builders[name] = build;

    /// <summary>Registers a scene built in one step.</summary>
    public void Register(string name, Action build) => Register(name, () => Once(build));

    /// <summary>Builds and activates a scene at once, replacing the loaded ones.</summary>
    public Scene Load(string name)
    {
        var op = LoadAsync(name);
        loading.Remove(op);
        while (!op.Step(this)) { }
        return op.Scene;
    }

    /// <summary>Starts building a scene one step per frame; it replaces the loaded ones when activated.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var scene = new Scene(name);
        var op = new SceneLoad(scene, build());
        loading.Add(op);
        return op;
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        if (root.GameObject.Scene == Persistent) return;
        root.GameObject.Scene?.RemoveRoot(root.GameObject);
        root.GameObject.MoveToScene(Persistent);
        Persistent.AddRoot(root.GameObject);
    }

    internal void StepLoads()
    {
        for (int i = 0; i < loading.Count; i++)
            if (loading[i].Step(this)) loading.RemoveAt(i--);
    }

    internal bool BuildStep(Scene scene, IEnumerator steps)
    {
        var previous = beingBuilt;
        beingBuilt = scene;
        try { return steps.MoveNext(); }
        finally { beingBuilt = previous; }
    }

    internal void Activate(Scene scene)
    {
        foreach (var old in loaded.ToArray())
        {
            foreach (var go in old.RootObjects.ToArray()) world.Lifecycle.Destroy(go);
            old.IsLoaded = false;
        }
        loaded.Clear();
        loaded.Add(scene);
        ActiveScene = scene;
        scene.IsActivated = true;
        foreach (var go in scene.RootObjects.ToArray())
            if (!go.IsDestroyed) world.Lifecycle.PropagateActivity(go, nowActive: true);
    }

    internal void UnloadAll()
    {
        foreach (var scene in Loaded.ToArray())
            foreach (var go in scene.RootObjects.ToArray()) world.Lifecycle.Destroy(go);
    }

    static IEnumerator Once(Action build)
    {
        build();
        yield break;
    }
}
