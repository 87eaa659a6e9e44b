using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Keeps the image, or else the text, of its object in the current accent colour while enabled.</summary>
public sealed class ColorUnit : Behaviour
{
    protected override void OnEnable() => Setting.Inst?.accentColor.Subscribe(Apply).AddToDisable(this);

    void Apply(Color color)
    {
        if (GameObject.GetComponent<Image>() is { } image) image.Color = color;
        else if (GameObject.GetComponent<Text>() is { } text) text.Color = color;
    }
}
