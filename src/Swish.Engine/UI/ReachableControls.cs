using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The controls a press could reach now: <see cref="IFocusable"/> elements that are up, interactable, and
/// whose middle the pointer would hit (so nothing under an open panel).</summary>
public static class ReachableControls
{
    /// <summary>True when the control is up and a press at its middle would land on it.</summary>
    public static bool IsReachable(World world, Component control)
    {
        if (control.IsDestroyed || control is Behaviour { IsActiveAndEnabled: false } || !control.GameObject.ActiveInHierarchy) return false;
        if (control.Transform is not RectTransform) return false;
        if (control is Selectable selectable ? !selectable.IsInteractable() : !CanvasGroup.AllowsInteraction(control.Transform)) return false;
        var ui = UiSystem.Of(world);
        var hit = ui.Raycast(Middle(control), ui.EventSystem?.Camera);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == control.Transform) return true;
        return false;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the reachable controls, one per object;
    /// <paramref name="candidates"/> is the caller's kept list, so the search allocates nothing.</summary>
    public static void Collect(World world, List<IFocusable> candidates, List<Component> results)
    {
        results.Clear();
        world.FindAll(candidates);
        foreach (var candidate in candidates)
            if (candidate is Component c && !HasObject(results, c.GameObject) && IsReachable(world, c)) results.Add(c);
    }

    /// <summary>The middle of a control's rectangle in world space, where a press lands on it.</summary>
    public static Vector2 Middle(Component control)
    {
        var (min, max) = Corners((RectTransform)control.Transform);
        return (min + max) / 2f;
    }

    /// <summary>The lower-left and upper-right corners of a rectangle in world space.</summary>
    public static (Vector2 Min, Vector2 Max) Corners(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    static bool HasObject(List<Component> controls, GameObject go)
    {
        foreach (var c in controls)
            if (c.GameObject == go) return true;
        return false;
    }
}
