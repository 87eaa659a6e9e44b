/*
 * Checks the static TolvoAdsWrapper against a scripted network that records every load and show
 * and answers when the test tells it to. A typical test asks the wrapper for something, picks the
 * listener out of the recorded calls, raises an event on it and then looks at readiness, results
 * or new loads. The wrapper finds its network through the current world, so the constructor
 * installs the networks before any wrapper call. Banner tests also step the host, since the banner
 * routines advance with frames.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

public class TolvoAdsWrapperTests : IDisposable
{
    const string rewarded = AdmobController.REWARDED_VIDEO_PLACEMENT;
    const string interstitial = AdmobController.VIDEO_PLACEMENT;
    readonly HeadlessHost host = new();
    readonly ScriptedTolvo sdk = new();

    public TolvoAdsWrapperTests() => AdNetworks.Install(host.World, new AdNetworks(new SilentAdmob(), sdk));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Answers the latest load of the placement, as reloads add further entries. The wrapper must
    /// have asked for that placement before, otherwise FindLast yields an entry without a listener
    /// and the call throws.
    /// </summary>
    void Loaded(string placement) => sdk.Loads.FindLast(l => l.Placement == placement).Listener.OnAdLoaded(placement);

    [Fact]
    public void A_placement_is_ready_only_between_its_load_and_its_next_completed_show()
    {
        Assert.False(TolvoAdsWrapper.IsReady(rewarded));
        TolvoAdsWrapper.Load(rewarded);
        Assert.False(TolvoAdsWrapper.IsReady(rewarded));
        Loaded(rewarded);
        Assert.True(TolvoAdsWrapper.IsReady(rewarded));

        TolvoAdsWrapper.Show(rewarded, _ => { });
        sdk.Complete(rewarded, TolvoCompletionState.Completed);

        Assert.False(TolvoAdsWrapper.IsReady(rewarded));
        // Two loads: the one asked for above and the one the wrapper made itself when the show
        // completed. Readiness returns only once that second load is answered.
        Assert.Equal(2, sdk.Loads.Count(l => l.Placement == rewarded));
        Loaded(rewarded);
        Assert.True(TolvoAdsWrapper.IsReady(rewarded));
    }

    /// <summary>
    /// The value 7 is no named state. It yields no result at all, unlike Unknown, which is reported
    /// as Failed, yet the placement is still reloaded.
    /// </summary>
    [Theory]
    [InlineData(TolvoCompletionState.Completed, ShowResult.Finished)]
    [InlineData(TolvoCompletionState.Skipped, ShowResult.Skipped)]
    [InlineData(TolvoCompletionState.Unknown, ShowResult.Failed)]
    [InlineData((TolvoCompletionState)7, null)]
    public void A_completion_state_is_translated_and_the_placement_reloaded(TolvoCompletionState state, ShowResult? expected)
    {
        var results = new List<ShowResult>();
        TolvoAdsWrapper.Show(rewarded, results.Add);
        sdk.Complete(rewarded, state);

        Assert.Equal(expected is { } r ? [r] : [], results);
        Assert.Single(sdk.Loads, l => l.Placement == rewarded);
    }

    [Fact]
    public void A_completion_of_another_placement_reloads_it_and_calls_nothing()
    {
        var results = new List<ShowResult>();
        TolvoAdsWrapper.Show(rewarded, results.Add);
        // The listener belongs to the rewarded show, so a completion naming the interstitial must
        // not reach its callback.
        sdk.Complete(interstitial, TolvoCompletionState.Completed);

        Assert.Empty(results);
        Assert.Single(sdk.Loads, l => l.Placement == interstitial);
    }

    [Fact]
    public void A_show_without_a_callback_still_reloads_and_a_failed_show_changes_nothing()
    {
        TolvoAdsWrapper.Load(rewarded);
        Loaded(rewarded);
        TolvoAdsWrapper.Show(rewarded, null);
        // A failed show does not use up the loaded ad, so the placement stays ready until a show
        // completes.
        sdk.Shows[^1].Listener!.OnShowFailure(rewarded, TolvoError.Internal, "broken");
        Assert.True(TolvoAdsWrapper.IsReady(rewarded));

        sdk.Complete(rewarded, TolvoCompletionState.Completed);
        Assert.False(TolvoAdsWrapper.IsReady(rewarded));
    }

    [Fact]
    public void A_show_that_could_not_start_tells_its_own_failure_hook_once_and_no_result()
    {
        var results = new List<ShowResult>();
        int failures = 0;
        TolvoAdsWrapper.Show(rewarded, results.Add, () => failures++);
        // Kept in a variable because the second show below adds a newer listener, and the late
        // failure must arrive on this one.
        var listener = sdk.Shows[^1].Listener!;
        listener.OnShowFailure(interstitial, TolvoError.NotReady, "not loaded");
        Assert.Equal(0, failures);

        listener.OnShowFailure(rewarded, TolvoError.NotReady, "not loaded");
        listener.OnShowFailure(rewarded, TolvoError.NotReady, "not loaded");
        Assert.Equal(1, failures);
        Assert.Empty(results);

        TolvoAdsWrapper.Show(rewarded, results.Add, () => failures++);
        sdk.Complete(rewarded, TolvoCompletionState.Completed);
        // The first show has already reported its failure, so this late event must not touch the
        // second show's hook: the count stays at 1.
        listener.OnShowFailure(rewarded, TolvoError.Internal, "late");
        Assert.Equal(1, failures);
        Assert.Equal([ShowResult.Finished], results);
    }

    [Fact]
    public void A_failed_load_is_asked_for_again()
    {
        TolvoAdsWrapper.Load(rewarded);
        sdk.Loads[0].Listener.OnAdFailedToLoad(rewarded, TolvoError.NoFill, "none");

        // The first load plus the retry that the failure set off. The retry is unanswered, so the
        // placement is still not ready.
        Assert.Equal(2, sdk.Loads.Count);
        Assert.False(TolvoAdsWrapper.IsReady(rewarded));
    }

    [Fact]
    public void A_network_without_fill_is_logged_once_until_the_placement_loads_again()
    {
        using var log = new LogCapture();
        TolvoAdsWrapper.Load(rewarded);
        // Each failure makes the wrapper load again, so the last entry is a fresh request every
        // time round: five failures in a row, one logged problem.
        for (int i = 0; i < 5; i++) sdk.Loads[^1].Listener.OnAdFailedToLoad(rewarded, TolvoError.NoFill, "none");
        Assert.Single(log.Problems);

        // A successful load ends the quiet spell, so the next failure is logged again and the
        // total becomes 2.
        Loaded(rewarded);
        TolvoAdsWrapper.Load(rewarded);
        sdk.Loads[^1].Listener.OnAdFailedToLoad(rewarded, TolvoError.NoFill, "none");
        Assert.Equal(2, log.Problems.Length);
    }

    [Fact]
    public void A_banner_without_fill_is_logged_once_until_it_loads_again()
    {
        using var log = new LogCapture();
        var hostComponent = new GameObject("host").AddComponent(new Support.ActionBehaviour());
        // The banner routine waits for the network. Without this flag no load would be made in the
        // step below and BannerError would still be null.
        sdk.IsInitialized = true;
        for (int i = 0; i < 3; i++)
        {
            TolvoAdsWrapper.ShowBanner(hostComponent);
            host.Step();
            sdk.BannerError!("no fill");
        }
        Assert.Single(log.Problems);

        sdk.BannerLoad!();
        TolvoAdsWrapper.ShowBanner(hostComponent);
        host.Step();
        sdk.BannerError!("no fill");
        Assert.Equal(2, log.Problems.Length);
    }

    [Fact]
    public void Two_banner_routines_each_load_and_show_the_banner_once_the_network_is_up()
    {
        var hostComponent = new GameObject("host").AddComponent(new Support.ActionBehaviour());
        TolvoAdsWrapper.ShowBanner(hostComponent);
        TolvoAdsWrapper.ShowBanner(hostComponent);
        host.Step(5);
        Assert.Equal(0, sdk.BannerLoads);

        sdk.IsInitialized = true;
        host.Step();
        // The calls are not merged: two routines waited, so two loads follow in the first frame
        // after the network is up.
        Assert.Equal(2, sdk.BannerLoads);
        // Set by hand because the routines watch the banner's IsLoaded. The onLoad callback is not
        // raised in this test.
        sdk.BannerLoaded = true;
        host.Step();
        Assert.Equal(2, sdk.BannerShows);
    }

    [Fact]
    public void The_readiness_of_one_world_is_not_seen_by_another()
    {
        TolvoAdsWrapper.Load(rewarded);
        Loaded(rewarded);
        // IsReady takes no world, so this check relies on the newly created host having become the
        // current one.
        using var other = new HeadlessHost();
        Assert.False(TolvoAdsWrapper.IsReady(rewarded));
    }
}
