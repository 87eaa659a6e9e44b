using R3;
using Swish.Engine;
using Swish.Engine.Audio;

namespace Swish.Game;

/// <summary>Plays every sound at the player's chosen volume, from the first frame on.</summary>
public sealed class SoundVolume : Behaviour
{
    protected override void Awake() =>
        AccessOptions.Of(World).volume.Subscribe(v => AudioService.Of(World).Volume = v).AddTo(this);
}
