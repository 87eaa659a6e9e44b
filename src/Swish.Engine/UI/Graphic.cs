using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle: a colour, whether presses hit it, and an
/// optional filter that refines where they hit.</summary>
public abstract class Graphic : Behaviour
{
    Color color = Color.White;
    Color tintColor = Color.White;

    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>The colour a selectable's transition multiplies in (white when none does).</summary>
    public Color TintColor { get => tintColor; internal set => Set(ref tintColor, value); }

    /// <summary>False to let presses pass through this graphic to what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Asked, besides the filters among the object's components, before a hit counts.</summary>
    public IRaycastFilter? RaycastFilter { get; set; }

    /// <summary>The element's rectangle; null when the object was made with a plain transform (it is then
    /// neither drawn nor hit).</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The colour to draw with under a canvas-group alpha.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Color * TintColor;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>True when a press at the screen point hits this graphic: it is a raycast target, the point is
    /// on its rectangle and no filter says no. (Activity and canvas groups are the event system's business.)</summary>
    public bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RaycastTarget || RectTransform is not { } rect) return false;
        if (!rect.ContainsScreenPoint(screenPoint, eventCamera)) return false;
        if (RaycastFilter != null && !Allows(RaycastFilter, screenPoint, eventCamera)) return false;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IRaycastFilter filter || ReferenceEquals(filter, RaycastFilter)) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            if (!Allows(filter, screenPoint, eventCamera)) return false;
        }
        return true;
    }

    /// <summary>Changes something the graphic's look depends on, telling the world when it is a change.</summary>
    /// <returns>True when the value changed.</returns>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        GameObject?.World.OnLookChanged();
        return true;
    }

    // A filter that throws is reported and ignored, so the element keeps its whole rectangle.
    bool Allows(IRaycastFilter filter, Vector2 screenPoint, Camera? eventCamera)
    {
        try { return filter.IsRaycastLocationValid(screenPoint, eventCamera); }
        catch (Exception e)
        {
            World.ReportException(filter as Component ?? this, e);
            return true;
        }
    }
}
