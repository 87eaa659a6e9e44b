using System.Collections;
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Desktop.Moments;

/// <summary>Plays the real game up to one moment through the real pointer and keys, then says it is there, so
/// a screenshot catches it. Only the ball's drop into the ring and the remaining time are set by hand: a
/// goal and the time running out then happen as in any game.</summary>
internal sealed partial class MomentDirector : Behaviour
{
    const int PointerId = 7;

    /// <summary>Real seconds within which the moment must come; otherwise the run fails.</summary>
    public const double TimeLimit = 30;

    public Moment moment;

    /// <summary>True from the frame the moment is on screen.</summary>
    public bool Reached { get; private set; }

    /// <summary>What the director is waiting for, for the log when the moment does not come.</summary>
    public string Waiting { get; private set; } = "the scene";

    public static MomentDirector Start(World world, Moment moment) =>
        new GameObject("Moment director").AddComponent(new MomentDirector { moment = moment });

    protected override void Start() => StartRoutine(nameof(Direct), Direct());

    IEnumerator Direct()
    {
        yield return Consent();
        yield return Until(() => PlayButton() != null);
        if (moment == Moment.Menu)
        {
            yield return new WaitForSecondsRealtime(0.6f);
            Reached = true;
            yield break;
        }
        if (moment is >= Moment.Settings and <= Moment.Records)
        {
            yield return PanelMoment();
            Reached = true;
            yield break;
        }
        if (moment is >= Moment.Interstitial and <= Moment.Styled)
        {
            yield return MenuMoment();
            if (moment != Moment.Styled)
            {
                Reached = true;
                yield break;
            }
        }
        // A played data folder may hold endless mode, which has no countdown: the moments play the timed game of a
        // fresh start.
        BrekPreferences.endlessModeEnabled.Value = false;
        // These paths start on a later launch, whose first interstitial may come at once: not at this press,
        // which is the director's (the player's Menu press is to bring it, or none is to come at all).
        if (moment is Moment.AdThenSettings or Moment.Rest) AdmobController.Inst!.timeout = false;
        Click(PlayButton()!.Transform);
        yield return UntilLevelReady();
        var game = GameMode.Inst!;
        switch (moment)
        {
            case Moment.Untimed:
            case Moment.Styled:
                break;
            case Moment.AdThenSettings:
                yield return AdThenSettings(game);
                break;
            case Moment.Aiming:
                yield return Pull(new Vector2(-0.45f, -0.8f));
                break;
            case Moment.Passing:
                // Slowed, then held: a long frame on a busy machine must not carry the ball past the rim
                // between two frames, and the drawn frame must be the one that reached the rim's line.
                Clock.TimeScale = 0.1f;
                DropIntoRing(game);
                yield return Until(() => Planar(game.ball!.Transform.Position).Y <= Planar(game.ring!.Transform.Position).Y);
                Clock.TimeScale = 0f;
                break;
            case Moment.Goal:
                yield return ScoreOnce(game);
                yield return new WaitForSeconds(0.3f);
                break;
            default:
                // The first press of a game uses up its untimed level, as a player's first throw does.
                yield return Pull(Vector2.Zero);
                Release();
                yield return null;
                yield return ScoreOnce(game);
                yield return UntilLevelReady();
                yield return TimedMoment(game);
                break;
        }
        Reached = true;
    }

    // The coins and the interstitial's pacing are set by hand; the rest goes through the real buttons.
    IEnumerator MenuMoment()
    {
        var setting = Setting.Inst!;
        setting.coin.Value = 250;
        switch (moment)
        {
            case Moment.Interstitial:
                yield return Until(() => AdmobController.Inst!.IsInterstitialLoaded);
                AdmobController.Inst!.timeout = true;
                AdmobController.ShowInterstitial();
                yield return new WaitForSecondsRealtime(AdOverlayWait);
                yield break;
            case Moment.Video:
            case Moment.Popup0:
                yield return Until(() => AdmobController.isRewardLoaded);
                StartScreen.Inst!.btnShowAds();
                yield return new WaitForSecondsRealtime(0.4f);
                if (moment == Moment.Popup0) yield break;
                Click(World.FindFirst<BrekAdsPopup>()!.Transform.Find("Card")!.Find("Yes button")!);
                yield return new WaitForSecondsRealtime(AdOverlayWait);
                yield break;
        }
        Click(Named(ButtonNames.Looks, 0)!.Transform);
        yield return new WaitForSecondsRealtime(0.5f);
        int item = moment switch { Moment.Popup1 => 3, Moment.Popup3 => 4, _ => 2 };
        if (moment == Moment.Looks) yield break;
        Click(Named(ButtonNames.BallLook, item)!.Transform);
        yield return new WaitForSecondsRealtime(0.4f);
        if (moment != Moment.Styled) yield break;
        Click(World.FindFirst<BrekAdsPopup>()!.Transform.Find("Card")!.Find("Yes button")!);
        yield return null;
        Click(Named(ButtonNames.BallLook, item)!.Transform);
        yield return new WaitForSecondsRealtime(0.4f);
        Click(Named(ButtonNames.LooksClose, 0)!.Transform);
        yield return new WaitForSecondsRealtime(0.3f);
    }

