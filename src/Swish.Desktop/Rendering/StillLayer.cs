using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Log = Swish.Engine.Log;

namespace Swish.Desktop.Rendering;

/// <summary>A texture the size of the play area that holds the bottom of the frame while it stays still (the
/// court's backdrop, spotlight and vignette, the menu's glows), drawn once and then put on the screen as one
/// quad instead of layer over layer of translucent pixels. It always begins with an item that fills the play
/// area opaquely, so it is copied without blending: its colours are the screen's own blends, while its alpha
/// channel, blended too, means nothing.</summary>
internal sealed class StillLayer : IDisposable
{
    RenderTexture2D texture;
    bool loaded, failed;

    /// <summary>Starts drawing into the layer, made anew when the play area's size changed; the caller's
    /// quads, in window pixels, land where they would on the screen. The play area's scissor is lifted.</summary>
    /// <summary>Makes the layer's texture for a play area of this size, unless it has it already; false when
    /// the GL cannot draw into one, and the items are then drawn as they are.</summary>
    public bool Fits(in PlayAreaPixels area)
    {
        if (loaded && texture.Texture.Width == area.Width && texture.Texture.Height == area.Height) return true;
        Unload();
        if (area.Width <= 0 || area.Height <= 0 || failed) return false;
        texture = ColourOnly(area.Width, area.Height);
        loaded = texture.Id != 0;
        if (!loaded)
        {
            failed = true;
            Log.Warning("The still layer's render texture could not be made; every frame is drawn whole.");
        }
        return loaded;
    }

    public void Begin(in PlayAreaPixels area)
    {
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.PushMatrix();
        Rlgl.Translatef(-area.X, -area.Y, 0f);
    }

    /// <summary>Ends drawing into the layer and puts the play area's scissor back.</summary>
    public void End(in PlayAreaPixels area)
    {
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        area.BeginScissor();
    }

    /// <summary>Copies the layer over the play area, pixel for pixel.</summary>
    public void Present(in PlayAreaPixels area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first.
        Raylib.DrawTextureRec(texture.Texture, new Rectangle(0, 0, area.Width, -area.Height), new Vector2(area.X, area.Y), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // Raylib's own render texture carries a depth buffer as large again, which nothing here uses.
    static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return default;
        Rlgl.EnableFramebuffer(framebuffer);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var made = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return made;
        Raylib.UnloadRenderTexture(made);
        return default;
    }

    void Unload()
    {
        if (loaded) Raylib.UnloadRenderTexture(texture);
        loaded = false;
    }

    public void Dispose() => Unload();
}
