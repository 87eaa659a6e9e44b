using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The root of a UI tree, drawn over the reference space. Root canvases are drawn by
/// <see cref="SortOrder"/> (ties in the order they were enabled); a canvas inside another one is part of
/// that one's tree. A root canvas spans the whole reference space.</summary>
public sealed class Canvas : Behaviour
{
    int sortOrder;
    bool isLit;

    /// <summary>The world's reference space, which a root canvas spans.</summary>
    public Vector2 ReferenceResolution => UiSystem.Of(World).ReferenceSize;

    /// <summary>Higher orders are drawn later, on top, and hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) UiSystem.Of(World).OnCanvasOrderChanged();
        }
    }

    /// <summary>True when the scene light tints this canvas (the play field), false for the UI over it.</summary>
    public bool IsLit
    {
        get => isLit;
        set
        {
            if (isLit == value) return;
            isLit = value;
            GameObject?.World.OnLookChanged();
        }
    }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    protected internal override void Awake()
    {
        if (Transform is not RectTransform rect)
        {
            Log.Warning($"Canvas '{Name}' needs an object made with a RectTransform.");
            return;
        }
        if (!IsRootCanvas) return;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = ReferenceResolution;
        rect.AnchoredPosition = ReferenceResolution / 2f;
    }

    protected internal override void OnEnable()
    {
        if (IsRootCanvas) UiSystem.Of(World).Register(this);
    }

    protected internal override void OnDisable() => UiSystem.Of(World).Unregister(this);

    internal long EnableSequence { get; set; }
}
