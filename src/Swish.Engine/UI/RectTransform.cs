using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The transform of a UI element: a rectangle placed in its parent's rectangle by anchors, a pivot,
/// a size delta and an anchored position. The base local position stays the one truth; the anchored
/// position is read from it and written into it, and a change of size moves and resizes the children as
/// their anchors say, at the moment of the change (nothing is laid out per frame).</summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 sizeDelta = new(100f);
    int rectVersion = -1;
    Rect rect;

    public RectTransform(GameObject gameObject) : base(gameObject) { }

    /// <summary>Makes an object with a rect transform, under <paramref name="parent"/> when one is given.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = (RectTransform)new GameObject(name, static owner => new RectTransform(owner)).Transform;
        if (parent != null) rect.SetParent(parent);
        return rect;
    }

    /// <summary>Lower-left anchor in the parent's rectangle, normalized.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Relayout(value, anchorMax, pivot, sizeDelta);
    }

    /// <summary>Upper-right anchor in the parent's rectangle, normalized.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Relayout(anchorMin, value, pivot, sizeDelta);
    }

    /// <summary>The point of the rectangle, normalized, that sits at the local position and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Relayout(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>The size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Relayout(anchorMin, anchorMax, pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point; the anchors and pivot stay put.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = LocalPosition;
            return new Vector2(p.X, p.Y) - AnchorReference(ParentRect());
        }
        set
        {
            var reference = AnchorReference(ParentRect());
            LocalPosition = new Vector3(reference + value, LocalPosition.Z);
        }
    }

    /// <summary>The size of the rectangle; setting it changes the size delta under the current anchors.</summary>
    public Vector2 Size
    {
        get => SizeFor(ParentRect().Size);
        set => SizeDelta = sizeDelta + (value - Size);
    }

    /// <summary>The rectangle in local space, relative to the pivot. Kept until this transform or an
    /// ancestor changes: a change of layout here or above always moves this transform, so the version tells.</summary>
    public Rect Rect
    {
        get
        {
            if (rectVersion != Version)
            {
                var size = Size;
                rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
                rectVersion = Version;
            }
            return rect;
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta = sizeDelta - change;
            AnchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta = sizeDelta + change;
            AnchoredPosition += change * pivot;
        }
    }

    /// <summary>Anchors the rectangle to the whole parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Writes the four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0f));
    }

    /// <summary>True when the world point falls on the rectangle, whatever its rotation and scale; a
    /// rectangle scaled to nothing contains no point.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        var scale = LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var local = InverseTransformPoint(new Vector3(worldPoint, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A screen point (a reference point) seen through the camera, in local space relative to the pivot.</summary>
    public Vector2 ScreenPointToLocal(Vector2 screenPoint, Camera? camera = null)
    {
        var world = camera?.ScreenToWorldPoint(new Vector3(screenPoint, 0f)) ?? new Vector3(screenPoint, 0f);
        var local = InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>True when the screen point, seen through the camera, falls on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null)
    {
        var world = camera?.ScreenToWorldPoint(new Vector3(screenPoint, 0f)) ?? new Vector3(screenPoint, 0f);
        return ContainsWorldPoint(new Vector2(world.X, world.Y));
    }

    protected internal override Transform CloneFor(GameObject owner)
    {
        var copy = CopyLocalsTo(new RectTransform(owner));
        copy.anchorMin = anchorMin;
        copy.anchorMax = anchorMax;
        copy.pivot = pivot;
        copy.sizeDelta = sizeDelta;
        return copy;
    }

    Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    Vector2 SizeFor(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    Vector2 AnchorReference(Rect parentRect) =>
        parentRect.PointAt(Vector2.Lerp(anchorMin, anchorMax, pivot));

    // Keeps the anchored position while the layout values change, then passes a change of size down.
    void Relayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        var parentRect = ParentRect();
        var anchored = AnchoredPosition;
        var oldRect = Rect;
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        var position = new Vector3(AnchorReference(parentRect) + anchored, LocalPosition.Z);
        // New anchors, pivot or size change the rectangle even where the position stays.
        if (position == LocalPosition) Touch();
        else LocalPosition = position;
        OnRectChanged(oldRect);
    }

    void OnRectChanged(Rect oldRect)
    {
        var newRect = Rect;
        if (oldRect == newRect) return;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.OnParentRectChanged(oldRect, newRect);
    }

    void OnParentRectChanged(Rect oldParentRect, Rect newParentRect)
    {
        var p = LocalPosition;
        var anchored = new Vector2(p.X, p.Y) - AnchorReference(oldParentRect);
        var size = SizeFor(oldParentRect.Size);
        var oldRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        LocalPosition = new Vector3(AnchorReference(newParentRect) + anchored, p.Z);
        OnRectChanged(oldRect);
    }
}
