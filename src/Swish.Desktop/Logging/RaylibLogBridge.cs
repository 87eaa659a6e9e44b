using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Engine;

namespace Swish.Desktop.Logging;

/// <summary>Sends raylib's own warnings and errors into the game's log instead of standard output.</summary>
internal static unsafe class RaylibLogBridge
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs a call whose failure the caller reports in its own words, without raylib's warning as a second line.</summary>
    public static T Quietly<T>(Func<T> call)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try { return call(); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) Log.Error(message);
            else Log.Warning(message);
        }
        catch (Exception)
        {
            // An exception must never cross back into native code.
        }
    }
}
