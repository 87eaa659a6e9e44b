using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Game;

/// <summary>Shows and hides the frame-rate label with its key.</summary>
public sealed class FrameRateKey : Behaviour
{
    public GameObject? label;

    protected override void Update()
    {
        if (label != null && World.Keys.GetKeyDown(GameKey.FrameRate)) label.SetActive(!label.ActiveSelf);
    }
}
