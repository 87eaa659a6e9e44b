namespace Swish.WindowTests;

/// <summary>A game played from a fresh start up to one moment, in English, with a fixed seed.</summary>
public abstract class MomentScreenshot(string moment) : ScreenshotRun("--lang", "en", "--seed", "3", "--test-mode", "--moment", moment);

public sealed class PassingScreenshot() : MomentScreenshot("passing");

public sealed class GoalScreenshot() : MomentScreenshot("goal");

public sealed class WarningScreenshot() : MomentScreenshot("warning");

public sealed class MenuScreenshot() : MomentScreenshot("menu");

public sealed class HomeAfterLossScreenshot() : MomentScreenshot("home");
