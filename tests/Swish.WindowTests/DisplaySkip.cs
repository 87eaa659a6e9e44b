using Swish.Desktop.Window;

namespace Swish.WindowTests;

/// <summary>Why the window tests cannot run here, or null when they can (or must: SWISH_REQUIRE_DISPLAY=1
/// turns a missing display into failures instead of skips).</summary>
static class DisplaySkip
{
    public static readonly string? Reason = Find();

    static string? Find()
    {
        if (Environment.GetEnvironmentVariable("SWISH_REQUIRE_DISPLAY") == "1") return null;
        return DisplayProbe.CanOpenWindow(out string reason)
            ? null
            : $"No display for the window tests ({reason}); run them under xvfb-run, or set SWISH_REQUIRE_DISPLAY=1 to make this a failure.";
    }
}
