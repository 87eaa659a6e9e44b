using System.Runtime.InteropServices;
using Swish.Engine;

namespace Swish.Desktop.Rendering;

/// <summary>Makes a one-channel texture sample as white with its channel as alpha, (1, 1, 1, red), through
/// the GL's texture swizzle, so that a font atlas takes one byte a texel where raylib would take two. raylib
/// gives no call for it; the GL functions used are all GL 1.1, exported by the system's GL library. Call on
/// the main thread, with raylib's window open.</summary>
internal static unsafe class WhiteCoverageSwizzle
{
    const int NoError = 0, Version = 0x1F02, Extensions = 0x1F03, Texture2D = 0x0DE1, One = 1, Red = 0x1903;
    const int SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;

    static bool probed, available;
    static delegate* unmanaged<int, byte*> getString;
    static delegate* unmanaged<int> getError;
    static delegate* unmanaged<int, uint, void> bindTexture;
    static delegate* unmanaged<int, int, int, void> texParameteri;
    static delegate* unmanaged<int, int, int*, void> getTexParameteriv;

    /// <summary>Whether the GL of raylib's window can swizzle; when it cannot, one log line says so.</summary>
    public static bool IsAvailable
    {
        get
        {
            if (!probed)
            {
                probed = true;
                available = FindFunctions()
                    && (VersionHasSwizzle(Text(getString(Version))) || ExtensionsHaveSwizzle(Text(getString(Extensions))));
                // Asking a core profile for its extension string is an error; it must not be taken for ours.
                DrainErrors();
                if (!available) Unavailable("its GL has no texture swizzle");
            }
            return available;
        }
    }

    /// <summary>Whether a GL of this version string has texture swizzle built in: GL 3.3 and GLES 3.0 do.</summary>
    // Parsed by hand: this runs on the start's critical path, where string splitting and LINQ took 2 ms to JIT.
    public static bool VersionHasSwizzle(string version)
    {
        const string es = "OpenGL ES ";
        bool isEs = version.StartsWith(es, StringComparison.Ordinal);
        int at = isEs ? es.Length : 0;
        int major = Number(version, ref at);
        if (at >= version.Length || version[at] != '.') return false;
        at++;
        int minor = Number(version, ref at);
        return isEs ? major >= 3 : major > 3 || (major == 3 && minor >= 3);
    }

    /// <summary>Whether an older GL's extension string names texture swizzle.</summary>
    public static bool ExtensionsHaveSwizzle(string extensions)
    {
        string names = $" {extensions} ";
        return names.Contains(" GL_ARB_texture_swizzle ", StringComparison.Ordinal) || names.Contains(" GL_EXT_texture_swizzle ", StringComparison.Ordinal);
    }

    static int Number(string text, ref int at)
    {
        int value = 0;
        for (; at < text.Length && char.IsAsciiDigit(text[at]); at++) value = value * 10 + text[at] - '0';
        return value;
    }

    /// <summary>Sets the texture to sample as (1, 1, 1, red), after raylib's own grayscale swizzle, and reads
    /// it back; false (and no swizzle used from then on) when the GL did not take it.</summary>
    public static bool TryApply(uint texture)
    {
        if (!IsAvailable) return false;
        DrainErrors();
        ReadOnlySpan<int> channels = [SwizzleR, SwizzleG, SwizzleB, SwizzleA];
        ReadOnlySpan<int> sources = [One, One, One, Red];
        bool taken = true;
        bindTexture(Texture2D, texture);
        for (int i = 0; i < channels.Length; i++) texParameteri(Texture2D, channels[i], sources[i]);
        for (int i = 0; i < channels.Length; i++)
        {
            int value = -1;
            getTexParameteriv(Texture2D, channels[i], &value);
            taken &= value == sources[i];
        }
        bindTexture(Texture2D, 0);
        taken &= getError() == NoError;
        if (!taken)
        {
            available = false;
            Unavailable("its GL did not take the texture swizzle");
        }
        return taken;
    }

    static bool FindFunctions()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glGetString", out var s) || !NativeLibrary.TryGetExport(gl, "glGetError", out var e)
            || !NativeLibrary.TryGetExport(gl, "glBindTexture", out var b) || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var p)
            || !NativeLibrary.TryGetExport(gl, "glGetTexParameteriv", out var g))
            return false;
        getString = (delegate* unmanaged<int, byte*>)s;
        getError = (delegate* unmanaged<int>)e;
        bindTexture = (delegate* unmanaged<int, uint, void>)b;
        texParameteri = (delegate* unmanaged<int, int, int, void>)p;
        getTexParameteriv = (delegate* unmanaged<int, int, int*, void>)g;
        return true;
    }

    // Errors left from earlier calls would otherwise be read as the swizzle's.
    static void DrainErrors()
    {
        if (getError == null) return;
        for (int i = 0; i < 16 && getError() != NoError; i++) { }
    }

    static string Text(byte* text) => text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";

    static void Unavailable(string why) => Log.Info($"Font atlases are kept with two channels: {why}.");
}
