/*
 * Checks BrekAdsReward, which turns a button press with a name into an eventReward pair of success
 * and name, plus an analytics line. RewardRun adds that component to a popup scene and collects
 * its events. SentRewards reads the lines back from the data folder. It shuts the analytics down
 * first, so it belongs after the last action of a test.
 */
using R3;
using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Ads;

public class AdsRewardTests
{
    sealed class RewardRun : IDisposable
    {
        public readonly PopupRun Run;
        public readonly BrekAdsReward Reward;
        public readonly List<(bool, string)> Events = new();

        public RewardRun(bool testMode)
        {
            // The scene's stats stay out of test mode, so only the component's own isTestMode
            // decides whether a video is needed.
            Run = new PopupRun(testMode: false);
            Reward = new GameObject("Reward").AddComponent(new BrekAdsReward { isTestMode = testMode });
            BrekAdsReward.eventReward.Subscribe(e => Events.Add(e));
            Run.Host.Step();
        }

        public string[] SentRewards()
        {
            // Analytics is disposed before reading so that its output is complete. A missing file
            // simply means that nothing was sent.
            Run.Host.Analytics.Dispose();
            var file = Path.Combine(Run.Host.DataFolder, Swish.Engine.Analytics.JsonLinesAnalyticsService.FileName);
            if (!File.Exists(file)) return [];
            return File.ReadAllLines(file).Where(l => l.Contains("\"event\":\"ads\"")).ToArray();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Test_mode_grants_at_once_and_reports_the_name_with_true()
    {
        using var r = new RewardRun(testMode: true);
        r.Reward.BtnShowReward("coins");

        Assert.Equal([(true, "coins")], r.Events);
        Assert.Equal(0, r.Run.Admob.Rewarded!.Shows);
        Assert.Contains("coins_True", Assert.Single(r.SentRewards()));
    }

    [Fact]
    public void A_primary_video_closed_early_reports_false_and_grants_nothing()
    {
        using var r = new RewardRun(testMode: false);
        r.Reward.BtnShowReward("skin");
        r.Run.Admob.Rewarded!.RaiseClosed();
        r.Run.Host.Step(2);

        // An early close on the primary network is still reported, with false.
        Assert.Equal([(false, "skin")], r.Events);
        Assert.Contains("skin_False", Assert.Single(r.SentRewards()));
        // A rewarded video closes the interstitial gate as well.
        Assert.False(AdmobController.Inst!.timeout);
    }

    [Fact]
    public void A_second_network_video_closed_early_reports_nothing()
    {
        using var r = new RewardRun(testMode: false);
        r.Run.Admob.Rewarded!.Loaded = false;
        r.Run.Tolvo.InitialiseAndFill();
        r.Reward.BtnShowReward("skin");
        // Unlike a primary close, a skip on the second network raises no event and writes no line,
        // so a listener hears nothing at all.
        r.Run.Tolvo.Complete(AdmobController.REWARDED_VIDEO_PLACEMENT, TolvoCompletionState.Skipped);

        Assert.Empty(r.Events);
        Assert.Empty(r.SentRewards());
    }
}
