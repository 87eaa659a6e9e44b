using Raylib_cs;
using Swish.Engine;

namespace Swish.Desktop.Screenshots;

/// <summary>Saves what has been drawn this frame as a PNG, at the window's pixel size. Call it after drawing
/// and before the frame ends; raylib's own screenshot call would drop the folder from the path.</summary>
internal static class ScreenshotTaker
{
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved) Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            else
            {
                Log.Error($"The screenshot could not be written to {full}.");
                Discard(full);
            }
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    // What a full disk took of a picture is no picture.
    static void Discard(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
