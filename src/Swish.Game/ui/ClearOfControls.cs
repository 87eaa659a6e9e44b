using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Keeps a notice off the controls a player may have to press: while it shows, it stands at the first of
/// its <see cref="places"/> (centres in reference points) that covers no reachable control, or, when every place
/// covers one, at the place that covers the least.</summary>
public sealed class ClearOfControls : Behaviour
{
    public CanvasGroup? group;
    public List<Vector2> places = new();

    [NotCopied] readonly List<IFocusable> candidates = new();
    [NotCopied] readonly List<Component> controls = new();

    /// <summary>Moves the notice to its best place now.</summary>
    public void Place()
    {
        if (places.Count == 0 || Transform is not RectTransform rect) return;
        ReachableControls.Collect(World, candidates, controls);
        var (min, max) = ReachableControls.Corners(rect);
        var centre = (min + max) / 2f;
        int best = 0;
        float least = float.MaxValue;
        for (int i = 0; i < places.Count && least > 0f; i++)
        {
            var shift = places[i] - centre;
            float covered = Covered(min + shift, max + shift);
            if (covered < least)
            {
                least = covered;
                best = i;
            }
        }
        var move = places[best] - centre;
        if (move != Vector2.Zero) rect.AnchoredPosition += move;
    }

    // Controls can come and go under a notice that is showing (a confirm button shown by its tick box).
    protected override void LateUpdate()
    {
        if (group != null && group.Alpha > 0f) Place();
    }

    float Covered(Vector2 min, Vector2 max)
    {
        float area = 0f;
        foreach (var control in controls)
        {
            var (cMin, cMax) = ReachableControls.Corners((RectTransform)control.Transform);
            var size = Vector2.Min(max, cMax) - Vector2.Max(min, cMin);
            if (size.X > 0f && size.Y > 0f) area += size.X * size.Y;
        }
        return area;
    }
}
