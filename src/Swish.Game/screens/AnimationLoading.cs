using System.Numerics;
using Swish.Engine;

namespace Swish.Game;

/// <summary>Dots on the loading overlay that swing left and right at their own speeds and rise and grow near
/// the middle of the swing, so that they seem to circle.</summary>
public sealed class AnimationLoading : Behaviour
{
    public List<Oval> images = new();
    /// <summary>X: the swing's amplitude; Y: the rise. In play-field units.</summary>
    public Vector2 sinCosV2;
    public float sizeCircle = 2f;
    /// <summary>Play-field units per unit of the swing's angle: a dot's x, measured from the middle of its
    /// swing, is divided by this before its cosine is taken (100 units, a metre of the play field).</summary>
    public float angleUnit = 100f;

    protected override void Update()
    {
        float t = (float)Clock.Time;
        foreach (var oval in images)
        {
            if (oval.img == null) continue;
            var dot = oval.img.Transform;
            float p = Across(dot);
            dot.LocalPosition = new Vector3(sinCosV2.X * MathF.Cos((t + 6f) * oval.speed), sinCosV2.Y * MathF.Cos(p), 0f);
            dot.LocalScale = new Vector3(sizeCircle * MathF.Cos(Across(dot)));
        }
    }

    float Across(Transform dot)
    {
        float middle = dot.Parent?.Position.X ?? 0f;
        return angleUnit > 0f ? (dot.Position.X - middle) / angleUnit : 0f;
    }
}
