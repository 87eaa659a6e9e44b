using System.Collections;

namespace Swish.Engine.Scenes;

/// <summary>A scene being built over several frames. It reports progress up to 0.9 while building and
/// waits there until activation is allowed; then its objects wake and the progress reaches 1.</summary>
public sealed class SceneLoad
{
    readonly IEnumerator steps;

    internal SceneLoad(Scene scene, IEnumerator steps)
    {
        Scene = scene;
        this.steps = steps;
    }

    public Scene Scene { get; }

    /// <summary>Progress in [0, 1]: building fills 0 to 0.9, activation gives 1.</summary>
    public float Progress { get; private set; }

    /// <summary>While false the built scene waits, unactivated, at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public bool IsBuilt { get; private set; }

    public event Action<SceneLoad>? Completed;

    /// <summary>Takes one building step; true once the scene has been activated.</summary>
    internal bool Step(SceneManager manager)
    {
        if (IsDone) return true;
        if (!IsBuilt)
        {
            bool more = manager.BuildStep(Scene, steps);
            if (more)
            {
                if (steps.Current is float p && float.IsFinite(p)) Progress = Math.Clamp(p, 0f, 1f) * 0.9f;
                return false;
            }
            IsBuilt = true;
            Progress = 0.9f;
        }
        if (!AllowSceneActivation) return false;
        manager.Activate(Scene);
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        return true;
    }
}
