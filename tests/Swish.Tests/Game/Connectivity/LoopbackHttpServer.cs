using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Swish.Tests.Game.Connectivity;

/// <summary>A minimal HTTP server on 127.0.0.1 and a free port. It answers the n-th request with the n-th of
/// the given statuses (the last one repeats), or, when silent, reads the request and never answers.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly int[] statuses;
    readonly List<string> requestLines = new();

    public LoopbackHttpServer(params int[] statuses)
    {
        this.statuses = statuses.Length > 0 ? statuses : [200];
        listener.Start();
        _ = ServeAsync();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Reads requests but never answers them.</summary>
    public bool Silent { get; init; }

    /// <summary>Sent as the Location header with every answer.</summary>
    public string? Location { get; init; }

    /// <summary>The request lines received so far ("HEAD / HTTP/1.1").</summary>
    public string[] Requests
    {
        get { lock (requestLines) return requestLines.ToArray(); }
    }

    /// <summary>A loopback address on which nothing listens, so connections are refused.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    /// <summary>Waits (in wall-clock time, up to the bound) until this many requests have arrived.</summary>
    public bool WaitForRequests(int count, int timeoutMs = 60_000) =>
        SpinWait.SpinUntil(() => Requests.Length >= count, timeoutMs);

    async Task ServeAsync()
    {
        try
        {
            while (true)
            {
                var connection = await listener.AcceptTcpClientAsync(stop.Token);
                _ = AnswerAsync(connection);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    async Task AnswerAsync(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                var stream = connection.GetStream();
                var head = await ReadHeadAsync(stream);
                int status;
                lock (requestLines)
                {
                    requestLines.Add(head.Split("\r\n")[0]);
                    status = statuses[Math.Min(requestLines.Count, statuses.Length) - 1];
                }
                if (Silent)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var answer = new StringBuilder($"HTTP/1.1 {status} Status {status}\r\n");
                if (Location != null) answer.Append($"Location: {Location}\r\n");
                answer.Append("Content-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer.ToString()), stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
        }
    }

    async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var received = new StringBuilder();
        var buffer = new byte[1024];
        while (!received.ToString().Contains("\r\n\r\n"))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) break;
            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return received.ToString();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
