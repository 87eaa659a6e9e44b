using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A label with the frame rate, refreshed four times a second while enabled.</summary>
public sealed class Brekfps : Behaviour
{
    const double updateRate = 4.0;

    public Text? fpsText;
    // Frames counted in the current reading, the share of a frame that straddles two readings included.
    [NotCopied] double frameCount;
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
        double delta = Clock.DeltaTime;
        frameCount++;
        dt += delta;
        if (dt > 1.0 / updateRate)
        {
            fps = frameCount / dt;
            // The time past the reading's end is the last frame's and starts the next reading, and so does the same
            // share of that frame: a steady rate reads as itself whichever way its frames fall.
            dt -= 1.0 / updateRate;
            frameCount = delta > 0 ? dt / delta : 0;
        }
        // Rounded half away from zero, as the label's format writes it; a new text only when that changes.
        long rounded = (long)Math.Round(fps, MidpointRounding.AwayFromZero);
        if (fpsText == null || rounded == shown) return;
        shown = rounded;
        fpsText.Value = rounded == 0 ? "" : NumberText.Of(rounded);
    }
}
