namespace Swish.WindowTests;

/// <summary>The rings preview: the ring at sizes 0.6, 1 and 1.2, each with its ball dropping through.</summary>
public sealed class RingsScreenshot() : ScreenshotRun("--rings", "--after", "0.5");
