using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>Asked before a press at a point counts as a hit on a graphic: a component on the graphic's object
/// (or the graphic's own <see cref="Graphic.RaycastFilter"/>) may say no, and the press passes through.</summary>
public interface IRaycastFilter
{
    /// <param name="screenPoint">The pointer's screen point (a reference point).</param>
    /// <param name="eventCamera">The camera of the event system, or null for the identity view.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
