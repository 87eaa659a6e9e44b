/*
 * Each late update sets the local rotation to minus the parent's; the parent is read once in
 * Start, and without one nothing runs.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>Keeps its object upright while <see cref="parent"/> turns.</summary>
public sealed class RotationFixed : Behaviour
{
    public Transform? parent;

    protected override void Start()
    {
        var trans = parent;
        if (trans == null) return;
        Observable.EveryUpdate(World.Frames.LateUpdate)
            .Subscribe(_ => Transform.LocalRotation = -trans.Rotation)
            .AddTo(this);
    }
}
