using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The UI of one world: its root canvases in draw order, the text measurer, the event system, the
/// kept draw list the renderer reads, and the walk that hit tests the canvases backwards, without allocating.</summary>
public sealed class UiSystem
{
    readonly List<Canvas> canvases = new();
    readonly UiDrawList drawList = new();
    readonly World world;
    int canvasOrderVersion;
    ITextMeasurer textMeasurer = HeadlessTextMeasurer.Instance;
    long enableSequence;
    bool orderDirty;

    UiSystem(World world) => this.world = world;

    public static UiSystem Of(World world) => world.Local(static w => new UiSystem(w));

    /// <summary>The reference space of the world's root canvases and play field, in units; the game hands its
    /// own before it builds a canvas. A size that is not finite and positive is refused for the default.</summary>
    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set => referenceSize = ReferenceSpace.Sanitize(value);
    }

    Vector2 referenceSize = ReferenceSpace.DefaultSize;

    /// <summary>Measures texts for layout; the desktop puts in its font's, tests keep the headless one.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value ?? HeadlessTextMeasurer.Instance;
            world.OnLookChanged();
        }
    }

    /// <summary>How much larger every text is drawn, 1 or more: each grows by it as far as its rectangle lets it, so
    /// a larger size never cuts a text that fits at 1 (see <see cref="Text.GetLayout"/>). Other values are refused.</summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            if (!float.IsFinite(value) || value < 1f || value == textScale) return;
            textScale = value;
            world.OnLookChanged();
        }
    }

    float textScale = 1f;

    /// <summary>The enabled event system, if any.</summary>
    public EventSystem? EventSystem { get; internal set; }

    /// <summary>The enabled root canvases, first drawn first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (orderDirty) SortCanvases();
            return canvases;
        }
    }

    /// <summary>Every graphic to draw, in draw order (canvases by sort order, each tree depth-first with
    /// children after their parent), kept between frames and walked again only after a change of the scene's
    /// shape; its items' colours are those of this moment.</summary>
    public UiDrawList GetDrawList()
    {
        drawList.Refresh(world, Canvases, canvasOrderVersion);
        return drawList;
    }

    /// <summary>The top-most graphic that a press at the screen point hits: active and enabled, a raycast
    /// target under canvas groups that block raycasts, on its rectangle and allowed by its filters.</summary>
    public Graphic? Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        var ordered = Canvases;
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            if (!ordered[i].IsActiveAndEnabled) continue;
            var hit = RaycastTree(ordered[i].Transform, true, screenPoint, eventCamera);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.EnableSequence = ++enableSequence;
        canvases.Add(canvas);
        OnCanvasOrderChanged();
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        canvasOrderVersion++;
    }

    internal void OnCanvasOrderChanged()
    {
        orderDirty = true;
        canvasOrderVersion++;
    }

    static Graphic? RaycastTree(Transform node, bool blocks, Vector2 point, Camera? camera)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf) return null;
        float alpha = 1f;
        CanvasGroup.Apply(gameObject, ref alpha, ref blocks);
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastTree(node.GetChild(i), blocks, point, camera);
            if (hit != null) return hit;
        }
        if (!blocks) return null;
        var components = gameObject.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && graphic.Raycast(point, camera))
                return graphic;
        return null;
    }

    // Insertion sort: stable, allocation-free, and the list is nearly always in order already.
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(item, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
        orderDirty = false;
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSequence < b.EnableSequence);
}
