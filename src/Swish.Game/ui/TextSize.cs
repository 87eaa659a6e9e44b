using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Draws every text at the player's chosen size, from the first frame on.</summary>
public sealed class TextSize : Behaviour
{
    protected override void Awake() =>
        AccessOptions.Of(World).textSize.Subscribe(percent => UiSystem.Of(World).TextScale = percent / 100f).AddTo(this);
}
