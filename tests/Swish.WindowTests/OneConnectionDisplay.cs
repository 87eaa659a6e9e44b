using System.Diagnostics;
using System.Net.Sockets;

namespace Swish.WindowTests;

/// <summary>An X display that lets one client through to the tests' own display and refuses every later one,
/// as a display does that answers a first check and then turns the window library away.</summary>
public sealed class OneConnectionDisplay : IDisposable
{
    const string SocketFolder = "/tmp/.X11-unix";

    readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    readonly string socketPath;
    readonly string realSocketPath;
    int accepted;

    public OneConnectionDisplay()
    {
        string real = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("DISPLAY is not set");
        realSocketPath = Path.Combine(SocketFolder, "X" + real.TrimStart(':').Split('.')[0]);
        int number = Enumerable.Range(700, 200).First(n => !File.Exists(Path.Combine(SocketFolder, "X" + n)));
        socketPath = Path.Combine(SocketFolder, "X" + number);
        Display = ":" + number;
        Authority = CopyCookie(real, Display);
        listener.Bind(new UnixDomainSocketEndPoint(socketPath));
        listener.Listen(8);
        _ = AcceptAsync();
    }

    /// <summary>The DISPLAY value that reaches this display.</summary>
    public string Display { get; }

    /// <summary>An XAUTHORITY file that lets clients of this display past the real one's authorisation
    /// (null when the real display asks for none).</summary>
    public string? Authority { get; }

    // xvfb-run guards its display with a cookie filed under the display's number; the same cookie is filed here
    // under this display's number.
    static string? CopyCookie(string realDisplay, string display)
    {
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is not { Length: > 0 }) return null;
        string listed = Xauth("list", realDisplay).Trim();
        if (listed.Length == 0) return null;
        var fields = listed.Split('\n')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string file = Path.Combine(Path.GetTempPath(), $"swish-xauth-{Guid.NewGuid():N}");
        Xauth("-f", file, "add", display, fields[1], fields[2]);
        return file;
    }

    static string Xauth(params string[] args)
    {
        var start = new ProcessStartInfo("xauth") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptAsync();
                if (++accepted > 1)
                {
                    client.Dispose();
                    continue;
                }
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(realSocketPath));
                _ = PumpAsync(client, server);
                _ = PumpAsync(server, client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    static async Task PumpAsync(Socket from, Socket to)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0) await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        finally
        {
            from.Dispose();
            to.Dispose();
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(socketPath);
        if (Authority != null) File.Delete(Authority);
    }
}
