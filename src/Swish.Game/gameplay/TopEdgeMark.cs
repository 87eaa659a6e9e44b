using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Marks a ball that has flown out over the top of the screen: an arrow at the top edge, above the
/// ball, that shrinks the higher the ball goes and is gone once the ball is back in sight.</summary>
public sealed class TopEdgeMark : Behaviour
{
    public Ball? ball;
    public RectTransform? mark;
    public CanvasGroup? group;

    /// <summary>The mark's centre lies this far below the screen's top edge.</summary>
    public float inset = 60f;

    /// <summary>At this height above the screen the mark has shrunk to its smallest.</summary>
    public float farHeight = 1500f;

    public float smallestScale = 0.5f;

    protected override void LateUpdate()
    {
        if (ball == null || mark == null || group == null) return;
        var p = ball.Transform.Position;
        float radius = Layout.Ball.Radius * MathF.Abs(ball.Transform.LossyScale.X);
        float above = p.Y - radius - Layout.Screen.Y;
        bool shown = above > 0f && ball.GameObject.ActiveInHierarchy;
        group.Alpha = shown ? 1f : 0f;
        if (!shown) return;
        float half = mark.Size.X / 2f;
        mark.Position = new Vector3(Math.Clamp(p.X, half, Layout.Screen.X - half), Layout.Screen.Y - inset, 0f);
        float scale = 1f - (1f - smallestScale) * Math.Clamp(above / farHeight, 0f, 1f);
        mark.LocalScale = new Vector3(scale, scale, 1f);
    }
}
