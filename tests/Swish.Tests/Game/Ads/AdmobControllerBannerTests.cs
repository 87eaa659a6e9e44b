/*
 * Checks which network's banner ends up on screen, and which ads a Russian device or disabled ads
 * leave in use. AdsRun starts the controller against scripted networks, and the tests raise the
 * primary banner's events by hand and step the host. The second banner is a fallback: it appears
 * on a failure or after the silence limit, and a late primary load takes its place again. Message
 * counts show what was reported on the way.
 */
using Swish.Game;

namespace Swish.Tests.Game.Ads;

public class AdmobControllerBannerTests
{
    public enum Answer { Loaded, Failed, Silence, LateLoad }

    [Theory]
    [InlineData(Answer.Loaded, false, true)]
    [InlineData(Answer.Failed, true, false)]
    [InlineData(Answer.Silence, true, false)]
    [InlineData(Answer.LateLoad, false, true)]
    public void The_banner_comes_from_the_second_network_after_a_failure_or_twenty_seconds_of_silence(
        Answer answer, bool secondShown, bool primaryCounted)
    {
        using var run = new AdsRun();
        // The second network is ready from here on, so only the primary banner's answer decides
        // whether it shows.
        run.Tolvo.IsInitialized = true;
        run.Tolvo.BannerLoaded = true;
        var banner = Assert.Single(run.Admob.Banners);
        Assert.Equal(1, banner.Loads);

        switch (answer)
        {
            case Answer.Loaded:
                banner.RaiseLoaded();
                break;
            case Answer.Failed:
                banner.RaiseFailed();
                break;
            case Answer.LateLoad:
                // 21 s is past the twenty-second limit, so the second banner is up before the
                // primary one loads at 25 s and replaces it.
                run.Host.StepSeconds(21);
                Assert.True(run.Tolvo.BannerVisible);
                run.Host.StepSeconds(4);
                banner.RaiseLoaded();
                break;
        }
        // An answer needs only a moment to be handled. Silence needs more than twenty seconds
        // before the fallback appears.
        run.Host.StepSeconds(answer == Answer.Silence ? 21 : 1);

        Assert.Equal(secondShown, run.Tolvo.BannerVisible);
        Assert.Equal(primaryCounted ? 1 : 0, run.Count(BrekShareData.MSG_BANNER_ADMOB));
        Assert.Equal(1, run.Count(BrekShareData.MSG_BANNER_TRY));
        // A late load ends with the second banner hidden, yet its earlier show has been counted
        // once.
        Assert.Equal(secondShown || answer == Answer.LateLoad ? 1 : 0, run.Count(BrekShareData.MSG_BANNER_TOLVO));
    }

    [Fact]
    public void Only_the_first_primary_answer_counts()
    {
        using var run = new AdsRun();
        run.Tolvo.IsInitialized = true;
        run.Tolvo.BannerLoaded = true;
        var banner = run.Admob.Banners[0];
        banner.RaiseLoaded();
        run.Host.Step();
        banner.RaiseFailed();
        // 25 s also passes the silence limit, so neither the late failure nor the wait may bring
        // up the second banner.
        run.Host.StepSeconds(25);

        Assert.False(run.Tolvo.BannerVisible);
        Assert.Equal(0, run.Tolvo.BannerShows);
    }

    [Fact]
    public void A_russian_device_never_uses_the_primary_banner_or_interstitial_but_does_use_its_rewarded_video()
    {
        using var run = new AdsRun(language: "ru");
        run.Tolvo.InitialiseAndFill();
        run.Tolvo.BannerLoaded = true;
        run.Host.StepSeconds(0.6);

        Assert.Empty(run.Admob.Banners);
        Assert.True(run.Tolvo.BannerVisible);

        // The primary interstitial is loaded, so it is the language and not a missing ad that
        // sends the show to the second network.
        Assert.True(run.Admob.Interstitials[0].IsLoaded());
        AdmobController.ShowInterstitial();
        Assert.Equal(0, run.Admob.Interstitials[0].Shows);
        Assert.Equal(AdmobController.VIDEO_PLACEMENT, Assert.Single(run.Tolvo.Shows).Placement);

        Assert.True(AdmobController.isRewardLoaded);
        AdmobController.ShowReward(_ => { });
        Assert.Equal(1, run.Admob.Rewarded!.Shows);
    }

    [Fact]
    public void Disabling_ads_drops_the_primary_banner_and_interstitial_and_hides_the_second_banner()
    {
        using var run = new AdsRun();
        AdmobController.DisableAds();

        Assert.True(run.Admob.Banners[0].Destroyed);
        Assert.True(run.Admob.Interstitials[0].Destroyed);
        Assert.True(run.Tolvo.BannerHidden);
        // The rewarded video stays available, because disabling ads drops only the banner and the
        // interstitial.
        Assert.True(AdmobController.isRewardLoaded);
    }
}
