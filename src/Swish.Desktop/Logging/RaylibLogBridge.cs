using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Engine;

namespace Swish.Desktop.Logging;

/// <summary>Sends raylib's own warnings and errors into the game's log instead of standard output.</summary>
internal static unsafe class RaylibLogBridge
{
    // raylib's window start does not stop when its platform layer fails: it goes on with a window or OpenGL
    // functions it never got, and crashes. These are the failures it reports first.
    static readonly string[] fatalStartMessages =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to get primary monitor", "GLFW: Failed to initialize Window", "PLATFORM: Failed to initialize"];

    // GLFW's own errors that leave no window: API, version or pixel format unavailable (no GLX, say), no platform.
    static readonly string[] fatalGlfwErrors =
        ["GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 ", "GLFW: Error: 65550 "];

    // Held per thread: raylib calls back on the calling thread, and workers go on while the window starts.
    [ThreadStatic] static List<string>? heldDuringStart;
    [ThreadStatic] static Action<string>? onFatalStart;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs raylib's window start. Its messages are held meanwhile; when the start fails in a way raylib
    /// would not survive, <paramref name="onFatal"/> gets them as one text (and must not return: it ends the
    /// process); otherwise they are logged as usual once the start is over.</summary>
    public static void DuringWindowStart(Action start, Action<string> onFatal)
    {
        heldDuringStart = new List<string>();
        onFatalStart = onFatal;
        try { start(); }
        finally
        {
            var held = heldDuringStart;
            heldDuringStart = null;
            onFatalStart = null;
            foreach (var message in held) Log.Warning(message);
        }
    }

    // A quiet call on a worker leaves the other threads heard.
    [ThreadStatic] static bool quiet;

    /// <summary>Runs a call whose failure the caller reports in its own words, without raylib's warning as a second line.</summary>
    public static T Quietly<T>(Func<T> call)
    {
        bool wasQuiet = quiet;
        quiet = true;
        try { return call(); }
        finally { quiet = wasQuiet; }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (quiet) return;
        try
        {
            string raw = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            // raylib's own F12 screenshot, turned away on purpose: nothing went wrong.
            if (raw.Contains(Window.RaylibScreenshotKey.Nowhere + "/", StringComparison.Ordinal)) return;
            if (heldDuringStart != null && level < (int)TraceLogLevel.Error)
            {
                heldDuringStart.Add("raylib: " + raw);
                if (Array.Exists(fatalStartMessages, raw.StartsWith) || Array.Exists(fatalGlfwErrors, raw.StartsWith)) onFatalStart?.Invoke(string.Join("; ", heldDuringStart));
                return;
            }
            string message = "raylib: " + raw;
            if (level >= (int)TraceLogLevel.Error) Log.Error(message);
            else Log.Warning(message);
        }
        catch (Exception)
        {
            // An exception must never cross back into native code.
        }
    }
}
