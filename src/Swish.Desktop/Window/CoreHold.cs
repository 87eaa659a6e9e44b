using System.Runtime.InteropServices;

namespace Swish.Desktop.Window;

/// <summary>Keeps the calling thread on the processor it runs on while it waits, then gives it back the
/// processors it had. A thread that blocks (on the GPU, the display server, the frame's pace) is woken on
/// whichever processor is free, and the next frame's logic then starts with cold caches; held, it wakes where
/// its data is. Only the wait is held, so threads started from the frame are not tied to the processor.
/// Linux only; elsewhere, or where the system refuses, nothing is held.</summary>
internal static unsafe partial class CoreHold
{
    // glibc's cpu_set_t: room for 1024 processors.
    const int MaskBytes = 128;
    const int CallingThread = 0;

    static readonly byte[] own = new byte[MaskBytes];
    static readonly byte[] one = new byte[MaskBytes];
    static bool? supported;

    /// <summary>Holds the calling thread on its current processor until the scope is disposed.</summary>
    public static Scope Here() => new(Hold());

    public readonly ref struct Scope(bool held)
    {
        public void Dispose()
        {
            if (held) Release();
        }
    }

    static bool Hold()
    {
        supported ??= OperatingSystem.IsLinux() && ReadOwnMask();
        if (supported != true) return false;
        int processor = sched_getcpu();
        if (processor < 0 || processor >= MaskBytes * 8) return false;
        Array.Clear(one);
        one[processor >> 3] = (byte)(1 << (processor & 7));
        fixed (byte* mask = one) return sched_setaffinity(CallingThread, MaskBytes, mask) == 0;
    }

    static void Release()
    {
        fixed (byte* mask = own) sched_setaffinity(CallingThread, MaskBytes, mask);
    }

    static bool ReadOwnMask()
    {
        try
        {
            fixed (byte* mask = own) return sched_getaffinity(CallingThread, MaskBytes, mask) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int sched_getcpu();

    [LibraryImport("libc")]
    private static partial int sched_getaffinity(int pid, nint size, byte* mask);

    [LibraryImport("libc")]
    private static partial int sched_setaffinity(int pid, nint size, byte* mask);
}
