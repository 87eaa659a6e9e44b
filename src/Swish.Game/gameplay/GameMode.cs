/*
 * Holds the state that the game's methods share and connects them to what drives them. Start ties
 * the two disposable groups to this object, and Rx subscribes the handlers to the pad, the back
 * button, the fixed update and the broadcast messages. From then on the game runs on events:
 * bounces gather bonus state, a goal turns it into points and the next level, and a time-out leads
 * to the lose check.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The one controller of a game: levels, goals and their bonuses, the score and the best score,
/// the lose check after the countdown, pause, continue and the way back to the menu.</summary>
public sealed partial class GameMode : Behaviour
{

    public Ring? ring;
    public Ball? ball;
    public BrekDrager? drager;
    public TimerGame? timerGame;
    public Text? scoreText;
    public GameObject? pauseObj;
    public Lose? lose;
    public CanvasGroup? gameCanvasGroup;
    public CanvasGroup? ballCanvasGroup;
    public GameObject? pauseBtnObj;
    public Text? warningText;
    public Image? touchPadConturImage;
    public Image? touchPadConturMode1Image;
    public Image? touchBGMode0Image;
    public Image? touchBGMode1Image;
    public CanvasGroup? touchPadCanvasGroup;
    public ParticleSystem? goalParticles;
    public List<Image> trailDotList = new();
    public float maxDeltaMove = 100f;
    public float force = 1f;
    public float timeSwap = 0.5f;
    /// <summary>
    /// The countdown of a level at scale 1; SetLevel divides it by the drawn scale.
    /// </summary>
    public float timeForLevel = 10f;
    public ReactiveProperty<int> score = new(0);
    /// <summary>
    /// Runs ahead of the stored best while a game is on: ShowScore raises it, BtnBack stores it if
    /// higher.
    /// </summary>
    public int bestScore;
    public bool isRu;
    public bool isFirstLaunch;
    public int modeControl = 1;
    public List<BonusText> bonusTexts = new();
    /// <summary>
    /// Contact points of the level's wall bounces; ShowBonusScore gives a point for each one that
    /// finds a free label.
    /// </summary>
    public List<Vector2> bounceList = new();
    public bool isPerfect = true;
    public bool isOneShot = true;
    public EffectSet wallEffect;
    public EffectSet ringEffect;
    public EffectSet goalEffect;
    public GameTally? tally;
    /// <summary>
    /// Lives for one level: SetLevel clears it and arms the pad watches into it.
    /// </summary>
    [NotCopied] public CompositeDisposable disGame = new();
    [NotCopied] CompositeDisposable disTimeIsOver = new();
    /// <summary>
    /// Lets OnTimerOff see that arming the press watch has already run LoseCheck, with a finger on
    /// the pad.
    /// </summary>
    bool loseChecked;

    /// <summary>The world's one instance, inactive ones included.</summary>
    public static GameMode? Inst => SingleInstance.Of<GameMode>();

    protected override void Start()
    {
        disGame.AddTo(this);
        disTimeIsOver.AddTo(this);
        Rx();
        PrepareSounds();
        var prefs = World.Preferences;
        // Read before the line below writes 1, or no launch would ever count as the first.
        isFirstLaunch = prefs.GetInt(PrefKeys.FirstLaunch, 0) == 0;
        prefs.SetInt(PrefKeys.FirstLaunch, 1);
        Clock.TargetFrameRate = Tuning.FrameRate;
        BrekAnalytics.SendLevelAnalytics();
    }

    void Rx()
    {
        BrekButton.onClick.Where(b => b.nameObject == ButtonNames.BackPlay).Subscribe(_ => BtnBack()).AddTo(this);
        Observable.EveryUpdate(World.Frames.FixedUpdate).Subscribe(_ => FollowPad()).AddTo(this);
        if (drager != null)
        {
            drager.isUp.Subscribe(OnPadUp).AddTo(this);
            drager.isClampOut.Subscribe(OnPadClampOut).AddTo(this);
            drager.isDown.Subscribe(OnPadDown).AddTo(this);
        }
        this.Subscribe(BrekShareData.MSG_GOAL, _ => OnGoal());
        // Subscribing delivers the current score at once, so the label shows 0 before any goal.
        score.Subscribe(ShowScore).AddTo(this);
        this.Subscribe(BrekShareData.MSG_TIMER_CONTINIUE_OVER, _ => OnContinueOver());
        this.Subscribe(BrekShareData.MSG_TIMER_OFF, _ => OnTimerOff());
        this.Subscribe(BrekShareData.MSG_SHOW_ADS_CONTINUE, _ => ContinueLevel());
        this.Subscribe(BrekShareData.MSG_BOUNCE_RING, _ => isPerfect = false);
        // The payload has to be a BounceContact; a null or another type throws here.
        this.Subscribe(BrekShareData.MSG_BOUNCE_WALL, m => bounceList.Add(((BounceContact)m.data!).point));
        this.Subscribe(BrekShareData.MSG_BOUNCE_WALL, m => WallFeedback((BounceContact)m.data!));
        this.Subscribe(BrekShareData.MSG_BOUNCE_RING, m => RingFeedback((BounceContact)m.data!));
        this.Subscribe(BrekShareData.MSG_GOAL, _ => GoalFeedback());
        this.Subscribe(BrekShareData.MSG_BOUNCE_FLOOR, m => FloorFeedback((BounceContact)m.data!));
    }
}
