/*
 * Checks the simulated ad networks, from the option text that configures them to the callbacks
 * they deliver. The parser and tag tests need no world; the others install the simulation into a
 * headless host at 60 frames per second and step it, so a latency is measured in stepped time.
 * Tolvo is initialised before a placement is loaded, and small listener classes record its answers
 * or ask again.
 */
using Swish.Desktop.Ads;
using Swish.Desktop.CommandLine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Desktop;

public class AdSimulationTests
{
    /// <summary>
    /// A key left out of the text keeps the value 1, spaces round a key and its value are dropped,
    /// and "off" sets both fill shares to 0.
    /// </summary>
    [Theory]
    [InlineData("off", 0.0, 0.0, 1.0)]
    [InlineData("primary=0.8,second=1,latency=1.5", 0.8, 1.0, 1.5)]
    [InlineData("latency=0", 1.0, 1.0, 0.0)]
    [InlineData(" second = 0.25 ", 1.0, 0.25, 1.0)]
    public void The_ads_option_reads_fill_shares_and_latency(string text, double primary, double second, double latency)
    {
        var options = CommandLineParser.Parse(["--ads", text]).Options!;
        Assert.Equal((primary, second, latency), (options.Ads.PrimaryFill, options.Ads.SecondFill, options.Ads.Latency));
    }

    /// <summary>
    /// Shares outside 0 to 1, a latency of 1e9, an unknown key, a key without a value and an empty
    /// text must each be refused as a whole, leaving no options behind.
    /// </summary>
    [Theory]
    [InlineData("primary=2")]
    [InlineData("primary=-0.1")]
    [InlineData("latency=1e9")]
    [InlineData("speed=1")]
    [InlineData("primary")]
    [InlineData("")]
    public void A_malformed_ads_option_is_a_command_line_error(string text)
    {
        var result = CommandLineParser.Parse(["--ads", text]);
        Assert.Null(result.Options);
        Assert.Contains("--ads", result.Error);
    }

    [Theory]
    [InlineData("AdMob", false, "Ad · AdMob")]
    [InlineData("AdMob", true, "Реклама · AdMob")]
    [InlineData("Tolvo", true, "Реклама · Tolvo")]
    public void An_ads_tag_is_in_the_players_language_and_made_once(string network, bool ru, string expected)
    {
        Assert.Equal(expected, AdTag.Of(network, ru));
        // Assert.Same compares references, so a tag built anew on each call would fail here even
        // with equal text.
        Assert.Same(AdTag.Of(network, ru), AdTag.Of(network, ru));
    }

    /// <summary>
    /// Keeps the answers in order of arrival, a failure under its error's name, so one comparison
    /// checks both their kind and their number.
    /// </summary>
    sealed class Listener : ITolvoLoadListener
    {
        public readonly List<string> Answers = new();
        public void OnAdLoaded(string placementId) => Answers.Add("loaded");
        public void OnAdFailedToLoad(string placementId, TolvoError error, string message) => Answers.Add(error.ToString());
    }

    /// <summary>
    /// Loads the same placement again from inside the failure callback, so with a fill of 0 one
    /// Load becomes an endless chain of failures. An answer given within Load itself would recurse
    /// here without end.
    /// </summary>
    sealed class Retrier(SimulatedTolvo tolvo) : ITolvoLoadListener
    {
        public int Failures;
        public void OnAdLoaded(string placementId) { }
        public void OnAdFailedToLoad(string placementId, TolvoError error, string message)
        {
            Failures++;
            tolvo.Load(placementId, this);
        }
    }

