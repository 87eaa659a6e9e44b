using System.Collections;
using Swish.Engine;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The loading overlay: a bar that fills over <see cref="timeLoading"/> seconds while the overlay either
/// covers a fixed wait (no scene named) or loads <see cref="sceneLoadName"/> in the background and lets it in
/// only once the bar is full.</summary>
public sealed class LoadScreen : Behaviour
{
    const float heldLoadDone = 0.9f;

    public Image? loadProgressImage;
    public string? sceneLoadName;
    public float timeLoading;
    public bool isCanLoad;
    [NotCopied] public Action? endLoadingAction;

    public static LoadScreen? Inst => SingleInstance.Of<LoadScreen>(InstanceSearch.InLoadedScene);

    /// <summary>Shows the overlay for a wait of <paramref name="timeLoad"/> seconds, loading <paramref name="scene"/>
    /// meanwhile when one is named.</summary>
    public void Load(string? scene, float timeLoad)
    {
        sceneLoadName = scene;
        timeLoading = float.IsFinite(timeLoad) ? Math.Max(timeLoad, 0f) : 0f;
        GameObject.SetActive(true);
        Show();
    }

    public void Show()
    {
        Clock.TimeScale = 1f;
        if (loadProgressImage != null)
        {
            loadProgressImage.FillAmount = 0f;
            loadProgressImage.TweenFillAmount(1f, timeLoading).SetEase(Ease.Linear).OnComplete(() => isCanLoad = true);
        }
        isCanLoad = false;
        if (!string.IsNullOrEmpty(sceneLoadName))
        {
            StartRoutine(nameof(Loading), Loading(sceneLoadName));
            return;
        }
        endLoadingAction = () => GameObject.SetActive(false);
        Invoke(EndLoading, timeLoading);
    }

    void EndLoading() => endLoadingAction?.Invoke();

    IEnumerator Loading(string scene)
    {
        yield return null;
        SceneLoad load;
        try
        {
            load = World.Scenes.LoadAsync(scene);
        }
        catch (ArgumentException e)
        {
            Log.Error($"LoadScreen: {e.Message} The overlay closes when the bar is full.");
            endLoadingAction = () => GameObject.SetActive(false);
            Invoke(EndLoading, timeLoading);
            yield break;
        }
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= heldLoadDone) load.AllowSceneActivation = isCanLoad;
            yield return null;
        }
    }
}
