using System.Collections;
using Swish.Engine;
using Swish.Engine.Routines;

namespace Swish.Game;

public sealed partial class AdmobController
{
    const string rewardDispatchRoutine = "RewardDispatch";

    IAdmobRewardedAd? rewardedAd;
    Action<ShowResult>? callback;
    Action? rewardEvent;

    /// <summary>Whether the primary network has a rewarded video ready.</summary>
    public static bool isRewardLoaded => Inst?.rewardedAd?.IsLoaded() == true;

    /// <summary>Shows the primary network's rewarded video and reports its outcome once, at the end of a frame
    /// on the main thread; <see cref="ShowResult.Failed"/> at the end of this frame when none is loaded.</summary>
    public static void ShowReward(Action<ShowResult> callback)
    {
        var c = Inst;
        if (c == null)
        {
            Log.Warning("Нет AdmobController: видео за награду не показать");
            callback(ShowResult.Failed);
            return;
        }
        c.Show(callback);
    }

    void Show(Action<ShowResult> showCallback)
    {
        Volatile.Write(ref rewardEvent, null);
        // One dispatch at a time: two would both run the same outcome.
        StopRoutine(rewardDispatchRoutine);
        StartRoutine(rewardDispatchRoutine, RewardDispatch());
        var ad = rewardedAd;
        if (ad != null && ad.IsLoaded())
        {
            callback = showCallback;
            this.PublishMsg(BrekShareData.MSG_ADS_REWARD_ADMOB);
            ad.Show();
        }
        else Volatile.Write(ref rewardEvent, () => showCallback(ShowResult.Failed));
    }

    void RequestRewardedAd()
    {
        var ad = Admob.CreateRewardedAd(rewardId);
        rewardedAd = ad;
        // Both may come on another thread: they only leave the outcome for the dispatch. The reward wins
        // over a close in the same frame; a close after the reward changes nothing.
        ad.OnUserEarnedReward += () => Volatile.Write(ref rewardEvent, () => callback?.Invoke(ShowResult.Finished));
        ad.OnAdClosed += () => Interlocked.CompareExchange(ref rewardEvent, () => callback?.Invoke(ShowResult.Skipped), null);
        ad.LoadAd(adRequest);
    }

    IEnumerator RewardDispatch()
    {
        while (true)
        {
            var outcome = Interlocked.Exchange(ref rewardEvent, null);
            if (outcome != null)
            {
                outcome();
                rewardedAd?.LoadAd(adRequest);
                yield break;
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
