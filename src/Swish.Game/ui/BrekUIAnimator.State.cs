using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;

namespace Swish.Game;

public sealed partial class BrekUIAnimator
{
    /// <summary>One look of the element. A pos of (−1, −1), a scale of (−1, −1, −1) and a colour of (0, 0, 0, 0)
    /// leave that part as it is.</summary>
    public record struct State(float time, Vector2 pos, Vector3 scale, Color color, Ease ease, bool active, Vector3 posWorld);
}
