namespace Swish.Desktop;

/// <summary>The window's frame times kept to whole microseconds, what is cut off carried into the next frame:
/// the journal writes such a step in a byte or two, and no time is lost over a game.</summary>
internal sealed class FrameSteps
{
    double carried;

    public float Next(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) return seconds;
        double total = seconds + carried;
        double micros = Math.Round(total * 1e6);
        carried = total - micros / 1e6;
        return (float)(micros / 1e6);
    }
}
