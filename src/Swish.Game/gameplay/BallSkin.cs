using R3;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Paints the ball in the look and the trail the player chose, and follows a new choice at once.</summary>
public sealed class BallSkin : Behaviour
{
    public Image? face;
    public ParticleSystem? trail;

    [NotCopied] EnabledSubscription<int>? look, trailLook;

    protected override void OnEnable()
    {
        var chosen = ChosenLook.Of(World);
        (look ??= new(id => { if (face != null) face.Color = BallLooks.Looks[id].Color; })).Start(this, chosen.look);
        (trailLook ??= new(id => { if (trail != null) trail.StartColor = BallLooks.Trails[id].Color; })).Start(this, chosen.trail);
    }
}
