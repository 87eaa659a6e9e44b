namespace Swish.Desktop.Window;

/// <summary>The strip the window keeps below the play area for the ad banner, as a phone's banner sits below
/// the game: it never covers the touch pad.</summary>
public static class BannerStrip
{
    /// <summary>Height of the strip in reference units (the play area is 1920 high).</summary>
    public const float Units = 150f;
}
