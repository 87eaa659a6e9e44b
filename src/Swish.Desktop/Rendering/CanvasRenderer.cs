using System.Numerics;
using Swish.Desktop.Fonts;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the world's canvases: every visible graphic in draw order (canvases by sort order, each
/// tree in hierarchy order) with its effective colour and alpha, tinted by the scene light on lit canvases,
/// as textured quads into raylib's batch. The particles go in after the last lit canvas, so they fly over
/// the play field and under the UI. The UI keeps the draw list between changes of the scene, and each
/// graphic keeps its quads in window pixels until it, its place or the view changes, so a still frame is
/// drawn straight from them.
/// Nothing is allocated per frame once every sprite's texture exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    readonly SpriteTextures textures = new();
    readonly ImageDrawer images;
    readonly TextDrawer texts;
    readonly ParticleDrawer particles;

    // Each draw-list item's quads, in the list's order; by graphic, to carry them over a new walk of the list.
    readonly List<GraphicQuads> slots = new();
    readonly Dictionary<Graphic, GraphicQuads> byGraphic = new();
    readonly Stack<GraphicQuads> spare = new();
    readonly List<Graphic> gone = new();
    UiDrawList? slotsList;
    int slotsVersion = -1;

    Letterbox viewLetterbox;
    Vector2 viewOffset;
    int viewVersion;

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
        var items = ui.GetDrawList();
        if (items != slotsList || items.Version != slotsVersion) PlaceSlots(items);
        if (letterbox != viewLetterbox || worldOffset != viewOffset)
        {
            viewLetterbox = letterbox;
            viewOffset = worldOffset;
            viewVersion++;
        }
        var light = SceneLight.TintOf(world);
        int particleSlot = ParticleSlot(ui.Canvases, items);
        for (int i = 0; i < items.Count; i++)
        {
            if (i == particleSlot) particles.Draw(world, letterbox, worldOffset, light, target);
            DrawItem(items[i], slots[i], letterbox, worldOffset, light, target);
        }
        if (particleSlot == items.Count) particles.Draw(world, letterbox, worldOffset, light, target);
    }

    void DrawItem(in UiDrawItem item, GraphicQuads quads, in Letterbox letterbox, Vector2 worldOffset, Color light, IDrawTarget target)
    {
        var color = RaylibColor.From(item.Canvas.IsLit ? item.Color * light : item.Color);
        if (color.A == 0) return;
        var graphic = item.Graphic;
        var text = graphic as Text;
        var layout = text?.GetLayout();
        var image = graphic as Image;
        var source = new QuadSource(graphic.Transform.Version, viewVersion, layout?.Version ?? -1,
            image != null ? ImageShape.Of(image) : default);
        if (quads.Source != source)
        {
            quads.Begin(source, color);
            var map = new ElementToWindow(graphic.Transform, letterbox, worldOffset);
            if (image != null) images.Draw(image, map, color, quads);
            else if (layout != null) texts.Draw(layout, quads.Glyphs, map, color, quads);
        }
        quads.DrawTo(target, color);
    }

    // Gives each item of a newly walked list its graphic's quads, and lets those of destroyed graphics go.
    void PlaceSlots(UiDrawList items)
    {
        slots.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var graphic = items[i].Graphic;
            if (!byGraphic.TryGetValue(graphic, out var quads))
            {
                quads = spare.Count > 0 ? spare.Pop() : new GraphicQuads();
                byGraphic.Add(graphic, quads);
            }
            slots.Add(quads);
        }
        foreach (var (graphic, quads) in byGraphic)
            if (graphic.IsDestroyed) gone.Add(graphic);
        foreach (var graphic in gone)
        {
            var quads = byGraphic[graphic];
            quads.Reset();
            spare.Push(quads);
            byGraphic.Remove(graphic);
        }
        gone.Clear();
        slotsList = items;
        slotsVersion = items.Version;
    }

    // The draw list holds the canvases' items one canvas after another in this same order, so the items of
    // the canvases up to the last lit one come first. With no lit canvas the slot is 0: under every canvas.
    static int ParticleSlot(IReadOnlyList<Canvas> canvases, UiDrawList items)
    {
        int lastLit = -1;
        for (int c = 0; c < canvases.Count; c++)
            if (canvases[c].IsLit && canvases[c].IsActiveAndEnabled) lastLit = c;
        return lastLit < 0 ? 0 : items.CanvasEnd(lastLit);
    }

    public void Dispose() => textures.Dispose();
}
