/*
 * Checks that each rewarded show gives its caller one outcome, on the main thread, though the
 * network raises events on another one. Outcomes are delivered while the host steps, so every test
 * steps after raising events and then reads the collected results. Reward and close are judged
 * together at the frame: a reward in the same frame as the close, or before it, gives Finished,
 * and a close alone gives Skipped.
 */
using Swish.Game;

namespace Swish.Tests.Game.Ads;

public class AdmobControllerRewardTests
{
    /// <summary>Events per frame, frames split by '|': r the reward, c the close.</summary>
    [Theory]
    [InlineData("rc", "Finished")]
    [InlineData("cr", "Finished")]
    [InlineData("r|c", "Finished")]
    [InlineData("c|r", "Skipped")]
    [InlineData("c", "Skipped")]
    [InlineData("rr|cc", "Finished")]
    [InlineData("", "")]
    public void The_outcome_of_a_primary_video_reaches_the_caller_once_on_the_main_thread(string script, string expected)
    {
        using var run = new AdsRun();
        var results = new List<ShowResult>();
        var threads = new List<int>();
        int mainThread = Environment.CurrentManagedThreadId;
        var video = run.Admob.Rewarded!;
        int loadsBefore = video.Loads;

        AdmobController.ShowReward(r =>
        {
            results.Add(r);
            threads.Add(Environment.CurrentManagedThreadId);
        });
        Assert.Equal(1, video.Shows);
        // Splitting an empty script gives one empty frame, so that case still steps once without
        // any event. In "c|r" the close is settled in the first frame and the reward comes too
        // late.
        foreach (var frame in script.Split('|'))
        {
            foreach (var e in frame)
                if (e == 'r') video.RaiseReward();
                else video.RaiseClosed();
            run.Host.Step();
        }
        // Extra frames give a wrongly repeated outcome the time to appear.
        run.Host.Step(3);

        Assert.Equal(expected, string.Join(",", results));
        Assert.All(threads, t => Assert.Equal(mainThread, t));
        // Each delivered outcome asks for the next video, so an unanswered show adds no load.
        Assert.Equal(loadsBefore + results.Count, video.Loads);
    }

    [Fact]
    public void Nothing_loaded_calls_back_failed_at_the_end_of_the_same_frame_and_loads_again()
    {
        using var run = new AdsRun();
        var video = run.Admob.Rewarded!;
        video.Loaded = false;
        var results = new List<ShowResult>();
        bool asked = false;
        new Swish.Engine.GameObject("caller").AddComponent(new Support.ActionBehaviour
        {
            OnUpdate = () =>
            {
                if (asked) return;
                asked = true;
                AdmobController.ShowReward(results.Add);
                // The callback must not run inside ShowReward itself. It comes later in the same
                // step.
                Assert.Empty(results);
            },
        });
        run.Host.Step();

        Assert.Equal([ShowResult.Failed], results);
        Assert.Equal(0, video.Shows);
        // One load came from the controller's start and one from the failed request.
        Assert.Equal(2, video.Loads);
        Assert.Equal(0, run.Count(BrekShareData.MSG_ADS_REWARD_ADMOB));
    }

    [Fact]
    public void A_second_show_replaces_the_first_so_a_late_answer_is_delivered_once()
    {
        using var run = new AdsRun();
        var video = run.Admob.Rewarded!;
        var first = new List<ShowResult>();
        var second = new List<ShowResult>();
        AdmobController.ShowReward(first.Add);
        run.Host.Step();
        // The first show used up the video, so it is marked loaded again by hand for the second.
        video.Loaded = true;
        AdmobController.ShowReward(second.Add);
        video.RaiseReward();
        run.Host.Step(3);

        Assert.Empty(first);
        Assert.Equal([ShowResult.Finished], second);
    }
}
