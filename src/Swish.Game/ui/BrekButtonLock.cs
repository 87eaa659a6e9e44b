using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A kit button whose item may be locked: behind a price in coins or behind a rewarded video, opened
/// through the offer popup and stored through the settings. Clicks on an open item go out on
/// <see cref="onClickLockButton"/>; purchases with coins on <see cref="buyEvent"/>.</summary>
public sealed class BrekButtonLock : BrekButton
{
    public GameObject? lockImage;
    public GameObject? coinObj;
    public Text? costText;
    public TypeButtonLock typeButton;
    public int typeNum;
    public string idText = "";
    public int cost;
    public int chooseNum;
    public ReactiveProperty<int> numLock = new();

    /// <summary>Clicks on open lock buttons, and confirmed uses of always-locked ones.</summary>
    public static Subject<BrekButtonLock> onClickLockButton => Shared.onClickLockButton;

    /// <summary>The <see cref="BrekButton.nameObject"/> of a lock button whose item was just bought with coins.</summary>
    public static Subject<string> buyEvent => Shared.buyEvent;

    static Slots Shared => World.Current!.Local(static _ => new Slots());

    /// <summary>Calls the action for every open click of a lock button of that name.</summary>
    public static IDisposable AsObservable(string name, Action<BrekButtonLock> action) =>
        onClickLockButton.Where(b => b.nameObject == name).Subscribe(action);

    protected override void OnEnable()
    {
        SetOnEnable();
        var setting = Setting.Inst;
        if (setting == null)
        {
            Log.Warning($"Кнопка <b>{nameObject}</b> без Setting");
            return;
        }
        chooseNum = typeButton == TypeButtonLock.openOne ? setting.choose : 0;
        cost = idText.Length == 0 ? setting.GetCostItem(chooseNum, typeNum, id) : setting.GetCostItem(idText);
        numLock.Subscribe(_ => SetView()).AddToDisable(this);
        numLock.Value = cost == 0 || IsOpen(setting) ? 0 : cost > 0 ? 2 : 1;
        onClick.Where(b => b.nameObject == nameObject && b.id == id).Subscribe(_ => OnLockClick()).AddToDisable(this);
    }

    public void SetView()
    {
        if (typeButton == TypeButtonLock.openConstantly) return;
        lockImage?.SetActive(numLock.Value == 1);
        coinObj?.SetActive(numLock.Value == 2);
        if (costText != null) costText.Value = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    bool IsOpen(Setting setting) => idText.Length == 0 ? setting.GetOpenItem(chooseNum, typeNum, id) : setting.GetOpenItem(idText);

    void SaveOpen(Setting setting)
    {
        if (idText.Length == 0) setting.OnLockSaveItem(chooseNum, typeNum, id, true);
        else setting.OnLockSaveItem(idText, true);
    }

    void OnLockClick()
    {
        var setting = Setting.Inst;
        if (setting == null) return;
        if (cost == 0 || IsOpen(setting))
        {
            onClickLockButton.OnNext(this);
            return;
        }
        if (cost < 0)
        {
            BrekAdsPopup.Init(BrekAdsPopup.UnlockForVideo, 0, 0, 0);
            OnConfirmed(() =>
            {
                if (typeButton == TypeButtonLock.openConstantly)
                {
                    onClickLockButton.OnNext(this);
                    return;
                }
                SaveOpen(setting);
                numLock.Value = 0;
            });
        }
        else if (setting.coin.Value < cost)
        {
            int reward = setting.db.coinForAds;
            BrekAdsPopup.Init(1, reward, cost, setting.coin.Value);
            OnConfirmed(() => setting.AddCoins(reward));
        }
        else
        {
            BrekAdsPopup.Init(2, 0, cost, 0);
            OnConfirmed(() =>
            {
                // The balance may have changed while the popup was open: no item for coins that are not there.
                if (!setting.TrySpendCoins(cost)) return;
                SaveOpen(setting);
                numLock.Value = 0;
                buyEvent.OnNext(nameObject);
            });
        }
    }

    static void OnConfirmed(Action action) =>
        BrekAdsPopup.eventOk.Take(1).Subscribe(_ => action()).AddTo(BrekAdsPopup.disPopup);

    sealed class Slots : IDisposable
    {
        public readonly Subject<BrekButtonLock> onClickLockButton = new();
        public readonly Subject<string> buyEvent = new();

        public void Dispose()
        {
            onClickLockButton.Dispose();
            buyEvent.Dispose();
        }
    }
}
