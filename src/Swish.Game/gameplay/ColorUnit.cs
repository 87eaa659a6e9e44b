using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Keeps the image, or else the text, of its object in the current accent colour while enabled.</summary>
public sealed class ColorUnit : Behaviour
{
    [NotCopied] EnabledSubscription<Color>? accent;

    protected override void OnEnable()
    {
        if (Setting.Inst is { } setting) (accent ??= new(Apply)).Start(this, setting.accentColor);
    }

    void Apply(Color color)
    {
        if (GameObject.GetComponent<Image>() is { } image) image.Color = color;
        else if (GameObject.GetComponent<Text>() is { } text) text.Color = color;
    }
}
