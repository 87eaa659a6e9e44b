using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>A button handler that plays a rewarded video for a named reward and publishes whether it was
/// earned on <see cref="eventReward"/>; every published outcome is also reported to the analytics.</summary>
public sealed class BrekAdsReward : Behaviour
{
    public bool isTestMode;
    [NotCopied] public readonly Subject<ShowResult> getResult = new();
    [NotCopied] public readonly Subject<ShowResult> getResultTolvo = new();

    /// <summary>The result subscriptions of the latest click.</summary>
    public static CompositeDisposable disReward => Shared.disReward;

    /// <summary>(earned, reward name), once per earned, skipped or test reward.</summary>
    public static Subject<(bool earned, string name)> eventReward => Shared.eventReward;

    public static BrekAdsReward? Inst => SingleInstance.Of<BrekAdsReward>();

    static Slots Shared => World.Current!.Local(static _ => new Slots());

    protected override void Start() => eventReward.Subscribe(OnReward).AddTo(this);

    public void BtnShowReward(string nameReward)
    {
        BrekSound.Click();
        disReward.Clear();
        var source = RewardedVideo.Choose(!isTestMode, !isTestMode);
        switch (source)
        {
            case RewardSource.Admob:
                getResult.Take(1).Subscribe(r =>
                {
                    if (r == ShowResult.Finished) eventReward.OnNext((true, nameReward));
                    else if (r == ShowResult.Skipped) eventReward.OnNext((false, nameReward));
                }).AddTo(disReward);
                RewardedVideo.Show(source, getResult.OnNext);
                break;
            case RewardSource.Tolvo:
                getResultTolvo.Take(1).Where(r => r == ShowResult.Finished)
                    .Subscribe(_ => eventReward.OnNext((true, nameReward))).AddTo(disReward);
                RewardedVideo.Show(source, getResultTolvo.OnNext);
                break;
            case RewardSource.None when !isTestMode:
                RewardedVideo.ToastFailed();
                break;
            default:
                RewardedVideo.GrantInTestMode();
                getResult.OnNext(ShowResult.Finished);
                eventReward.OnNext((true, nameReward));
                break;
        }
    }

    // The pause before the next interstitial is the video's own (RewardedVideo), whichever offer showed it.
    static void OnReward((bool earned, string name) e) =>
        BrekAnalytics.SendCustomEvent("ads", "reward", e.name + "_" + (e.earned ? "True" : "False"), false);

    sealed class Slots : IDisposable
    {
        public readonly CompositeDisposable disReward = new();
        public readonly Subject<(bool earned, string name)> eventReward = new();

        public void Dispose()
        {
            disReward.Dispose();
            eventReward.Dispose();
        }
    }
}
