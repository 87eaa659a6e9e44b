namespace Swish.Game;

/// <summary>The second network's banner.</summary>
public interface ITolvoBanner
{
    bool IsLoaded { get; }

    void SetPosition(TolvoBannerPosition position);

    void Load(string placementId, Action onLoad, Action<string> onError);

    void Show(string placementId);

    /// <summary>Hides the banner; <paramref name="destroy"/> also drops it, so it has to be loaded again.</summary>
    void Hide(bool destroy = false);
}
