using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A label with the frame rate, refreshed four times a second while enabled.</summary>
public sealed class Brekfps : Behaviour
{
    const double updateRate = 4.0;

    public Text? fpsText;
    [NotCopied] int frameCount;
    [NotCopied] double dt;
    [NotCopied] double fps;

    protected override void OnEnable()
    {
        fpsText = GameObject.GetComponent<Text>();
        frameCount = 0;
        dt = 0;
        fps = 0;
    }

    protected override void Update()
    {
        frameCount++;
        dt += Clock.DeltaTime;
        if (dt > 1.0 / updateRate)
        {
            fps = frameCount / dt;
            frameCount = 0;
            dt -= 1.0 / updateRate;
        }
        if (fpsText != null) fpsText.Value = fps.ToString("###");
    }
}