    [Fact]
    public void Placements_without_fill_asked_for_again_after_every_failure_allocate_nothing()
    {
        using var host = new HeadlessHost(framesPerSecond: 60f);
        var ads = AdSimulation.Install(host.World, new AdSimulationSettings { SecondFill = 0, Latency = 0.1 });
        ads.Tolvo.Initialize("id", false, new NoInit());
        var retrier = new Retrier(ads.Tolvo);
        ads.Tolvo.Load(AdmobController.REWARDED_VIDEO_PLACEMENT, retrier);
        ads.Tolvo.Load(AdmobController.VIDEO_PLACEMENT, retrier);
        // The chains run for a second before the measurement, so that what is allocated on first
        // use is not counted.
        host.StepSeconds(1);

        int failuresBefore = retrier.Failures;
        // The counter covers only the calling thread, which is the one that steps the host.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two placements failing every 0.1 s for 3 s could give at most about 60 failures, fewer
        // as answers wait for a frame. Asking for 40 proves that the retries ran, without which
        // zero bytes would mean nothing.
        Assert.True(retrier.Failures - failuresBefore >= 40, $"{retrier.Failures - failuresBefore} failures");
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(1.0, "loaded")]
    [InlineData(0.0, "NoFill")]
    public void A_load_is_answered_after_the_latency_and_never_in_the_frame_it_was_asked(double fill, string answer)
    {
        using var host = new HeadlessHost(framesPerSecond: 60f);
        var ads = AdSimulation.Install(host.World, new AdSimulationSettings { SecondFill = fill, Latency = 0.5 });
        ads.Tolvo.Initialize("id", false, new NoInit());
        // Stepping 0.6 s, longer than the 0.5 s latency, gives the initialization time to finish
        // before the load is timed.
        host.StepSeconds(0.6);
        var listener = new Listener();

        ads.Tolvo.Load(AdmobController.REWARDED_VIDEO_PLACEMENT, listener);
        // After 0.4 s the 0.5 s latency is not over, so the list must be empty; 0.2 s more makes
        // 0.6 s, and exactly one answer must have come.
        host.StepSeconds(0.4);
        Assert.Empty(listener.Answers);
        host.StepSeconds(0.2);

        Assert.Equal([answer], listener.Answers);
    }

    [Fact]
    public void Primary_events_come_on_another_thread_and_a_full_screen_ad_is_flagged_while_it_has_the_focus()
    {
        using var host = new HeadlessHost(framesPerSecond: 60f);
        var ads = AdSimulation.Install(host.World, new AdSimulationSettings { Latency = 0 });
        var video = ads.Admob.CreateRewardedAd("id");
        var threads = new List<int>();
        var flagged = new List<bool>();
        video.OnUserEarnedReward += () => threads.Add(Environment.CurrentManagedThreadId);
        video.OnAdClosed += () => threads.Add(Environment.CurrentManagedThreadId);
        // The behaviour notes the flag at the moment of each focus change, as reading it after the
        // ad has closed would miss what a focus handler sees.
        new Swish.Engine.GameObject("focus").AddComponent(new Support.ActionBehaviour
        {
            OnFocus = _ => flagged.Add(ads.Networks.FullscreenOpen.Value),
        });
        video.LoadAd(new AdRequest());
        host.Step(2);
        Assert.True(video.IsLoaded());

        video.Show();
        Assert.True(ads.Overlay.IsOpen);
        host.StepSeconds(AdOverlay.VideoLength + 0.1);

        Assert.False(ads.Overlay.IsOpen);
        Assert.Equal(2, threads.Count);
        // The reward and the close have both been recorded by now, neither on the thread that
        // steps the host.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        // Two focus changes are expected, and the flag must be set at both: already when the ad
        // takes the focus and still when it gives it back. Only afterwards is it cleared.
        Assert.Equal([true, true], flagged);
        Assert.False(ads.Networks.FullscreenOpen.Value);
    }

    /// <summary>
    /// Fills the listener argument of Initialize and ignores the outcome, as the tests look only at
    /// the answers to loads.
    /// </summary>
    sealed class NoInit : ITolvoInitializationListener
    {
        public void OnInitializationComplete() { }
        public void OnInitializationFailed(TolvoError error, string message) { }
    }
}
