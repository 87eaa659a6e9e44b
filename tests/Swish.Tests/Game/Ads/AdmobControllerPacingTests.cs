/*
 * Checks when AdmobController lets an interstitial show, using scripted networks that count what
 * they are asked for. AdsRun supplies the controller, both networks and a host whose clock the
 * tests step by hand. The waits are probed just before and just after their end: 59 and 60.5
 * seconds on a first launch, 24 and 25.5 between attempts. The remaining tests cover replacing a
 * closed ad, the second network, a duplicate controller and the time scale across a focus change.
 */
using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Ads;

public class AdmobControllerPacingTests
{
    /// <summary>
    /// Summed over all interstitials, because a closed one is replaced by a new object with its own
    /// count.
    /// </summary>
    static int Shown(AdsRun run) => run.Admob.Interstitials.Sum(i => i.Shows);

    [Fact]
    public void A_first_launch_holds_interstitials_off_for_a_minute_of_real_time_then_paces_them()
    {
        using var run = new AdsRun(firstLaunch: true);
        run.Host.Clock.TimeScale = 0f; // a frozen game must not stop the real-time waits

        run.Host.StepSeconds(59);
        AdmobController.ShowInterstitial();
        Assert.Equal(0, Shown(run));

        run.Host.StepSeconds(1.5);
        AdmobController.ShowInterstitial();
        Assert.Equal(1, Shown(run));
        Assert.Equal(1, run.Host.Store.GetInt("first_launch", 0));
        run.Admob.Interstitials[^1].RaiseClosed();

        run.Host.StepSeconds(24);
        // This refused call must not restart the wait: the next one, 25.5 seconds after the first
        // show, already succeeds.
        AdmobController.ShowInterstitial();
        Assert.Equal(1, Shown(run));
        run.Host.StepSeconds(1.5);
        AdmobController.ShowInterstitial();
        Assert.Equal(2, Shown(run));
    }

    [Fact]
    public void A_later_launch_may_show_at_once_and_an_attempt_with_nothing_loaded_still_restarts_the_wait()
    {
        using var run = new AdsRun();
        run.Admob.Interstitials[0].Loaded = false;

        AdmobController.ShowInterstitial();
        Assert.Equal(0, Shown(run));
        // A false timeout means the wait is still running; it turns true when an interstitial may
        // be tried again.
        Assert.False(run.Controller.timeout);

        run.Admob.Interstitials[^1].Loaded = true;
        run.Host.StepSeconds(10);
        AdmobController.ShowInterstitial();
        Assert.Equal(0, Shown(run));
        run.Host.StepSeconds(16);
        AdmobController.ShowInterstitial();
        Assert.Equal(1, Shown(run));
        // The first attempt counts one try, the one at 10 seconds is held off and counts nothing,
        // and the last counts a try and a show: 1 + 0 + 2 = 3.
        Assert.Equal(3, run.Count(BrekShareData.MSG_INTERSTITIAL_TRY) + run.Count(BrekShareData.MSG_INTERSTITIAL_ADMOB));
    }

    [Fact]
    public void Attempts_at_screen_changes_allocate_nothing_once_made_and_each_still_holds_the_next_one_off()
    {
        using var run = new AdsRun();
        run.Admob.Interstitials[0].Loaded = false;
        long allocated = 0;
        for (int attempt = 0; attempt < 40; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            AdmobController.ShowInterstitial();
            // Only the last five calls are measured, so what is made once in the earlier ones does
            // not count; the stepping between calls is left out too.
            if (attempt >= 35) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.False(run.Controller.timeout);
            run.Host.StepSeconds(24);
            Assert.False(run.Controller.timeout);
            run.Host.StepSeconds(1.5);
            Assert.True(run.Controller.timeout);
        }

        Assert.Equal(0, allocated);
        Assert.Equal(40, run.Count(BrekShareData.MSG_INTERSTITIAL_TRY));
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_by_a_new_one_on_the_main_thread()
    {
        using var run = new AdsRun();
        var first = run.Admob.Interstitials[0];
        AdmobController.ShowInterstitial();
        first.RaiseClosed();
        first.RaiseClosed(); // the handler went with the first close
        // The replacement is made during a frame, not inside the close callback, so a step is
        // needed before counting.
        run.Host.Step();

        Assert.Equal(2, run.Admob.Interstitials.Count);
        Assert.True(run.Admob.Interstitials[1].Loads == 1);
    }

    [Fact]
    public void Without_a_primary_interstitial_the_second_network_shows_its_own_and_its_readiness_stays()
    {
        using var run = new AdsRun();
        run.Admob.Interstitials[0].Loaded = false;
        run.Tolvo.InitialiseAndFill();

        AdmobController.ShowInterstitial();

        Assert.Equal(AdmobController.VIDEO_PLACEMENT, Assert.Single(run.Tolvo.Shows).Placement);
        // No listener is passed, as an interstitial has no reward to report.
        Assert.Null(run.Tolvo.Shows[0].Listener);
        Assert.True(TolvoAdsWrapper.IsReady(AdmobController.VIDEO_PLACEMENT));
        Assert.Equal(1, run.Count(BrekShareData.MSG_INTERSTITIAL_TOLVO));
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_keeps_running()
    {
        using var run = new AdsRun();
        var second = new GameObject("Ads again").AddComponent(new AdmobController());
        run.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(run.Controller, AdmobController.Inst);
        // One banner shows that the second controller asked for none before it went.
        Assert.Single(run.Admob.Banners);
    }

    [Fact]
    public void A_focus_return_puts_back_the_saved_time_scale_only_if_nothing_has_set_it_since()
    {
        using var run = new AdsRun();
        run.Host.Clock.TimeScale = 0f;
        run.Host.World.NotifyFocus(false);
        run.Host.World.NotifyFocus(true);
        Assert.Equal(0f, run.Host.Clock.TimeScale);

        // The scale at this loss is 0; putting it back on return would freeze a game that has gone
        // on.
        run.Host.World.NotifyFocus(false);
        run.Host.Clock.TimeScale = 1f; // the game went on meanwhile (a continue, the way home)
        run.Host.World.NotifyFocus(true);
        Assert.Equal(1f, run.Host.Clock.TimeScale);

        // Now the scale at the loss is 1, and putting that back would set a paused game running.
        run.Host.World.NotifyFocus(false);
        run.Host.Clock.TimeScale = 0f; // the game paused itself
        run.Host.World.NotifyFocus(true);
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }
}
