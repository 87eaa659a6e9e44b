/*
 * Tests a single connectivity check: BrekInternet.CheckInternetConnection run as a routine over
 * the world's HttpConnectivityProbe, reporting one bool through a callback. Loopback servers
 * supply the statuses, redirects and silence, and also show which requests were really sent.
 * StartProbe only launches a check, while ProbeResult also steps the host until the answer is in.
 */
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Connectivity;

public class ConnectivityProbeTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Declared after host because field initialisers run in textual order, so the host exists
    /// before this GameObject is created.
    /// </summary>
    readonly ActionBehaviour runner = new GameObject("prober").AddComponent<ActionBehaviour>();
    readonly List<bool> results = new();

    public void Dispose()
    {
        host.Dispose();
    }

    void StartProbe(string url)
    {
        host.World.Connectivity = new HttpConnectivityProbe(url);
        runner.StartRoutine(BrekInternet.CheckInternetConnection(results.Add));
    }

    bool ProbeResult(string url)
    {
        StartProbe(url);
        Assert.True(host.StepUntilWithSleeps(() => results.Count > 0), "the probe never reported");
        // Assert.Single returns the only element and fails if the check has reported more than
        // once by now.
        return Assert.Single(results);
    }

    /// <summary>
    /// 204 is a success in HTTP yet counts as offline, so a status merely in the 2xx range is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(204, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void Only_status_200_to_a_single_HEAD_request_counts_as_online(int status, bool online)
    {
        using var server = new LoopbackHttpServer(status);

        Assert.Equal(online, ProbeResult(server.Url));
        Assert.Equal(["HEAD / HTTP/1.1"], server.Requests);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(307)]
    public void A_redirect_is_offline_and_not_followed(int status)
    {
        // The target would answer 200, so a followed redirect would show both as a true result and
        // as a request recorded here.
        using var target = new LoopbackHttpServer(200);
        using var moved = new LoopbackHttpServer(status) { Location = target.Url };

        Assert.False(ProbeResult(moved.Url));
        Assert.Empty(target.Requests);
    }

    /// <summary>
    /// Covers two ways to fail before any HTTP exchange: a refused connection, and a host name
    /// under the reserved .invalid domain, which does not resolve.
    /// </summary>
    public static TheoryData<string> UnreachableAddresses => new()
    {
        LoopbackHttpServer.RefusingUrl(),
        "http://nonexistent.invalid/",
    };

    [Theory]
    [MemberData(nameof(UnreachableAddresses))]
    public void An_unreachable_address_is_offline(string url) => Assert.False(ProbeResult(url));

    [Fact]
    public void A_server_that_never_answers_is_offline_after_the_timeout_and_frames_run_on_meanwhile()
    {
        using var server = new LoopbackHttpServer { Silent = true };

        StartProbe(server.Url);
        Assert.True(server.WaitForRequests(1));
        // The request is already with the server, so these frames show that a pending check
        // neither blocks stepping nor reports early.
        host.Step(10);
        Assert.Empty(results);

        // Allows 60 simulated seconds instead of the default 30, to leave room for the probe's own
        // timeout.
        Assert.True(host.StepUntilWithSleeps(() => results.Count > 0, maxSimulatedSeconds: 60));
        Assert.Equal([false], results);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("/relative/path")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http//missing-colon")]
    public void An_address_that_is_not_http_or_https_is_refused_once_and_every_probe_is_offline(string url)
    {
        using var log = new LogCapture();

        StartProbe(url);
        // A second check on the same probe reports offline again, but the address is logged only
        // the first time.
        runner.StartRoutine(BrekInternet.CheckInternetConnection(results.Add));

        // Refused at once: nothing is sent, so there is nothing to wait for.
        Assert.Equal([false, false], results);
        var line = Assert.Single(log.Problems);
        Assert.Contains($"\"{url}\"", line);
    }

    [Fact]
    public void A_valid_address_set_after_a_refused_one_is_probed_again()
    {
        using var server = new LoopbackHttpServer(200);
        host.World.Connectivity = new HttpConnectivityProbe("nonsense");

        Assert.True(ProbeResult(server.Url));
    }

    [Fact]
    public void The_default_address_is_plain_http_and_accepted_by_the_probe()
    {
        using var probe = new HttpConnectivityProbe(BrekInternet.defaultProbeUrl);

        Assert.Equal(Uri.UriSchemeHttp, probe.Target?.Scheme);
    }
}
