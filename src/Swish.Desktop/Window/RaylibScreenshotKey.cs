using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Swish.Desktop.Window;

/// <summary>raylib saves a screenshotNNN.png of its own whenever it sees F12, a frame late, into the folder the
/// game was started from and over any file of that name there. F12 is the game's key: raylib's copy is sent
/// where no file can be made. raylib keeps that folder as a pointer into the buffer its GetWorkingDirectory
/// fills, so the buffer is where it is changed.</summary>
internal static unsafe class RaylibScreenshotKey
{
    /// <summary>A device, under which no folder and no file can ever be made.</summary>
    public const string Nowhere = "/dev/null";

    /// <summary>Call once the window is open.</summary>
    public static void TurnAway()
    {
        sbyte* buffer = Raylib.GetWorkingDirectory();
        if (buffer == null) return;
        // The buffer holds a whole path (4096 bytes): far more than this.
        byte[] nowhere = Encoding.ASCII.GetBytes(Nowhere + "\0");
        Marshal.Copy(nowhere, 0, (IntPtr)buffer, nowhere.Length);
    }
}
