namespace Swish.Game;

/// <summary>Where the second network's banner sits.</summary>
public enum TolvoBannerPosition
{
    TopCenter,
    BottomCenter,
}
