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
/// graphic keeps its quads in window pixels until it, its place or the view changes. Every item's quads also
/// sit one after another in one buffer in draw order, so a frame checks each item and then hands raylib
/// runs of that buffer, as a replay of recorded quads would.
/// Nothing is allocated per frame once every sprite's texture exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    readonly SpriteTextures textures = new();
    readonly ImageDrawer images;
    readonly TextDrawer texts;
    readonly ParticleDrawer particles;

    // One slot per draw-list item, in the list's order; each graphic's quads are kept by graphic as well, to
    // carry them over a new walk of the list.
    Slot[] slots = new Slot[64];
    readonly Dictionary<Graphic, GraphicQuads> byGraphic = new();
    readonly Stack<GraphicQuads> spare = new();
    readonly List<Graphic> gone = new();
    UiDrawList? slotsList;
    int slotsVersion = -1;

    // The slots' quads in draw order; a slot's run moves only when some run changed its length.
    DrawCommand[] frame = new DrawCommand[256];

    Letterbox viewLetterbox;
    Vector2 viewOffset;
    int viewVersion;

    // An item's place in the frame buffer, what its quads there were made from, and their colour.
    struct Slot
    {
        public GraphicQuads Quads;
        public QuadSource Source;
        public Raylib_cs.Color Color;
        public int Start;
        public int Count;
        public bool Shown;
    }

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
        bool moved = false;
        for (int i = 0; i < items.Count; i++) moved |= Update(items[i], ref slots[i], letterbox, worldOffset, light);
        if (moved) Pack(items.Count);

        int particleSlot = ParticleSlot(ui.Canvases, items);
        for (int i = 0; i < items.Count; i++)
        {
            if (i == particleSlot) particles.Draw(world, letterbox, worldOffset, light, target);
            ref var slot = ref slots[i];
            if (slot.Shown) target.Submit(frame.AsSpan(slot.Start, slot.Count));
        }
        if (particleSlot == items.Count) particles.Draw(world, letterbox, worldOffset, light, target);
    }

    // Brings a slot up to date with its item; true when its run in the frame buffer changed length.
    bool Update(in UiDrawItem item, ref Slot slot, in Letterbox letterbox, Vector2 worldOffset, Color light)
    {
        var color = RaylibColor.From(item.Canvas.IsLit ? item.Color * light : item.Color);
        slot.Shown = color.A != 0;
        if (!slot.Shown) return false;
        var graphic = item.Graphic;
        var text = graphic as Text;
        var layout = text?.GetLayout();
        var image = graphic as Image;
        var source = new QuadSource(graphic.Transform.Version, viewVersion, layout?.Version ?? -1,
            image != null ? ImageShape.Of(image) : default);
        if (slot.Source != source)
        {
            var quads = slot.Quads;
            quads.Begin(source);
            var map = new ElementToWindow(graphic.Transform, letterbox, worldOffset);
            if (image != null) images.Draw(image, map, color, quads);
            else if (layout != null) texts.Draw(layout, quads.Glyphs, map, color, quads);
            slot.Source = source;
            slot.Color = color;
            if (quads.Commands.Length != slot.Count) return true;
            quads.Commands.CopyTo(frame.AsSpan(slot.Start, slot.Count));
            return false;
        }
        if (!RaylibColor.Same(color, slot.Color))
        {
            var run = frame.AsSpan(slot.Start, slot.Count);
            for (int i = 0; i < run.Length; i++) run[i].Color = color;
            slot.Color = color;
        }
        return false;
    }

    // Lays every slot's quads out again one after another, in their slots' colours.
    void Pack(int count)
    {
        int total = 0;
        for (int i = 0; i < count; i++) total += slots[i].Quads.Commands.Length;
        if (frame.Length < total) frame = new DrawCommand[Math.Max(total, frame.Length * 2)];
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            ref var slot = ref slots[i];
            var commands = slot.Quads.Commands;
            var run = frame.AsSpan(at, commands.Length);
            commands.CopyTo(run);
            for (int q = 0; q < run.Length; q++) run[q].Color = slot.Color;
            slot.Start = at;
            slot.Count = commands.Length;
            at += commands.Length;
        }
    }

    // Gives each item of a newly walked list its graphic's quads, and lets those of destroyed graphics go.
    void PlaceSlots(UiDrawList items)
    {
        if (slots.Length < items.Count) slots = new Slot[Math.Max(items.Count, slots.Length * 2)];
        for (int i = 0; i < items.Count; i++)
        {
            var graphic = items[i].Graphic;
            if (!byGraphic.TryGetValue(graphic, out var quads))
            {
                quads = spare.Count > 0 ? spare.Pop() : new GraphicQuads();
                byGraphic.Add(graphic, quads);
            }
            slots[i] = new Slot { Quads = quads, Source = quads.Source };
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
        Pack(items.Count);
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
