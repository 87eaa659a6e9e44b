using System.Runtime.InteropServices;

namespace Swish.Desktop.Window;

/// <summary>Checks on Linux that an X display can be reached before raylib tries: raylib's GLFW talks to X11
/// (XWayland on Wayland), and it crashes instead of failing when there is none.</summary>
internal static unsafe class DisplayProbe
{
    /// <summary>True when a window can be tried; on Linux, false with a reason when no X display answers.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            reason = "the X11 client library is unusable";
            return false;
        }
        var display = OpenWithRetries((delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)open);
        if (display == IntPtr.Zero)
        {
            reason = $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' does not answer";
            return false;
        }
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(display);
        return true;
    }

    // A busy X server turns a connection away now and then (its queue of new clients is full); it answers
    // again a moment later, so only a display that stays silent for about a second counts as absent.
    static IntPtr OpenWithRetries(delegate* unmanaged[Cdecl]<sbyte*, IntPtr> open)
    {
        var wait = TimeSpan.FromMilliseconds(50);
        for (int attempt = 1; ; attempt++)
        {
            var display = open(null);
            if (display != IntPtr.Zero || attempt == ConnectAttempts) return display;
            Thread.Sleep(wait);
            wait *= 2;
        }
    }

    const int ConnectAttempts = 5;
}
