namespace Swish.WindowTests;

/// <summary>The game itself as a returning player starts it: the menu once the short loading of the test mode is over.</summary>
public sealed class GameMenuScreenshot() : ScreenshotRun(Consented, "--lang", "en", "--seed", "1", "--test-mode", "--after", "3");
