using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>A world's two ad networks. The host installs them before the scene is built; a world without
/// them has networks that never answer.</summary>
public sealed class AdNetworks(IAdmobNetwork admob, ITolvoAds tolvo) : IDisposable
{
    public IAdmobNetwork Admob { get; } = admob;
    public ITolvoAds Tolvo { get; } = tolvo;

    /// <summary>True while a full-screen ad covers the game. The focus the game loses then is the ad's, not the
    /// player's: the networks set this before the focus goes and clear it after it has come back.</summary>
    public ReactiveProperty<bool> FullscreenOpen { get; } = new(false);

    public static void Install(World world, AdNetworks networks)
    {
        if (world.Local(_ => networks) != networks) throw new InvalidOperationException("The world already has its ad networks.");
    }

    public static AdNetworks Of(World world) =>
        world.Local(static _ => new AdNetworks(new SilentAdmob(), new SilentTolvo()));

    public void Dispose() => FullscreenOpen.Dispose();
}
