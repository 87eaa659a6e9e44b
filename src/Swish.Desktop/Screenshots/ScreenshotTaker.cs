using Raylib_cs;
using Swish.Engine;

namespace Swish.Desktop.Screenshots;

/// <summary>Saves what has been drawn this frame as a PNG, at the window's pixel size. Call it after drawing
/// and before the frame ends. raylib encodes the picture and the game writes the file itself: raylib's own
/// file call takes a write cut short by a full disk for a saved file.</summary>
internal static unsafe class ScreenshotTaker
{
    public static bool Save(string path)
    {
        string full = path;
        try
        {
            full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            byte[]? png = Encode(image);
            Raylib.UnloadImage(image);
            if (png == null)
            {
                Log.Error($"The screenshot for {full} could not be encoded.");
                return false;
            }
            Write(full, png);
            Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {full}: {e.Message}");
            return false;
        }
    }

    static byte[]? Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null) return null;
        try { return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null; }
        finally { Raylib.MemFree(data); }
    }

    // Unbuffered and flushed to the disk, so that a full disk fails here; what it took of the picture is removed.
    static void Write(string path, byte[] png)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(png);
            file.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            Discard(path);
            throw;
        }
    }

    static void Discard(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
