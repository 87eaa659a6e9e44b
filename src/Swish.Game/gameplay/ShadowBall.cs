using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The ball's shadow on the floor: it follows the ball sideways and shrinks and fades as the ball
/// rises away from the point where it is strongest, and is weaker under a smaller ball.</summary>
public sealed class ShadowBall : Behaviour
{
    public Image? image;
    public Transform? viewTrans;
    public Vector3 startScale = Vector3.One;
    public Color startColor = new(0f, 0f, 0f, 0.35f);
    public Vector3 offsetBall;

    /// <summary>Distance at and beyond which the shadow vanishes.</summary>
    public float maxDistanse = 3f;

    protected override void Start() =>
        Observable.EveryUpdate(World.Frames.LateUpdate).Subscribe(_ => Follow()).AddTo(this);

    /// <summary>Strength of the shadow in [0, 1]: 1 with the ball at the offset point, falling off steeply.</summary>
    public float ShadowK()
    {
        if (viewTrans == null) return 0f;
        float d = Vector3.Distance(Transform.Position, viewTrans.Position + offsetBall);
        if (d >= maxDistanse) return 0f;
        float k = Math.Clamp(1f - d / maxDistanse, 0f, 1f);
        return k * k * k * k;
    }

    void Follow()
    {
        if (viewTrans == null) return;
        var own = Transform.Position;
        Transform.Position = new Vector3(viewTrans.Position.X, own.Y, own.Z);
        float k = Math.Clamp(ShadowK() * viewTrans.LossyScale.X, 0f, 1f);
        Transform.LocalScale = startScale * k;
        if (image != null) image.Color = startColor.WithAlpha(startColor.A * k);
    }
}
