using System.Globalization;
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game;
using static Swish.Game.SceneBlocks;

namespace Swish.Desktop.Ads;

/// <summary>The full-screen ads of the simulated networks, on a canvas above the whole game that takes every
/// press while it is up: an interstitial card whose close button appears after a short delay, and a rewarded
/// video with a progress bar that can be closed early (which skips the reward). It is built on first use and
/// kept across scene loads.</summary>
public sealed class AdOverlay
{
    public const float InterstitialCloseDelay = 2f;
    public const float VideoLength = 5f;
    const int sortOrder = 1000;
    static readonly Vector2 cardSize = new(960f, 1500f);
    static readonly Vector2 barSize = new(800f, 28f);

    readonly World world;
    readonly GameObject root;
    readonly Text network;
    readonly Text headline;
    readonly Text line;
    readonly Text countdown;
    readonly RectTransform bar;
    readonly GameObject track;
    readonly GameObject close;
    FullscreenAd? current;
    double elapsed;
    int shown;

    public AdOverlay(World world)
    {
        this.world = world;
        var canvas = RootCanvas("Ad overlay", sortOrder, isLit: false);
        root = canvas.GameObject;
        world.Scenes.DontDestroyOnLoad(root);
        var dim = Picture(Layer(canvas, "Cover"), null, Color.Black.WithAlpha(0.92f));
        dim.RaycastTarget = true;
        var card = Centred(canvas, "Card", Layout.ScreenCenter, cardSize);
        (headline, line) = HousePicture.Build(card);
        float top = cardSize.Y / 2f;
        network = Label(AtLocal(card, "Network", new Vector2(-cardSize.X / 2f + 200f, top - 50f), new Vector2(360f, 60f)), "", 36, Theme.Muted, TextAnchor.MiddleLeft);
        track = AtLocal(card, "Progress", new Vector2(0f, -top + 120f), barSize).GameObject;
        Panel((RectTransform)track.Transform, Theme.Track, 14);
        bar = RectTransform.Create("Bar", track.Transform);
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0f, 0.5f);
        Accent(Panel(bar, Theme.AccentPlaceholder, 14));
        countdown = Label(AtLocal(card, "Countdown", new Vector2(0f, -top + 190f), new Vector2(800f, 70f)), "", 44, Theme.Text);
        var button = SceneButtons.Round(canvas, "Close ad", CloseButtonCenter, 120f, IconKind.Close, 56f, accent: false);
        close = button.GameObject;
        button.OnClick.Subscribe(_ => Close());
        // The back key is the ad's while it is up, as a phone's is.
        BackKeyOwner.Add(root, Close);
        root.SetActive(false);
    }

    /// <summary>Where the close button sits, in reference units.</summary>
    public static Vector2 CloseButtonCenter => Layout.ScreenCenter + new Vector2(cardSize.X / 2f - 90f, cardSize.Y / 2f - 90f);

    public bool IsOpen => current != null;
    public bool IsRewarded => current?.IsRewarded == true;
    public bool CloseButtonVisible => IsOpen && close.ActiveSelf;

    /// <summary>Real seconds the current ad has been up.</summary>
    public double Elapsed => elapsed;

    internal void Open(FullscreenAd ad)
    {
        EndCurrent();
        current = ad;
        elapsed = 0;
        HousePicture.Show(HouseAd.Pick(shown++), headline, line);
        network.Value = AdTag.Of(ad.Network, BrekLab.IsRu());
        track.SetActive(ad.IsRewarded);
        countdown.GameObject.SetActive(ad.IsRewarded);
        root.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the ad as its close button does; nothing while the button is not shown.</summary>
    public void Close()
    {
        if (!CloseButtonVisible) return;
        End(watched: !current!.IsRewarded);
    }

    /// <summary>Ends the ad that is up, if any, as closed before its end.</summary>
    internal void EndCurrent()
    {
        if (current != null) End(watched: false);
    }

    internal void Step(double realDelta)
    {
        if (current == null) return;
        elapsed += realDelta;
        if (current.IsRewarded && elapsed >= VideoLength) End(watched: true);
        else Refresh();
    }

    void Refresh()
    {
        var ad = current!;
        close.SetActive(ad.IsRewarded || elapsed >= InterstitialCloseDelay);
        if (!ad.IsRewarded) return;
        float share = (float)Math.Clamp(elapsed / VideoLength, 0, 1);
        bar.SizeDelta = new Vector2(barSize.X * share, barSize.Y);
        int left = (int)Math.Ceiling(VideoLength - elapsed);
        string seconds = left.ToString(CultureInfo.InvariantCulture);
        countdown.Value = BrekLab.IsRu() ? "Награда через " + seconds + " с" : "Reward in " + seconds + " s";
    }

    void End(bool watched)
    {
        var ad = current!;
        current = null;
        root.SetActive(false);
        ad.OnEnd(watched);
    }
}
