using System.Runtime.InteropServices;

namespace Swish.WindowTests;

/// <summary>Clicks on the tests' X display the way a touchpad's tap or an automation tool does: the press and
/// the release go out together, well within one frame of the game.</summary>
public static unsafe class FastClicker
{
    /// <summary>The game's window opens centred on the tests' 1280 x 1024 screen.</summary>
    public const int WindowLeft = (1280 - ScreenshotRun.Width) / 2, WindowTop = (1024 - ScreenshotRun.Height) / 2;

    /// <summary>Presses and releases the left button at a pixel of the game's window in one go.</summary>
    public static void Click(int x, int y)
    {
        var x11 = NativeLibrary.Load("libX11.so.6");
        var xtst = NativeLibrary.Load("libXtst.so.6");
        var open = (delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        var motion = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        var button = (delegate* unmanaged[Cdecl]<IntPtr, uint, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeButtonEvent");
        var display = open(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("the tests' X display does not answer");
        motion(display, -1, WindowLeft + x, WindowTop + y, 0);
        flush(display);
        button(display, 1, 1, 0);
        button(display, 1, 0, 0);
        flush(display);
        close(display);
    }
}
