using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Routines;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The lose panel. It shows and stores the best score and, once per game, offers to go on for a
/// rewarded video while a countdown runs; when the countdown ends the game goes back to the menu. A game that
/// was continued opens it with its final group instead.</summary>
public sealed class Lose : Behaviour
{
    const string countdownRoutine = "CrtTimer";
    const float step = 0.01f;

    public List<Image> fillImages = new();
    public float time = 5f;
    public ReactiveProperty<float> timer = new(5f);
    public bool isShowAds;
    public Text? bestScoreText;
    public Text? newRecordText;
    public List<GameObject> adsObj = new();
    public List<GameObject> noAdsObj = new();

    /// <summary>The offer's controls while its countdown runs: the continue button and the countdown.</summary>
    public List<GameObject> countingObj = new();

    /// <summary>The offer's controls once its countdown has stopped without a continue: Continue again and a way out.</summary>
    public List<GameObject> stoppedObj = new();
    [NotCopied] public readonly Subject<bool> eventOk = new();
    [NotCopied] public readonly Subject<ShowResult> getResult = new();
    [NotCopied] public readonly Subject<ShowResult> getResultTolvo = new();
    [NotCopied] readonly WaitForSecondsRealtime wait = new(step);
    [NotCopied] RepeatingRoutine? countdown;

    public static Lose? Inst => SingleInstance.Of<Lose>();

    protected override void OnEnable()
    {
        timer.Value = time;
        var game = GameMode.Inst;
        game?.pauseBtnObj?.SetActive(false);
        foreach (var o in adsObj) o.SetActive(!isShowAds);
        foreach (var o in noAdsObj) o.SetActive(isShowAds);
        ShowStopped(false);
        if (!isShowAds)
        {
            StopRoutine(countdownRoutine);
            StartRoutine(countdownRoutine, (countdown ??= new RepeatingRoutine(CountDown, wait)).Restart());
        }
        if (game == null) return;
        ShowRecord(game.bestScore);
        if (bestScoreText != null)
            bestScoreText.Value = BestScoreLabel.Of(game.isRu, game.bestScore);
        BrekAnalyticsOld.SendAll();
    }

    protected override void Start() => timer.Subscribe(OnTimer).AddTo(this);

    protected override void OnDisable()
    {
        GameMode.Inst?.pauseBtnObj?.SetActive(true);
    }

    void ShowRecord(int best)
    {
        var prefs = World.Preferences;
        if (best > prefs.GetInt(PrefKeys.BestScore, 0))
        {
            prefs.SetInt(PrefKeys.BestScore, best);
            BrekAnalyticsOld.SetProp("record", best, false);
            if (isShowAds) newRecordText?.GameObject.SetActive(true);
        }
        else newRecordText?.GameObject.SetActive(false);
    }

    void OnTimer(float v)
    {
        if (v <= 0f)
        {
            StopRoutine(countdownRoutine);
            this.PublishMsg(BrekShareData.MSG_TIMER_CONTINIUE_OVER, false);
            return;
        }
        foreach (var image in fillImages) image.FillAmount = v / time;
    }

    // Paced by steps, at most one a frame: 500 steps from 5, which is 5 s only at 100 frames a second or more.
    bool CountDown()
    {
        timer.Value -= step;
        return true;
    }

    void ShowStopped(bool stopped)
    {
        foreach (var o in countingObj) o.SetActive(!stopped);
        foreach (var o in stoppedObj) o.SetActive(stopped);
    }

    public void BtnContinue()
    {
        BrekSound.Click();
        StopRoutine(countdownRoutine);
        // Nothing ends a stopped countdown: whatever the video does (not there, failed, closed), the player
        // can say no.
        ShowStopped(true);
        var dis = BrekAdsPopup.disPopup;
        dis.Clear();
        eventOk.Take(1).Subscribe(_ => Continue()).AddTo(dis);
        bool test = Stats.Inst?.stats.isTestMode == true;
        var source = RewardedVideo.Choose(!test, !test);
        switch (source)
        {
            case RewardSource.Admob:
                getResult.Take(1).Where(r => r == ShowResult.Finished).Subscribe(_ => eventOk.OnNext(true)).AddTo(dis);
                getResult.Take(1).Where(r => r == ShowResult.Skipped).Subscribe(_ => Home()).AddTo(dis);
                RewardedVideo.Show(source, getResult.OnNext);
                break;
            case RewardSource.Tolvo:
                getResultTolvo.Take(1).Where(r => r == ShowResult.Finished).Subscribe(_ => eventOk.OnNext(true)).AddTo(dis);
                RewardedVideo.Show(source, getResultTolvo.OnNext);
                break;
            case RewardSource.None when test:
                RewardedVideo.GrantInTestMode();
                eventOk.OnNext(true);
                break;
            default:
                RewardedVideo.ToastFailed();
                break;
        }
    }

    /// <summary>Declines the offer: the game is over, and the final group offers a new one or the way home. A
    /// video's answer still on its way no longer continues anything.</summary>
    public void BtnNoThanks()
    {
        BrekSound.ClickBack();
        BrekAdsPopup.disPopup.Clear();
        foreach (var o in adsObj) o.SetActive(false);
        foreach (var o in noAdsObj) o.SetActive(true);
    }

    // An answer that comes after the player has left the panel belongs to a game that is over.
    void Continue()
    {
        if (!GameObject.ActiveSelf) return;
        isShowAds = true;
        this.PublishMsg(BrekShareData.MSG_SHOW_ADS_CONTINUE, true);
        BrekAnalyticsOld.SetProp("continue_ads", 1, true);
    }

    void Home()
    {
        if (GameObject.ActiveSelf) GameMode.Inst?.BtnBack();
    }
}
