using R3;

namespace Swish.Game;

public sealed partial class StartScreen
{
    partial void ShowInterstitial() => AdmobController.ShowInterstitial();

    /// <summary>The coin offer: a rewarded video for the coins of one ad.</summary>
    public void btnShowAds()
    {
        BrekSound.Click();
        int reward = Setting.Inst?.db.coinForAds ?? 0;
        BrekAdsPopup.Init(0, reward, 0, 0);
        BrekAdsPopup.eventOk.Take(1).Subscribe(_ => Setting.Inst?.AddCoins(reward)).AddTo(BrekAdsPopup.disPopup);
    }
}
