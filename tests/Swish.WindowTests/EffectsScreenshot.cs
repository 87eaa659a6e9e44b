namespace Swish.WindowTests;

/// <summary>The hit effects preview a quarter of a second in: the goal's flash and labels up, both bursts in flight.</summary>
public sealed class EffectsScreenshot() : ScreenshotRun("--effects", "--seed", "1", "--after", "0.25");
