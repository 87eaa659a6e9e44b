using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>Runs the whole game at the player's chosen speed, ball and clock together, from the first frame on:
/// the clock's speed factor, which the pauses' and the ads' time scale leaves alone.</summary>
public sealed class GameSpeed : Behaviour
{
    protected override void Awake() =>
        AccessOptions.Of(World).speed.Subscribe(percent => Clock.Speed = percent / 100f).AddTo(this);
}
