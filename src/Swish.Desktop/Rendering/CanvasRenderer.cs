using System.Numerics;
using Swish.Desktop.Fonts;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the world's canvases: every visible graphic in draw order (canvases by sort order, each
/// tree in hierarchy order) with its effective colour and alpha, tinted by the scene light on lit canvases,
/// as textured quads into raylib's batch. The particles go in after the last lit canvas, so they fly over
/// the play field and under the UI.
/// Nothing is allocated per frame once every sprite's texture exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    readonly List<UiDrawItem> items = new();
    readonly SpriteTextures textures = new();
    readonly ImageDrawer images;
    readonly TextDrawer texts;
    readonly ParticleDrawer particles;

    public CanvasRenderer(FontSet fonts, uint whiteTextureId)
    {
        images = new ImageDrawer(textures, whiteTextureId);
        texts = new TextDrawer(fonts);
        particles = new ParticleDrawer(textures);
    }

    /// <param name="worldOffset">Shifts everything drawn, in reference units (the vibration shake).</param>
    public void Draw(World world, in Letterbox letterbox, Vector2 worldOffset, IDrawTarget target)
    {
        var ui = UiSystem.Of(world);
        ui.CollectDrawList(items);
        var light = SceneLight.TintOf(world);
        int particleSlot = ParticleSlot(ui.Canvases);
        for (int i = 0; i < items.Count; i++)
        {
            if (i == particleSlot) particles.Draw(world, letterbox, worldOffset, light, target);
            DrawItem(items[i], letterbox, worldOffset, light, target);
        }
        if (particleSlot == items.Count) particles.Draw(world, letterbox, worldOffset, light, target);
        items.Clear();
    }

    void DrawItem(in UiDrawItem item, in Letterbox letterbox, Vector2 worldOffset, Color light, IDrawTarget target)
    {
        var color = RaylibColor.From(item.Canvas.IsLit ? item.Color * light : item.Color);
        if (color.A == 0) return;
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

    // The draw list holds the canvases' items one canvas after another in this same order, so the items of
    // the canvases up to the last lit one come first. With no lit canvas the slot is 0: under every canvas.
    int ParticleSlot(IReadOnlyList<Canvas> canvases)
    {
        int lastLit = -1;
        for (int c = 0; c < canvases.Count; c++)
            if (canvases[c].IsLit && canvases[c].IsActiveAndEnabled) lastLit = c;
        int slot = 0;
        for (int c = 0; c <= lastLit; c++)
            while (slot < items.Count && items[slot].Canvas == canvases[c]) slot++;
        return slot;
    }

    public void Dispose() => textures.Dispose();
}
