using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The aim guide: while the player aims, a row of small dots along the path the ball will fly if let go
/// now, gravity and the side walls included, over its highest point and down to the ring's height, so that a
/// learner sees where it comes down by the ring; it stops where the path would run into the ring from below, and
/// at the highest point of a throw too weak to rise to the ring. It shows fully in a new player's first games and then fades away, unless the player keeps it; the
/// aiming dots on the pad are not touched.</summary>
public sealed class AimGuide : Behaviour
{
    const int maxPathPoints = 512;

    public GameMode? game;
    public List<Image> dots = new();

    /// <summary>Length of path between two dots, in play-field units.</summary>
    public float spacing = 50f;

    public Color color = Color.White;

    [NotCopied] readonly Vector2[] path = new Vector2[maxPathPoints];
    float strength;
    bool wasAiming;
    bool shown = true;

    protected override void Start() => Hide();

    protected override void LateUpdate()
    {
        bool aiming = game != null && game.IsAiming;
        // Read once per press: the options can change between games, never during a pull.
        if (aiming && !wasAiming) strength = NewPlayer.GuideStrength();
        wasAiming = aiming;
        if (!aiming || strength <= 0f) Hide();
        else Show(Trace());
    }

    int Trace()
    {
        var ball = game!.ball;
        if (ball?.rigidBall is not { } body) return 0;
        float radius = Layout.Ball.Radius * MathF.Abs(ball.Transform.LossyScale.X);
        var gravity = PhysicsWorld2D.Of(World).Gravity * body.GravityScale;
        var ring = game.ring is { } r
            ? new RingReach(new Vector2(r.Transform.Position.X, r.Transform.Position.Y), MathF.Abs(r.Transform.LossyScale.X), radius)
            : RingReach.AtHeight(float.MaxValue);
        float bounce = MathF.Max(Tuning.Physics.WallBounciness, Tuning.Physics.BallBounciness);
        return ShotPath.Trace(body.Position, game.AimVelocity(), gravity, Clock.FixedDeltaTime, ring,
            radius, Layout.Screen.X - radius, bounce, path);
    }

    // Dots at even steps along the path, starting one step out from the ball's centre.
    void Show(int points)
    {
        shown = true;
        int placed = 0;
        float along = 0f, next = spacing;
        for (int i = 1; i < points && placed < dots.Count; i++)
        {
            var a = path[i - 1];
            var b = path[i];
            float length = Vector2.Distance(a, b);
            while (placed < dots.Count && along + length >= next)
            {
                var at = Vector2.Lerp(a, b, length > 0f ? (next - along) / length : 0f);
                Place(dots[placed], at, placed);
                placed++;
                next += spacing;
            }
            along += length;
        }
        for (int k = placed; k < dots.Count; k++) SetAlpha(dots[k], 0f);
    }

    void Place(Image dot, Vector2 at, int index)
    {
        dot.Transform.Position = new Vector3(at, 0f);
        float fade = 1f - 0.5f * index / Math.Max(1, dots.Count - 1);
        SetAlpha(dot, Tuning.Learning.GuideAlpha * strength * fade);
    }

    void Hide()
    {
        if (!shown) return;
        shown = false;
        foreach (var dot in dots) SetAlpha(dot, 0f);
    }

    void SetAlpha(Image dot, float alpha) => dot.Color = color.WithAlpha(color.A * alpha);
}
