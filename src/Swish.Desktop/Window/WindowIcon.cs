using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Game;

namespace Swish.Desktop.Window;

/// <summary>The game's icon on its window, for the task bar and the window switcher, at a few sizes so the
/// desktop need not scale one. The pictures are drawn on a worker while the window opens: they take longer
/// than a frame.</summary>
internal static class WindowIcon
{
    static readonly int[] sizes = [32, 64, 128];

    public static Task<byte[][]> Draw() => Task.Run(() => sizes.Select(AppIcon.Paint).ToArray());

    /// <summary>Puts the drawn pictures on the open window.</summary>
    public static unsafe void Set(Task<byte[][]> drawn)
    {
        var pixels = drawn.GetAwaiter().GetResult();
        var images = stackalloc Image[sizes.Length];
        var pins = pixels.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            for (int i = 0; i < sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = sizes[i],
                    Height = sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels.
            Raylib.SetWindowIcons(images, sizes.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
