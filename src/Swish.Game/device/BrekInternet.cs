using System.Collections;
using System.Net;
using R3;
using Swish.Engine;
using Swish.Engine.Routines;

namespace Swish.Game;

/// <summary>Tells whether the device can reach the internet: every <see cref="timeCheck"/> seconds of real time
/// it sends an HTTP HEAD request to the probe address and counts the device as online only on status 200.
/// The request runs in the background; a routine looks at it once per frame.</summary>
public sealed class BrekInternet : Behaviour
{
    public const string defaultProbeUrl = "https://example.com/";
    const string checkerRoutineName = "CrtChecker";

    // Redirects are not followed: a captive portal answers with one, and that is not the internet.
    // No pooled connections, so each probe goes the whole way: name lookup, connection and answer.
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.Zero,
    })
    {
        Timeout = TimeSpan.FromSeconds(5),
    };

    static string probeAddress = defaultProbeUrl;
    static Uri? probeUri = new(defaultProbeUrl);

    public float timeCheck = 30f;
    public ReactiveProperty<bool> isConnected = new(true);

    /// <summary>The world's one active instance.</summary>
    public static BrekInternet? Inst => SingleInstance.Of<BrekInternet>(InstanceSearch.Active);

    /// <summary>Where the probe is sent. An address that is not an absolute http or https address is refused
    /// with a log line, and every probe then counts as offline without sending anything.</summary>
    public static string probeUrl
    {
        get => probeAddress;
        set
        {
            probeAddress = value;
            probeUri = Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                ? uri
                : null;
            if (probeUri == null)
                Log.Warning($"BrekInternet: the probe address \"{value}\" is not an absolute http or https address; the device counts as offline.");
        }
    }

    protected override void Awake() => StartRoutine(checkerRoutineName, CrtChecker());

    public IEnumerator CrtChecker()
    {
        yield return WaitForEndOfFrame.Instance;
        var pause = new WaitForSecondsRealtime(0f);
        while (true)
        {
            StartRoutine(CheckInternetConnection(result => isConnected.Value = result));
            pause.Seconds = timeCheck;
            yield return pause;
        }
    }

    /// <summary>One probe; calls <paramref name="syncResult"/> once, on the main thread, when it has finished.</summary>
    public static IEnumerator CheckInternetConnection(Action<bool> syncResult)
    {
        var target = probeUri;
        if (target == null)
        {
            syncResult(false);
            yield break;
        }
        var request = Task.Run(() => AnswersOk(target));
        while (!request.IsCompleted) yield return null;
        syncResult(request.Result);
    }

    static async Task<bool> AnswersOk(Uri target)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, target);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK;
        }
        catch (Exception)
        {
            // Timeouts, failed name lookups, refused connections and broken answers all mean offline.
            return false;
        }
    }
}
