using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>One dot of the loading animation and its swing speed.</summary>
public sealed class Oval
{
    public Image? img;
    public float speed;
}