    const float AdOverlayWait = 2.5f;

    // The continue button plays the video; it is watched to its end, or closed early with its close button.
    IEnumerator AfterOffer(GameMode game)
    {
        var ads = AdNetworks.Of(World);
        yield return Until(() => AdmobController.isRewardLoaded);
        Click(game.lose!.adsObj[0].Transform.Find("Continue button")!);
        yield return Until(() => ads.FullscreenOpen.Value);
        if (moment == Moment.Skipped)
        {
            yield return new WaitForSecondsRealtime(1.5f);
            Click(AdCloseButton()!);
            yield return Until(() => PlayButton() != null);
            yield return new WaitForSecondsRealtime(0.6f);
            yield break;
        }
        yield return Until(() => !ads.FullscreenOpen.Value && !game.lose.GameObject.ActiveSelf);
        yield return ScoreOnce(game);
        yield return UntilLevelReady();
        yield return Pull(new Vector2(0f, -0.4f));
        game.timerGame!.timer.Value = 0.2f;
        yield return Until(() => game.lose.GameObject.ActiveSelf);
        Release();
        yield return new WaitForSecondsRealtime(0.6f);
    }

    Transform? AdCloseButton()
    {
        foreach (var canvas in World.FindAll<Canvas>(includeInactive: true))
            if (canvas.Name == "Ad overlay") return canvas.Transform.Find("Close ad");
        return null;
    }

    BrekButton? Named(string name, int id)
    {
        foreach (var button in World.FindAll<BrekButton>())
            if (button.nameObject == name && button.id == id && button.GameObject.ActiveInHierarchy) return button;
        return null;
    }

    IEnumerator TimedMoment(GameMode game)
    {
        var timer = game.timerGame!;
        switch (moment)
        {
            case Moment.Warning:
                yield return Pull(new Vector2(0.2f, -0.5f));
                timer.timer.Value = timer.timeWarning - 1.2f;
                yield return Until(() => timer.timer.Value <= timer.timeWarning - 1.55f);
                break;
            case Moment.TimeUp:
                yield return Pull(Vector2.Zero);
                Release();
                yield return null;
                // A high lob, still rising when the time runs out.
                game.ball!.isStatic.Value = false;
                game.ball.rigidBall!.Velocity = new Vector2(0f, 1500f);
                timer.timer.Value = 0.2f;
                yield return Until(() => timer.timer.Value <= 0f);
                yield return new WaitForSeconds(0.15f);
                break;
            case Moment.Rest:
                yield return LeftToRest(game);
                break;
            case Moment.Pause:
                World.Keys.Press(GameKey.Back);
                yield return new WaitForSecondsRealtime(0.5f);
                break;
            default:
                yield return Pull(new Vector2(0f, -0.4f));
                timer.timer.Value = 0.2f;
                yield return Until(() => game.lose!.GameObject.ActiveSelf);
                Release();
                yield return new WaitForSecondsRealtime(0.6f);
                if (moment is Moment.Continued or Moment.Skipped) yield return AfterOffer(game);
                if (moment == Moment.Declined)
                {
                    Click(game.lose!.adsObj[0].Transform.Find("Continue button")!);
                    yield return new WaitForSecondsRealtime(0.6f);
                }
                if (moment != Moment.Home) break;
                World.Keys.Press(GameKey.Back);
                yield return new WaitForSecondsRealtime(0.9f);
                break;
        }
    }

    /// <summary>The line the director logs when it waits for the player's press on the pad, which it names in
    /// reference units: "x,y".</summary>
    public const string PadPressLine = "Waiting for the player's press on the pad at ";

    /// <summary>The lines the director logs along the path to the settings, each when the player's next step
    /// may come: pause the game, go to the menu, close the interstitial, open the settings.</summary>
    public const string GameOnLine = "The game is on; waiting for the player's pause.";
    public const string PausedLine = "The game is paused; waiting for the player's way to the menu.";
    public const string AdCloseLine = "An interstitial shows its close button; waiting for the player to close it.";
    public const string MenuLine = "The menu is back; waiting for the player's settings press.";

    // Four seconds on the clock from the player's press, which only lets the ball drop: it lands, bounces out
    // and lies still long before the time is up.
    IEnumerator LeftToRest(GameMode game)
    {
        game.timerGame!.SetTimer(4f);
        var pad = Planar(game.drager!.Transform.Position);
        Log.Info(FormattableString.Invariant($"{PadPressLine}{pad.X:F0},{pad.Y:F0}."));
        yield return Until(() => !game.ball!.isStatic.Value);
        yield return Until(() => game.lose!.GameObject.ActiveSelf);
        yield return new WaitForSecondsRealtime(0.6f);
    }

