/*
 * Tests the BrekInternet component, which probes the network at intervals and publishes the
 * outcome in isConnected. A LoopbackHttpServer scripts the status of each successive probe, and
 * notifications records what isConnected emits. Frames are simulated but requests run on the wall
 * clock, so waits for an answer go through StepUntilWithSleeps.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Connectivity;

public class BrekInternetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<bool> notifications = new();

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// Everything is set before the first step, because the first probe leaves at the end of that
    /// frame. Subscribing to a ReactiveProperty delivers its current value at once, so
    /// notifications already begins with true.
    /// </summary>
    BrekInternet NewChecker(string url, float timeCheck = 30f)
    {
        host.World.Connectivity = new HttpConnectivityProbe(url);
        var checker = new GameObject("internet").AddComponent<BrekInternet>();
        checker.timeCheck = timeCheck;
        checker.isConnected.Subscribe(notifications.Add);
        return checker;
    }

    [Fact]
    public void Reads_true_until_the_first_probe_has_answered()
    {
        var checker = NewChecker(LoopbackHttpServer.RefusingUrl());
        Assert.True(checker.isConnected.Value);

        // The first probe goes out at the end of the first frame; its answer is looked at from the next one on.
        host.Step();
        Assert.True(checker.isConnected.Value);

        Assert.True(host.StepUntilWithSleeps(() => !checker.isConnected.Value));
        Assert.Same(checker, BrekInternet.Inst);
    }

    [Fact]
    public void The_first_probe_goes_out_at_the_end_of_the_first_frame()
    {
        using var server = new LoopbackHttpServer(200);
        NewChecker(server.Url);
        Assert.False(server.WaitForRequests(1, timeoutMs: 200));

        host.Step();

        Assert.True(server.WaitForRequests(1));
        Assert.Equal(["HEAD / HTTP/1.1"], server.Requests);
    }

    [Fact]
    public void Two_equal_results_in_a_row_notify_once()
    {
        using var server = new LoopbackHttpServer(500, 500, 200);
        NewChecker(server.Url, timeCheck: 1f);

        Assert.True(host.StepUntilWithSleeps(() => notifications.Count >= 3));

        // True comes from subscribing, false from the first 500, nothing from the second, and true
        // from the 200.
        Assert.Equal([true, false, true], notifications);
        Assert.Equal(3, server.Requests.Length);
    }

    [Fact]
    public void Probing_goes_on_in_real_time_while_the_time_scale_is_0()
    {
        using var server = new LoopbackHttpServer(500, 500, 500, 200);
        var checker = NewChecker(server.Url, timeCheck: 1f);
        host.Clock.TimeScale = 0f;

        // The request is recorded before its answer is sent, so the fourth request alone would not
        // mean that its result has arrived.
        Assert.True(host.StepUntilWithSleeps(() => server.Requests.Length == 4 && checker.isConnected.Value));

        Assert.Equal([true, false, true], notifications);
        Assert.Equal(0, host.Clock.Time);
    }
}
