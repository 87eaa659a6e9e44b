namespace Swish.Desktop.Instance;

/// <summary>The one running game of a data folder: an operating-system lock on a file in it, held open for the
/// whole run. The kernel lets the lock go when the process ends in any way, a kill -9 included, so no start is
/// ever locked out by a game that is gone; the file itself stays and means nothing on its own.</summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "swish.lock";

    readonly FileStream? held;

    InstanceLock(FileStream? held) => this.held = held;

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>Why no lock could be had on a folder nobody holds, for the log; null when it is held here.</summary>
    public string? Problem { get; private init; }

    /// <summary>Takes the folder's lock, before anything else of the run touches the folder. A folder where no
    /// lock can be made (read-only, a full disk) runs unlocked: it cannot keep anything either, so two games
    /// there lose nothing.</summary>
    public static InstanceLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
        }
        catch (IOException e) when (IsHeld(e))
        {
            return new InstanceLock(null) { HeldElsewhere = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null)
            {
                Problem = $"The data folder's lock {path} could not be taken ({e.Message}); a second game on this folder would not be noticed.",
            };
        }
    }

    // What the system says when the lock is someone else's: EWOULDBLOCK from flock on Linux, a sharing or lock
    // violation on Windows. Any other failure is a fault of the folder.
    static bool IsHeld(IOException e) => e.HResult is 11 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => held?.Dispose();
}
