namespace Swish.WindowTests;

/// <summary>The game itself, as a plain start opens it: the menu once the first second has passed.</summary>
public sealed class GameMenuScreenshot() : ScreenshotRun("--lang", "en", "--seed", "1", "--after", "1.5");
