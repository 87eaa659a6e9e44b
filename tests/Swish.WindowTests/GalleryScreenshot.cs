namespace Swish.WindowTests;

/// <summary>The UI gallery, a second after it opened.</summary>
public sealed class GalleryScreenshot() : ScreenshotRun("--gallery", "--after", "1");
