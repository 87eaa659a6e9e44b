using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Swish.Desktop.Audio;

/// <summary>Keeps ALSA's own complaints off standard error while the audio device is probed: on a machine
/// without a sound card it prints dozens of lines, and the game already says in one line that it runs silent.</summary>
internal static unsafe class AlsaMessages
{
    static delegate* unmanaged[Cdecl]<IntPtr, int> SetHandler()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? (delegate* unmanaged[Cdecl]<IntPtr, int>)export
            : null;
    }

    /// <summary>Runs the action with ALSA's messages dropped, then gives ALSA its default handler back.</summary>
    public static void Quietly(Action action)
    {
        var set = SetHandler();
        if (set == null)
        {
            action();
            return;
        }
        delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> ignore = &Ignore;
        set((IntPtr)ignore);
        try { action(); }
        finally { set(IntPtr.Zero); }
    }

    // ALSA's handler is variadic; the extra arguments are never read, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
