using System.Net;

namespace Swish.Engine.Device;

/// <summary>A real HTTP HEAD request to a configured address; online only on status 200 within the timeout.
/// An address that is not an absolute http or https address is refused with a log line, and every probe then
/// answers offline without sending anything.</summary>
public sealed class HttpConnectivityProbe : IConnectivityProbe, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(5);

    readonly HttpClient? client;

    public HttpConnectivityProbe(string address)
    {
        Address = address;
        Target = Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
        if (Target == null)
        {
            Log.Warning($"The connectivity probe address \"{address}\" is not an absolute http or https address; the device counts as offline.");
            return;
        }
        // Redirects are not followed: a captive portal answers with one, and that is not the internet.
        // No pooled connections, so each probe goes the whole way: name lookup, connection and answer.
        client = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.Zero,
        })
        {
            Timeout = timeout,
        };
    }

    public string Address { get; }

    /// <summary>The parsed address, or null when it was refused.</summary>
    public Uri? Target { get; }

    public async Task<bool> ProbeAsync()
    {
        if (client == null || Target == null) return false;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, Target);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK;
        }
        catch (Exception)
        {
            // Timeouts, failed name lookups, refused connections and broken answers all mean offline.
            return false;
        }
    }

    public void Dispose() => client?.Dispose();
}
