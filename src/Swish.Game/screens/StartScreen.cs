/*
 * Runs the menu by routing each button click, by name, to a screen switch, a panel or a link, and
 * passes unlisted names on to ResetControl. ChangeScreen starts the tweens for a switch and
 * records it in inFlight; FinishSwitchInFlight then settles it, called either by a timer or by the
 * next ChangeScreen, whichever comes first. Entries 0 and 1 of screenCanvasGroup must be the menu
 * and the play screen, because the buttons and the entrance animations address them by index. The
 * best-score label is read again from the preferences at start, on a screen change and after an
 * erase.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The menu side of the game: the top-level screens and the switches between them, the best
/// score on the menu, the settings and info panels, the links, and the start of a game.</summary>
public sealed partial class StartScreen : Behaviour
{
    /// <summary>
    /// Shared by the tweens and the timer that finishes a switch, so both end together.
    /// </summary>
    const float transitionTime = 0.3f;
    const float cheatHoldTime = 5f;
    public const string infoName = "Info";

    public List<CanvasGroup> screenCanvasGroup = new();
    public RectTransform? mainCanvasRect;
    public GameObject? settingObj;
    public GameObject? infoTemplate;
    public bool isFakeLoading;
    public Text? bestScoreText;

    Action? finishSwitch, startShown, chooseShown;
    /// <summary>
    /// Holds the switch whose end state is still to be applied, and is null when none is running.
    /// </summary>
    [NotCopied] ScreenSwitch? inFlight;

    /// <summary>The world's one instance, inactive ones included.</summary>
    public static StartScreen? Inst => SingleInstance.Of<StartScreen>();

    protected override void Awake()
    {
        Setting.Inst?.Init();
        Rx();
        if (settingObj != null) BackKeyOwner.Add(settingObj, CloseSettings);
        Clock.TimeScale = 1f;
        // The same figure is the overlay's time and the delay of the menu's entrance: 3 seconds,
        // or 0.5 in test mode. With isFakeLoading there is no overlay and the entrance waits only
        // 0.3.
        float loading = Stats.Inst?.stats.isTestMode == true ? 0.5f : 3f;
        if (!isFakeLoading) LoadScreen.Inst?.Load(null, loading);
        // The menu comes in as the overlay goes.
        if (Screen(0) is { } menu) AnimateScreen(menu, isFakeLoading ? transitionTime : loading);
        ShowBestScore();
    }

    protected override void Start()
    {
        BrekAnalyticsOld.SetProp("launch", 1, true);
        BrekAnalyticsBase.Inst?.Init();
        BrekAnalytics.Inst?.Init();
    }

    void Rx()
    {
        BrekButton.onClick.Subscribe(OnButton).AddTo(this);
        BrekPreferences.sleepEnabled.Subscribe(sleep => World.Device.ScreenSleepAllowed = sleep).AddTo(this);
        CheatGesture.Arm(this);
    }

    void OnButton(BrekButton button)
    {
        switch (button.nameObject)
        {
            case ButtonNames.Play:
                ChangeScreen(Screen(1), Screen(0), 1);
                GameMode.Inst?.StartGame();
                break;
            case ButtonNames.BackPlay:
                ChangeScreen(Screen(0), Screen(1), 1);
                break;
            case ButtonNames.More:
                OpenLink(Setting.Inst?.ab.GetPublisherSearchLink());
                break;
            case ButtonNames.Policy:
                OpenLink(Setting.Inst?.ab.GetPolicyLink());
                break;
            case ButtonNames.Settings:
                ShowInterstitial();
                OpenSettings();
                break;
            case ButtonNames.SettingsClose:
                CloseSettings();
                break;
            case ButtonNames.Info:
                OpenInfo();
                break;
            case ButtonNames.InfoClose:
                CloseInfo();
                break;
            default:
                // A name that ResetControl doesn't know either matches no case there, so clicks
                // meant for other listeners, such as the records panel, pass through without
                // effect.
                ResetControl.OnButton(this, button);
                break;
        }
    }

    /// <summary>Where the advertising asks for an interstitial: at every screen change and settings opening.</summary>
    partial void ShowInterstitial();

    void OpenLink(string? url)
    {
        // An empty address short-circuits before reaching the device, so a missing link and a
        // failed opening end in the same toast.
        if (string.IsNullOrEmpty(url) || !World.Device.OpenUrl(url))
            BrekToast.Show(BrekLab.IsRu() ? "Не удалось открыть ссылку" : "The link could not be opened");
    }

    void OpenSettings()
    {
        if (settingObj == null) return;
        settingObj.SetActive(true);
        var pad = settingObj.GetComponent<BrekPad>();
        if (pad != null && !pad.isShow.Value) pad.BtnShow(1);
    }

    /// <summary>Slides the settings panel out, when it slides, and then puts it away.</summary>
    public void CloseSettings()
    {
        if (settingObj == null || !settingObj.ActiveSelf) return;
        var pad = settingObj.GetComponent<BrekPad>();
        // With no pad, or one already hidden, there is no slide to wait for, so the panel goes
        // away at once.
        if (pad == null || !pad.isShow.Value)
        {
            settingObj.SetActive(false);
            return;
        }
        // A slide already under way has its own subscription waiting; a second close must not add
        // another.
        if (pad.hideTween is { IsActive: true }) return;
        var panel = settingObj;
        // Subscribed before the hide begins so that the change to false can't be missed. Take(1)
        // ends the subscription after that one hide, so it doesn't linger into later openings.
        pad.isShow.Where(shown => !shown).Take(1).Subscribe(_ => panel.SetActive(false)).AddTo(this);
        pad.BtnHide(1);
    }

    void OpenInfo()
    {
        if (infoTemplate == null || mainCanvasRect == null) return;
        var info = BrekLab.SpawnObj(infoTemplate, mainCanvasRect);
        // CloseInfo finds the copy by this name, and ResetControl climbs the parents until it
        // meets it, so renaming must keep all three in step.
        info.Name = infoName;
        BackKeyOwner.Add(info, () => World.Destroy(info));
        info.SetActive(true);
    }

    void CloseInfo()
    {
        var info = BrekLab.FindChildObj(mainCanvasRect, infoName);
        if (info != null) World.Destroy(info);
    }

    /// <summary>Erases every key of the preference store.</summary>
    public void deletePrefs()
    {
        // The store is emptied before the label is refreshed, so the best score reads as 0 and the
        // label hides.
        World.Preferences.DeleteAll();
        ShowBestScore();
    }

    /// <summary>
    /// Gives null past the end of the list, which ChangeScreen takes as nothing to do; a negative
    /// index would throw.
    /// </summary>
    CanvasGroup? Screen(int index) => index < screenCanvasGroup.Count ? screenCanvasGroup[index] : null;

    /// <summary>Fades back to the menu.</summary>
    public void Back() => ChangeScreen(Screen(0), Screen(1), 1);

    /// <summary>Switches from one screen to another: 0 at once, 1 a fade, 2 a push, 3 a cover or uncover. A switch
    /// still running is finished first, so that exactly one screen is left active and interactable.</summary>
    public void ChangeScreen(CanvasGroup? show, CanvasGroup? hide, int mode)
    {
        // Returns before anything is touched: a switch in flight keeps running and no interstitial
        // is asked for.
        if (show == null || hide == null) return;
        FinishSwitchInFlight();
        ShowInterstitial();
        // Both screens refuse input while they move; FinishSwitchInFlight, or mode 0 directly,
        // gives it back.
        hide.Interactable = false;
        show.Interactable = false;
        // An earlier fade may have left this screen at alpha 0, and modes other than the fade
        // would show it invisible.
        show.Alpha = 1f;
        float w = mainCanvasRect?.Size.X ?? Layout.Screen.X;
        // A screen later in the list comes in from the right, an earlier one from the left: going
        // from 0 to 1 gives 1, going back gives -1.
        float dir = screenCanvasGroup.IndexOf(show) > screenCanvasGroup.IndexOf(hide) ? 1f : -1f;
        switch (mode)
        {
            case 0:
                hide.GameObject.SetActive(false);
                show.GameObject.SetActive(true);
                hide.Interactable = true;
                show.Interactable = true;
                break;
            case 1:
                show.Alpha = 0f;
                show.GameObject.SetActive(true);
                show.TweenAlpha(1f, transitionTime);
                hide.TweenAlpha(0f, transitionTime);
                FinishLater(new ScreenSwitch(show, hide, ResetPosition: false));
                break;
            case 2:
                show.Transform.LocalPosition = new Vector3(dir * w, 0f, 0f);
                show.GameObject.SetActive(true);
                show.Transform.TweenLocalPosition(Vector3.Zero, transitionTime);
                hide.Transform.TweenLocalPosition(new Vector3(-dir * w, 0f, 0f), transitionTime);
                FinishLater(new ScreenSwitch(show, hide, ResetPosition: true));
                break;
            case 3:
                show.Transform.LocalPosition = new Vector3(dir * w, 0f, 0f);
                show.GameObject.SetActive(true);
                // Going forward, the new screen slides in over the old one, which stays still.
                // Going back, the new one already stands in place and the old one slides off to
                // the right.
                if (dir > 0) show.Transform.TweenLocalPosition(Vector3.Zero, transitionTime);
                else
                {
                    show.Transform.LocalPosition = Vector3.Zero;
                    hide.Transform.TweenLocalPosition(new Vector3(w, 0f, 0f), transitionTime);
                }
                FinishLater(new ScreenSwitch(show, hide, ResetPosition: true));
                break;
        }
        AnimateScreen(show, transitionTime);
        ShowBestScore();
    }

    readonly record struct ScreenSwitch(CanvasGroup Show, CanvasGroup Hide, bool ResetPosition);

    void FinishLater(ScreenSwitch screenSwitch)
    {
        inFlight = screenSwitch;
        // One finishing call at a time: a new one replaces the one before.
        finishSwitch ??= FinishSwitchInFlight;
        CancelInvoke(finishSwitch);
        Invoke(finishSwitch, transitionTime);
    }

    void FinishSwitchInFlight()
    {
        if (inFlight is not { } done) return;
        // Cleared first, so a repeated call finds nothing to finish. The timer is cancelled too,
        // or it could cut the following switch short.
        inFlight = null;
        if (finishSwitch != null) CancelInvoke(finishSwitch);
        // Fades and slides are completed first: one still running would otherwise move or fade the screens
        // after this step has put them in their final state.
        World.Tweens.KillTarget(done.Show, complete: true);
        World.Tweens.KillTarget(done.Hide, complete: true);
        World.Tweens.KillTarget(done.Hide.Transform, complete: true);
        World.Tweens.KillTarget(done.Show.Transform, complete: true);
        done.Hide.GameObject.SetActive(false);
        // A push leaves the hidden screen a full width aside. It must return to zero because modes
        // 0 and 1 never set a position when they show it again.
        if (done.ResetPosition) done.Hide.Transform.LocalPosition = Vector3.Zero;
        done.Hide.Interactable = true;
        done.Show.Interactable = true;
    }

    void AnimateScreen(CanvasGroup show, float delay)
    {
        // Only the first two screens have an entrance animation. SetDefault puts its elements back
        // at once, and the delayed SetState starts them when the screen has arrived.
        string? animator = show == Screen(0) ? "start" : show == Screen(1) ? "choose" : null;
        if (animator == null) return;
        BrekUIAnimator.SetDefault(animator);
        Invoke(show == Screen(0) ? startShown ??= () => BrekUIAnimator.SetState("start", 1)
            : chooseShown ??= () => BrekUIAnimator.SetState("choose", 1), delay);
    }

    public void ShowBestScore()
    {
        if (bestScoreText == null) return;
        int best = World.Preferences.GetInt(PrefKeys.BestScore, 0);
        // A best of 0 means there is no score to show, so the label is hidden.
        bestScoreText.GameObject.SetActive(best != 0);
        bestScoreText.Value = BestScoreLabel.Of(BrekLab.IsRu(), best);
    }
}
