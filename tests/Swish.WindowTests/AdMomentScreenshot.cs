namespace Swish.WindowTests;

/// <summary>A game played from a fresh start up to one moment, outside test mode so that offers play the
/// simulated networks' videos.</summary>
public abstract class AdMomentScreenshot(string moment) : ScreenshotRun("--lang", "en", "--seed", "3", "--ads", "latency=0.3", "--moment", moment);

public sealed class VideoScreenshot() : AdMomentScreenshot("video");

public sealed class ContinuedScreenshot() : AdMomentScreenshot("continued");

public sealed class SkippedScreenshot() : AdMomentScreenshot("skipped");

public sealed class LooksScreenshot() : AdMomentScreenshot("looks");
