using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Maps an element's local points (y up) to window pixels (y down) in one affine step: the element's
/// world transform (position, rotation, scale) followed by the letterbox.</summary>
internal readonly struct ElementToWindow
{
    readonly Vector2 origin;
    readonly Vector2 axisX;
    readonly Vector2 axisY;

    public ElementToWindow(Transform element, in Letterbox letterbox, Vector2 worldOffset)
    {
        element.GetWorldMap(out var o, out var x, out var y);
        origin = letterbox.ReferenceToWindow(o + worldOffset);
        axisX = new Vector2(x.X, -x.Y) * letterbox.Scale;
        axisY = new Vector2(y.X, -y.Y) * letterbox.Scale;
    }

    public Vector2 Map(float x, float y) => origin + axisX * x + axisY * y;

    /// <summary>Window pixels per square unit of the element.</summary>
    public float AreaScale => MathF.Abs(axisX.X * axisY.Y - axisX.Y * axisY.X);

    public Vector2 Map(Vector2 local) => Map(local.X, local.Y);
}
