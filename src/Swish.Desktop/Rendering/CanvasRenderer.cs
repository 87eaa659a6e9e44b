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
/// sit one after another in one buffer in draw order, so a frame hands raylib runs of that buffer, as a
/// replay of recorded quads would; only a frame after some change of the world's looks or shape, its light
/// or the view checks the items first. What lies under an item that fills the whole
/// play area opaquely is not drawn at all, nor is the play area cleared under it. From that item on, the items
/// that have stayed still for a few frames are kept drawn in a <see cref="StillLayer"/>, which the window then
/// shows as one quad. Nothing is allocated per frame once every sprite's texture exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    readonly SpriteTextures textures = new();
    readonly ImageDrawer images;
    readonly TextDrawer texts;
    readonly ParticleDrawer particles;
    readonly StillLayer stillLayer = new();

    // Frames an item must stay unchanged to go into the still layer, and the shown items the layer must hold
    // to pay for itself.
    const int StillFrames = 8;
    const int StillLayerMinItems = 3;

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

    // What the last preparation found: the world and its look, its light, the last item hiding the play
    // area (-1 for none) and where the particles go.
    World? preparedWorld;
    int preparedLook = -1;
    Color light;
    int cover = -1;
    int particleSlot;

    // Prepared frames so far; the still layer's items are those from the cover to stillEnd (none while it
    // is not above the cover), and what the layer texture holds is the items from the cover to drawnStillEnd,
    // as they were at drawnStillAt (-1 for nothing).
    int frameNumber;
    int stillEnd = -1;
    int drawnCover = -1, drawnStillEnd = -1, drawnStillAt = -1;

    // The parts of the frame buffer to hand over, in order, and before which of them the particles go
    // (runs.Count for after the last; -1 when they lie hidden); the still layer's own parts come first.
    readonly List<Run> runs = new();
    readonly List<Run> stillRuns = new();
    int particlesBefore = -1;

    readonly record struct Run(int Start, int Count);

    // An item's place in the frame buffer, what its quads there were made from, and their colour.
    struct Slot
    {
        public GraphicQuads Quads;
        public QuadSource Source;
        public Raylib_cs.Color Color;
        public int Start;
        public int Count;
        public bool Shown;

        // Its quads fill the whole play area with opaque pixels, when drawn in an opaque colour.
        public bool Covers;

        // The prepared frame in which its quads or their colour last changed.
        public int ChangedAt;
    }

    public CanvasRenderer(FontSet fonts, uint whiteTextureId)
    {
        images = new ImageDrawer(textures, whiteTextureId);
        texts = new TextDrawer(fonts);
        particles = new ParticleDrawer(textures);
    }

    /// <summary>The quads of the last <see cref="Prepare"/> fill every pixel of the play area opaquely, so
    /// clearing it beforehand would be for nothing.</summary>
    public bool HidesPlayArea => cover >= 0;

    /// <param name="worldOffset">Shifts everything drawn, in reference units (the vibration shake).</param>
    public void Draw(World world, in Letterbox letterbox, Vector2 worldOffset, IDrawTarget target)
    {
        Prepare(world, letterbox, worldOffset);
        Submit(target);
    }

    /// <summary>Brings every item's quads up to date with the scene and the view, and finds the last item that
    /// hides the play area: what lies under it is not drawn. A still frame (the same scene, looks, light and
    /// view as the last one) keeps everything as it is.</summary>
    public void Prepare(World world, in Letterbox letterbox, Vector2 worldOffset)
    {
        frameNumber++;
        var ui = UiSystem.Of(world);
        var items = ui.GetDrawList();
        bool still = world == preparedWorld && world.LookVersion == preparedLook;
        if (items != slotsList || items.Version != slotsVersion)
        {
            PlaceSlots(items);
            still = false;
        }
        if (letterbox != viewLetterbox || worldOffset != viewOffset)
        {
            viewLetterbox = letterbox;
            viewOffset = worldOffset;
            viewVersion++;
            still = false;
        }
        var tint = SceneLight.TintOf(world);
        if (still && tint == light)
        {
            // Items still long enough join the layer.
            if (PlanStillLayer(items.Count)) PlanRuns(items.Count);
            return;
        }
        preparedWorld = world;
        preparedLook = world.LookVersion;
        light = tint;
        bool moved = false;
        cover = -1;
        for (int i = 0; i < items.Count; i++)
        {
            ref var slot = ref slots[i];
            moved |= Update(items[i], ref slot, letterbox, worldOffset, light);
            if (slot.Shown && slot.Covers && slot.Color.A == 255) cover = i;
        }
        if (moved) Pack(items.Count);
        particleSlot = ParticleSlot(ui.Canvases, items);
        PlanStillLayer(items.Count);
        PlanRuns(items.Count);
    }

    // Finds the items from the cover on that have stayed unchanged for long enough, stopping where the
    // particles go; true when that changed which items the layer holds.
    bool PlanStillLayer(int count)
    {
        int end = -1;
        if (cover >= 0)
        {
            int i = cover, shown = 0;
            while (i < count && (i != particleSlot || i == cover) && frameNumber - slots[i].ChangedAt >= StillFrames)
                if (slots[i++].Shown) shown++;
            if (shown >= StillLayerMinItems) end = i;
        }
        if (drawnStillAt >= 0 && !LayerStillHolds()) drawnStillAt = -1;
        if (end == stillEnd) return false;
        stillEnd = end;
        return true;
    }

    // Whether the layer texture still holds its items as they are now.
    bool LayerStillHolds()
    {
        if (drawnCover != cover) return false;
        for (int i = drawnCover; i < drawnStillEnd; i++)
            if (slots[i].ChangedAt > drawnStillAt) return false;
        return true;
    }

    /// <summary>Hands the prepared quads to the target, with the particles in their place; the window gets
    /// the still items as their layer.</summary>
    public void Submit(IDrawTarget target)
    {
        if (preparedWorld == null) return;
        var area = PlayAreaPixels.Of(viewLetterbox);
        if (stillEnd < 0 || !target.ShowsStillLayers || !stillLayer.Fits(area)) SubmitRuns(stillRuns, target);
        else
        {
            if (drawnStillAt < 0 || drawnStillEnd != stillEnd)
            {
                stillLayer.Begin(area);
                SubmitRuns(stillRuns, target);
                stillLayer.End(area);
                drawnCover = cover;
                drawnStillEnd = stillEnd;
                drawnStillAt = frameNumber;
            }
            stillLayer.Present(area);
        }
        for (int r = 0; r < runs.Count; r++)
        {
            if (r == particlesBefore) particles.Draw(preparedWorld, viewLetterbox, viewOffset, light, target);
            target.Submit(frame.AsSpan(runs[r].Start, runs[r].Count));
        }
        if (particlesBefore == runs.Count) particles.Draw(preparedWorld, viewLetterbox, viewOffset, light, target);
    }

    void SubmitRuns(List<Run> parts, IDrawTarget target)
    {
        for (int r = 0; r < parts.Count; r++) target.Submit(frame.AsSpan(parts[r].Start, parts[r].Count));
    }

    // Joins the shown items from the last one hiding the play area on into runs of the frame buffer, those of
    // the still layer on their own, the others broken where the particles go.
    void PlanRuns(int count)
    {
        runs.Clear();
        stillRuns.Clear();
        particlesBefore = -1;
        int from = Math.Max(cover, 0);
        if (stillEnd >= 0)
        {
            AddRuns(stillRuns, from, stillEnd);
            from = stillEnd;
        }
        bool broken = true;
        for (int i = from; i < count; i++)
        {
            if (i == particleSlot && i > cover)
            {
                particlesBefore = runs.Count;
                broken = true;
            }
            ref var slot = ref slots[i];
            if (!slot.Shown) continue;
            if (!broken && runs[^1].Start + runs[^1].Count == slot.Start)
                runs[^1] = runs[^1] with { Count = runs[^1].Count + slot.Count };
            else runs.Add(new Run(slot.Start, slot.Count));
            broken = false;
        }
        if (particleSlot == count && particleSlot > cover) particlesBefore = runs.Count;
    }

    void AddRuns(List<Run> parts, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ref var slot = ref slots[i];
            if (!slot.Shown) continue;
            if (parts.Count > 0 && parts[^1].Start + parts[^1].Count == slot.Start)
                parts[^1] = parts[^1] with { Count = parts[^1].Count + slot.Count };
            else parts.Add(new Run(slot.Start, slot.Count));
        }
    }

    // Brings a slot up to date with its item; true when its run in the frame buffer changed length.
    bool Update(in UiDrawItem item, ref Slot slot, in Letterbox letterbox, Vector2 worldOffset, Color light)
    {
        var color = RaylibColor.From(item.Canvas.IsLit ? item.Color * light : item.Color);
        bool shown = color.A != 0;
        if (shown != slot.Shown) slot.ChangedAt = frameNumber;
        slot.Shown = shown;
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
            quads.FillsPlayArea = image != null && images.IsOpaque(image) && FillsPlayArea(quads.Commands, letterbox);
            slot.Covers = quads.FillsPlayArea;
            slot.Source = source;
            slot.Color = color;
            slot.ChangedAt = frameNumber;
            if (quads.Commands.Length != slot.Count) return true;
            quads.Commands.CopyTo(frame.AsSpan(slot.Start, slot.Count));
            return false;
        }
        if (!RaylibColor.Same(color, slot.Color))
        {
            var run = frame.AsSpan(slot.Start, slot.Count);
            for (int i = 0; i < run.Length; i++) run[i].Color = color;
            slot.Color = color;
            slot.ChangedAt = frameNumber;
        }
        return false;
    }

    // One upright quad over every pixel of the play area.
    static bool FillsPlayArea(ReadOnlySpan<DrawCommand> quads, in Letterbox letterbox)
    {
        if (quads.Length != 1) return false;
        var q = quads[0];
        bool upright = q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P1.Y == q.P2.Y && q.P0.Y == q.P3.Y;
        return upright && PlayAreaPixels.Of(letterbox).FilledBy(
            MathF.Min(q.P0.X, q.P2.X), MathF.Min(q.P0.Y, q.P1.Y), MathF.Max(q.P0.X, q.P2.X), MathF.Max(q.P0.Y, q.P1.Y));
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
            slots[i] = new Slot { Quads = quads, Source = quads.Source, Covers = quads.FillsPlayArea, ChangedAt = frameNumber };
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

    public void Dispose()
    {
        stillLayer.Dispose();
        textures.Dispose();
    }
}
