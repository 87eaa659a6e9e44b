using System.Numerics;
using Swish.Desktop.Fonts;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the world's canvases: every visible graphic in draw order (canvases by sort order, each
/// tree in hierarchy order) with its effective colour and alpha, tinted by the scene light on lit canvases,
/// as textured quads into raylib's batch.
/// Nothing is allocated per frame once every sprite's texture exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    readonly List<UiDrawItem> items = new();
    readonly SpriteTextures textures = new();
    readonly ImageDrawer images;
    readonly TextDrawer texts;

    public CanvasRenderer(FontSet fonts, uint whiteTextureId)
    {
        images = new ImageDrawer(textures, whiteTextureId);
        texts = new TextDrawer(fonts);
    }

    /// <param name="worldOffset">Shifts everything drawn, in reference units (the vibration shake).</param>
    public void Draw(World world, in Letterbox letterbox, Vector2 worldOffset, IDrawTarget target)
    {
        UiSystem.Of(world).CollectDrawList(items);
        var light = SceneLight.TintOf(world);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = ToRaylib(item.Canvas.IsLit ? item.Color * light : item.Color);
            if (color.A == 0) continue;
            var map = new ElementToWindow(item.Graphic.Transform, letterbox, worldOffset);
            switch (item.Graphic)
            {
                case Image image:
                    images.Draw(image, map, color, target);
                    break;
                case Text text:
                    texts.Draw(text, map, color, target);
                    break;
            }
        }
        items.Clear();
    }

    static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    public void Dispose() => textures.Dispose();
}
