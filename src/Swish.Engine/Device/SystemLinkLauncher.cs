/*
 * Checks an address with LinkPolicy, then starts the platform's own opener program on it without
 * waiting, turning a failed start into false.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Swish.Engine.Device;

/// <summary>Hands an accepted address to the system's handler as a single argument, without a shell.</summary>
public static class SystemLinkLauncher
{
    public static bool Open(string url)
    {
        if (!LinkPolicy.TryAccept(url, out var uri)) return false;
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            // Must come before the address: rundll32 takes the library and entry point first.
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            // Disposing releases only the handle; the opener keeps running. Its exit code is not
            // read, so true means started, not opened.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or ExternalException)
        {
            // Reached, for example, when xdg-open is not installed.
            Log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }
}
