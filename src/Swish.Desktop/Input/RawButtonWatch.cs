using System.Runtime.InteropServices;
using Swish.Engine;

namespace Swish.Desktop.Input;

/// <summary>Counts the presses and releases of the left mouse button on its own X connection, through the
/// X input extension's raw events. raylib keeps only the button's state at each frame, so a press and its
/// release that fall between two frames (a touchpad's tap, a fast mouse, an automation tool) leave no trace
/// there; here they are still counted. Off the X display (or without the extension) it counts nothing.
/// A thread of its own waits on the connection, so that the frame reads the counts without a call to the
/// display server: asking it for events each frame cost the frame's logic a sixth of its time.</summary>
internal sealed unsafe class RawButtonWatch : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;
    const int XEventSize = 192;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;

    // How long the reader waits on the connection before it looks whether it should stop.
    const int StopCheckMillis = 100;
    const short PollIn = 1;

    readonly IntPtr display;
    readonly int opcode;
    readonly int connection;
    readonly Thread reader;
    volatile bool stopping;
    // The presses in the high half, the releases in the low half: a frame takes both in one exchange.
    long counts;
    readonly delegate* unmanaged[Cdecl]<IntPtr, int> pending;
    readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> nextEvent;
    readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> getEventData;
    readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, void> freeEventData;
    readonly delegate* unmanaged[Cdecl]<IntPtr, int> closeDisplay;

    RawButtonWatch(IntPtr display, int opcode, IntPtr x11)
    {
        this.display = display;
        this.opcode = opcode;
        connection = ((delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XConnectionNumber"))(display);
        pending = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        reader = new Thread(Read) { IsBackground = true, Name = "Raw mouse buttons" };
        reader.Start();
    }

    /// <summary>A watch on the current X display, or null where there is none to be had (the game then sees
    /// only what raylib sees).</summary>
    public static RawButtonWatch? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return TryOpen(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Info($"Fast clicks are seen by raylib alone: {e.Message}");
            return null;
        }
    }

    static RawButtonWatch? TryOpen()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi)) return null;
        var open = (delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var queryExtension = (delegate* unmanaged[Cdecl]<IntPtr, sbyte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var rootWindow = (delegate* unmanaged[Cdecl]<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryVersion = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged[Cdecl]<IntPtr, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        var display = open(null);
        if (display == IntPtr.Zero) return null;
        // Version 2.1 or later delivers raw events during grabs too (a press grabs the pointer for the window).
        int opcode, firstEvent, firstError, major = 2, minor = 2;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, (sbyte*)name, &opcode, &firstEvent, &firstError) == 0 || queryVersion(display, &major, &minor) != 0)
            {
                close(display);
                return null;
            }
        }
        byte* bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        // XIEventMask: int deviceid, int mask_len, unsigned char* mask.
        byte* mask = stackalloc byte[16];
        *(int*)mask = AllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        selectEvents(display, rootWindow(display), mask, 1);
        flush(display);
        return new RawButtonWatch(display, opcode, x11);
    }

    /// <summary>The left button's presses and releases since the last call, anywhere on the display.</summary>
    public (int Presses, int Releases) Drain()
    {
        long taken = Interlocked.Exchange(ref counts, 0);
        return ((int)(taken >> 32), (int)(taken & uint.MaxValue));
    }

    void Read()
    {
        var wait = new PollFd { Fd = connection, Events = PollIn };
        byte* ev = stackalloc byte[XEventSize];
        while (!stopping)
        {
            // Events Xlib already read stay in its queue, where waiting on the socket would not see them.
            while (pending(display) > 0) Count(ev);
            wait.Revents = 0;
            if (poll(&wait, 1, StopCheckMillis) < 0 && Marshal.GetLastPInvokeError() != Interrupted) return;
        }
    }

    void Count(byte* ev)
    {
        nextEvent(display, ev);
        if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode) return;
        if (getEventData(display, ev) == 0) return;
        int kind = *(int*)(ev + CookieEvtype);
        byte* data = *(byte**)(ev + CookieData);
        if (data != null && *(int*)(data + RawDetail) == LeftButton)
        {
            if (kind == RawButtonPress) Interlocked.Add(ref counts, 1L << 32);
            else if (kind == RawButtonRelease) Interlocked.Increment(ref counts);
        }
        freeEventData(display, ev);
    }

    const int Interrupted = 4;

    struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int poll(PollFd* fds, nuint count, int timeoutMillis);

    public void Dispose()
    {
        stopping = true;
        reader.Join();
        closeDisplay(display);
    }
}
