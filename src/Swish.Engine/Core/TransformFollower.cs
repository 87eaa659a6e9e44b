using R3;
using Swish.Engine.Reactive;

namespace Swish.Engine;

/// <summary>Takes over another transform's local position, rotation and scale at the end of every frame, after
/// the late updates and the tweens, so a part that sits elsewhere in the tree (to be drawn in another order)
/// moves, turns and scales with it. Both should have parents in the same space.</summary>
public sealed class TransformFollower : Behaviour
{
    public Transform? source;

    protected internal override void Start()
    {
        Follow();
        Observable.EveryUpdate(World.Frames.EndOfFrame).Subscribe(_ => Follow()).AddTo(this);
    }

    void Follow()
    {
        if (source == null || source.GameObject.IsDestroyed) return;
        Transform.LocalPosition = source.LocalPosition;
        Transform.LocalRotation = source.LocalRotation;
        Transform.LocalScale = source.LocalScale;
    }
}
