using System.Net.Sockets;
using Swish.Engine;

namespace Swish.Desktop.Instance;

/// <summary>How a second start on the same data folder asks the running game to come to the front: the running
/// game listens on a local socket in the data folder, and a second start connects to it and goes. The socket
/// file needs write access to connect, so only the folder's owner can ask.</summary>
internal sealed class RaiseRequests : IDisposable
{
    public const string FileName = "swish.socket";

    readonly Socket listener;
    readonly string path;
    int pending;

    RaiseRequests(Socket listener, string path)
    {
        this.listener = listener;
        this.path = path;
        new Thread(Accept) { IsBackground = true, Name = "Raise requests" }.Start();
    }

    /// <summary>Listens for second starts; null (after one log line) where no socket can be made there, and the
    /// game runs on without being raised.</summary>
    public static RaiseRequests? Listen(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // Whoever holds the folder's lock owns the socket: one left by a game that was killed is stale.
            File.Delete(path);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(backlog: 4);
            return new RaiseRequests(socket, path);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            socket.Dispose();
            Log.Info($"A second start will not raise this window: no socket at {path} ({e.Message}).");
            return null;
        }
    }

    /// <summary>Asks the game that holds <paramref name="dataFolder"/> to raise its window; false when it did not answer.</summary>
    public static bool Send(string dataFolder)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(Path.Combine(dataFolder, FileName)));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>True once for each time since the last call that a second start asked.</summary>
    public bool TakePending() => Interlocked.Exchange(ref pending, 0) != 0;

    void Accept()
    {
        while (true)
        {
            try
            {
                using var peer = listener.Accept();
                Interlocked.Exchange(ref pending, 1);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
