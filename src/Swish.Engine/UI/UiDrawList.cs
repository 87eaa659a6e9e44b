namespace Swish.Engine.UI;

/// <summary>The graphics to draw, in draw order, kept between frames: the canvases are walked again only when
/// the world's structure or the canvases' order changed. What changes without a change of structure (colours,
/// tints) is read afresh whenever an item is read, and the canvas groups' alphas after every change of a look,
/// so an item always equals what a fresh walk would give.</summary>
public sealed class UiDrawList
{
    // A graphic with the canvas it belongs to and the innermost canvas group above it (or on its own
    // object); -1 when there is none.
    readonly record struct Entry(Graphic Graphic, Canvas Canvas, int Group);

    // A canvas group and the one it combines with: the one before it on its object, or the innermost above.
    readonly record struct GroupNode(CanvasGroup Group, int Parent);

    readonly List<Entry> entries = new();
    readonly List<GroupNode> groups = new();
    readonly List<int> canvasEnds = new();
    float[] groupAlphas = new float[16];
    int walkedStructure = -1;
    int walkedCanvasOrder = -1;
    int readLook = -1;

    /// <summary>Bumped each time the list is walked afresh.</summary>
    public int Version { get; private set; }

    public int Count => entries.Count;

    /// <summary>The item at a place in draw order, with its colour as of now.</summary>
    public UiDrawItem this[int index]
    {
        get
        {
            var entry = entries[index];
            float alpha = entry.Group < 0 ? 1f : groupAlphas[entry.Group];
            return new UiDrawItem(entry.Graphic, entry.Canvas, entry.Graphic.DrawColor(alpha));
        }
    }

    /// <summary>The end (exclusive) in the list of the items of the canvas at this place in
    /// <see cref="UiSystem.Canvases"/>.</summary>
    public int CanvasEnd(int canvasIndex) => canvasEnds[canvasIndex];

    /// <summary>Walks the canvases again if the scene's shape changed, and reads the groups' alphas if
    /// anything may look different.</summary>
    internal void Refresh(World world, IReadOnlyList<Canvas> canvases, int canvasOrder)
    {
        if (walkedStructure != world.StructureVersion || walkedCanvasOrder != canvasOrder)
        {
            Walk(canvases);
            walkedStructure = world.StructureVersion;
            walkedCanvasOrder = canvasOrder;
            Version++;
        }
        else if (readLook == world.LookVersion) return;
        readLook = world.LookVersion;
        for (int i = 0; i < groups.Count; i++)
        {
            var (group, parent) = groups[i];
            float alpha = parent < 0 ? 1f : groupAlphas[parent];
            if (group.IsActiveAndEnabled) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            groupAlphas[i] = alpha;
        }
    }

    void Walk(IReadOnlyList<Canvas> canvases)
    {
        entries.Clear();
        groups.Clear();
        canvasEnds.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled) Collect(canvases[i].Transform, canvases[i], -1);
            canvasEnds.Add(entries.Count);
        }
        if (groupAlphas.Length < groups.Count) groupAlphas = new float[Math.Max(groups.Count, groupAlphas.Length * 2)];
    }

    void Collect(Transform node, Canvas canvas, int group)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf) return;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup canvasGroup)
            {
                groups.Add(new GroupNode(canvasGroup, group));
                group = groups.Count - 1;
            }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && graphic.RectTransform != null)
                entries.Add(new Entry(graphic, canvas, group));
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), canvas, group);
    }
}
