namespace Swish.WindowTests;

/// <summary>The very first frame the game presents, taken by the start benchmark as it quits.</summary>
public sealed class FirstFrameScreenshot() : ScreenshotRun("--lang", "en", "--seed", "1", "--bench-start");
