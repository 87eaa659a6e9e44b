using Raylib_cs;
using Swish.Engine.Rendering;

namespace Swish.Desktop.Rendering;

/// <summary>The GPU textures of sprites, uploaded the first time a sprite is drawn and kept by its id
/// (sprites never change their pixels), filtered bilinearly and clamped at the edges so slices do not bleed.</summary>
internal sealed class SpriteTextures : IDisposable
{
    readonly Dictionary<int, Texture2D> textures = new();

    public Texture2D For(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var texture)) return texture;
        texture = Upload(sprite);
        textures[sprite.Id] = texture;
        return texture;
    }

    static unsafe Texture2D Upload(Sprite sprite)
    {
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
