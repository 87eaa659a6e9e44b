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
    [NotCopied] long shown = -1;

    protected override void OnEnable()
    {
        fpsText = GameObject.GetComponent<Text>();
        frameCount = 0;
        dt = 0;
        fps = 0;
        shown = -1;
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
        // A new text only when the rounded rate changes: no string a frame.
        long rounded = (long)Math.Round(fps);
        if (fpsText == null || rounded == shown) return;
        shown = rounded;
        fpsText.Value = fps.ToString("###");
    }
}
