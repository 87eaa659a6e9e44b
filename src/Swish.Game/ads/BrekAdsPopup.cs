using System.Globalization;
using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The modal yes/no offer: coins for a video, a lack of coins, a purchase with coins, going on for a
/// video, or an item unlocked by a video. The game stands still while it is open; <see cref="eventOk"/> tells its opener when the player has
/// earned the reward or confirmed.</summary>
public sealed class BrekAdsPopup : Behaviour
{
    /// <summary>The mode of a lock button whose item a video opens: the continue's question does not fit it.</summary>
    public const int UnlockForVideo = 4;

    public Text? messageText;
    public int typePopup;
    public float tempTimeScale = 1f;
    [NotCopied] public readonly Subject<ShowResult> getResult = new();
    [NotCopied] public readonly Subject<ShowResult> getResultTolvo = new();

    /// <summary>True once the player has earned the ad reward or confirmed the purchase.</summary>
    public static Subject<bool> eventOk => Shared.eventOk;

    /// <summary>The subscriptions of the current opening, the popup's and its opener's; emptied at each opening.</summary>
    public static CompositeDisposable disPopup => Shared.disPopup;

    public static bool isOpen
    {
        get => Shared.isOpen;
        private set => Shared.isOpen = value;
    }

    static Slots Shared => World.Current!.Local(static _ => new Slots());

    /// <summary>Opens the first offer popup of the loaded scenes, active or not.</summary>
    public static void Init(int num, int reward, int cost, int coin)
    {
        var popup = World.Current?.FindFirst<BrekAdsPopup>(includeInactive: true);
        if (popup == null)
        {
            Log.Error("Не могу найти popup с рекламой");
            return;
        }
        popup.init(num, reward, cost, coin);
    }

    public void init(int num, int reward, int cost, int coin)
    {
        // Opened again while open, the time scale to give back is still the one from before the first opening.
        if (!(isOpen && GameObject.ActiveSelf)) tempTimeScale = Clock.TimeScale;
        isOpen = true;
        Clock.TimeScale = 0f;
        disPopup.Clear();
        GameObject.SetActive(true);
        typePopup = num;
        eventOk.Subscribe(_ => Close()).AddTo(disPopup);
        var text = Message(num, reward, cost, coin, BrekLab.IsRu());
        if (text != null && messageText != null) messageText.Value = text;
    }

    /// <summary>The text of a mode in Russian or English; null for a mode without a text of its own.</summary>
    public static string? Message(int num, int reward, int cost, int coin, bool ru) => num switch
    {
        0 => ru ? "Посмотреть рекламу и получить <b>" + N(reward) + "</b> монет?" : "View ads and get <b>" + N(reward) + "</b> coins?",
        1 => ru
            ? "Не хватает <b>" + N((long)cost - coin) + "</b> монет.\nПосмотреть рекламу и получить <b>" + N(reward) + "</b> монет?"
            : "Not enough <b>" + N((long)cost - coin) + "</b> coins.\nView ads and get <b>" + N(reward) + "</b> coins?",
        2 => ru ? "Купить выбранный элемент за <b>" + N(cost) + "</b> монет?" : "Buy the selected item for <b>" + N(cost) + "</b> coins?",
        3 => ru ? "Продолжить игру за просмотр рекламы?" : "Continue the game for viewing ads?",
        UnlockForVideo => ru ? "Открыть выбранный элемент за просмотр рекламы?" : "Unlock the selected item by watching an ad?",
        _ => null,
    };

    static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    public void BtnYes()
    {
        BrekSound.Click();
        if (typePopup == 2)
        {
            eventOk.OnNext(true);
            return;
        }
        // A video is on its way: another press would ask for a second one. One that could not be shown is
        // asked for again.
        if (RewardedVideo.IsPlaying) return;
        bool test = Stats.Inst?.stats.isTestMode == true;
        var source = RewardedVideo.Choose(admobAllowed: !test, tolvoAllowed: true);
        switch (source)
        {
            case RewardSource.Admob:
                getResult.Take(1).Subscribe(r =>
                {
                    if (r == ShowResult.Finished) eventOk.OnNext(true);
                    else if (r == ShowResult.Skipped) Close();
                }).AddTo(disPopup);
                RewardedVideo.Show(source, getResult.OnNext);
                break;
            case RewardSource.Tolvo:
                getResultTolvo.Take(1).Where(r => r == ShowResult.Finished).Subscribe(_ => eventOk.OnNext(true)).AddTo(disPopup);
                RewardedVideo.Show(source, getResultTolvo.OnNext);
                break;
            default:
                Close();
                if (!test)
                {
                    RewardedVideo.ToastFailed();
                    return;
                }
                RewardedVideo.GrantInTestMode();
                getResult.OnNext(ShowResult.Finished);
                eventOk.OnNext(true);
                break;
        }
    }

    public void BtnNo()
    {
        BrekSound.ClickBack();
        Close();
    }

    protected override void Awake() => BackKeyOwner.Add(GameObject, Close);

    void Close() => GameObject.SetActive(false);

    protected override void OnDisable()
    {
        isOpen = false;
        Clock.TimeScale = tempTimeScale;
        GameObject.SetActive(false);
    }

    sealed class Slots : IDisposable
    {
        public readonly Subject<bool> eventOk = new();
        public readonly CompositeDisposable disPopup = new();
        public bool isOpen;

        public void Dispose()
        {
            disPopup.Dispose();
            eventOk.Dispose();
        }
    }
}