    // The next interstitial may come at once: it must come inside the player's Menu press and go, and the
    // settings must then slide in.
    IEnumerator AdThenSettings(GameMode game)
    {
        AdmobController.Inst!.timeout = true;
        Log.Info(GameOnLine);
        yield return Until(() => game.pauseObj is { ActiveSelf: true });
        yield return new WaitForSecondsRealtime(0.3f);
        Log.Info(PausedLine);
        yield return Until(() => AdCloseButton() is { GameObject.ActiveInHierarchy: true });
        yield return new WaitForSecondsRealtime(0.3f);
        Log.Info(AdCloseLine);
        var ads = AdNetworks.Of(World);
        yield return Until(() => !ads.FullscreenOpen.Value && PlayButton() != null);
        // The menu's own entrance ends first, as a player would wait for it.
        yield return new WaitForSecondsRealtime(0.6f);
        Log.Info(MenuLine);
        var settings = StartScreen.Inst!.settingObj!.GetComponent<BrekPad>()!;
        yield return Until(() => settings.isShow.Value && Clock.TimeScale > 0f);
        yield return new WaitForSecondsRealtime(0.8f);
    }

    // A ball let go above the ring's middle drops straight through its three triggers.
    IEnumerator ScoreOnce(GameMode game)
    {
        int goals = 0;
        using var counting = BrekExt.Broker.Subscribe(m => { if (m.id == BrekShareData.MSG_GOAL) goals++; });
        DropIntoRing(game);
        yield return Until(() => goals > 0);
    }

    static void DropIntoRing(GameMode game)
    {
        var ball = game.ball!;
        var above = Planar(game.ring!.Transform.Position) + new Vector2(0f, 3.2f * Layout.Ball.Radius);
        ball.isStatic.Value = false;
        ball.rigidBall!.Position = above;
        ball.rigidBall.Velocity = new Vector2(0f, -400f);
    }

    /// <summary>Presses the pad's middle and pulls the handle towards a share of its reach, then holds.</summary>
    IEnumerator Pull(Vector2 share)
    {
        var pad = GameMode.Inst!.drager!;
        var centre = Planar(pad.Transform.Position);
        var aim = centre + share * pad.clampRadius;
        Send(PointerEventKind.Down, centre);
        yield return null;
        for (int i = 1; i <= 8; i++)
        {
            Send(PointerEventKind.Move, Vector2.Lerp(centre, aim, i / 8f));
            yield return null;
        }
        lastPointer = aim;
        yield return new WaitForSeconds(0.3f);
    }

    Vector2 lastPointer;

    void Release() => Send(PointerEventKind.Up, lastPointer);

    // A fresh start asks for consent first: tick the box, then confirm, as a player does.
    IEnumerator Consent()
    {
        yield return null;
        if (!PolicyAccept.IsHolding(World) || World.FindFirst<PolicyAccept>() is not { toggleAccept: { } box } consent) yield break;
        Click(box.Transform);
        yield return Until(() => consent.yesBtn is { GameObject.ActiveInHierarchy: true });
        Click(consent.yesBtn!.Transform);
        yield return Until(() => !PolicyAccept.IsHolding(World));
    }

    // A played data folder's pacing may show an interstitial as a game starts, over the pad: it is closed with its
    // close button, as a player does, before the level counts as ready.
    IEnumerator UntilLevelReady()
    {
        var game = GameMode.Inst!;
        var ads = AdNetworks.Of(World);
        bool ready() => Clock.TimeScale > 0 && game.ball!.isStatic.Value && !ads.FullscreenOpen.Value
            && game.touchPadCanvasGroup is { Alpha: >= 0.999f, BlocksRaycasts: true };
        while (true)
        {
            yield return Until(() => ready() || ads.FullscreenOpen.Value);
            if (ads.FullscreenOpen.Value)
            {
                yield return CloseAd();
                continue;
            }
            yield return new WaitForSeconds(0.6f);
            if (ready()) yield break;
        }
    }

    IEnumerator CloseAd()
    {
        var ads = AdNetworks.Of(World);
        yield return Until(() => AdCloseButton() is { GameObject.ActiveInHierarchy: true } || !ads.FullscreenOpen.Value);
        if (AdCloseButton() is { GameObject.ActiveInHierarchy: true } close) Click(close);
        yield return Until(() => !ads.FullscreenOpen.Value);
    }

    void Click(Transform element)
    {
        var rect = (RectTransform)element;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Tap(Planar((corners[0] + corners[2]) / 2f));
    }

    void Tap(Vector2 at)
    {
        Send(PointerEventKind.Down, at);
        Send(PointerEventKind.Up, at);
    }

    // The play button once nothing lies over it any more (the loading overlay has gone).
    BrekButton? PlayButton()
    {
        var navigator = World.FindFirst<KeyboardNavigator>();
        foreach (var button in World.FindAll<BrekButton>())
            if (button.nameObject == ButtonNames.Play && button.GameObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(button.Transform)
                && (navigator == null || navigator.IsReachable(button)))
                return button;
        return null;
    }

    void Send(PointerEventKind kind, Vector2 at) => World.Input.Enqueue(new PointerEvent(kind, PointerId, at));

    WaitUntil Until(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Waiting = what;
        return new WaitUntil(condition);
    }

    static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
