using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>A first start, as the plain command line gives it: the consent panel.</summary>
public sealed class ConsentScreenshot() : ScreenshotRun("--after", "1");

/// <summary>A returning player one second into the three-second loading.</summary>
public sealed class LoadingScreenshot() : ScreenshotRun(ScreenshotRun.Consented, "--lang", "en", "--after", "1");

/// <summary>The menu panels reached with the real buttons.</summary>
public abstract class PanelScreenshot(string moment) : ScreenshotRun(ScreenshotRun.Consented, "--lang", "en", "--seed", "3", "--test-mode", "--moment", moment);

public sealed class SettingsScreenshot() : PanelScreenshot("settings");

public sealed class AccessScreenshot() : PanelScreenshot("access");

public sealed class InfoScreenshot() : PanelScreenshot("info");

public sealed class ToastScreenshot() : PanelScreenshot("toast");

/// <summary>The keyboard alone, through real key events: the focus moved to the settings button.</summary>
public sealed class FocusScreenshot() : ScreenshotRun(ScreenshotRun.Consented,
    data => XKeys.Drive(data, MenuFocus.Tabs(ButtonNames.Settings)), "--lang", "en", "--test-mode", "--ads", "off", "--after", "15");

/// <summary>The keyboard alone: focus to the settings button, Enter, then past the close button to every option:
/// sound and vibration off, the slingshot on, endless mode on, random size off, the size three steps down.</summary>
public sealed class KeyboardOptionsRun() : ScreenshotRun(Defaults, data => XKeys.Drive(data, [.. MenuFocus.Tabs(ButtonNames.Settings), "Return",
    "Tab", "Tab", "Return", "Tab", "Return", "Tab", "Return", "Tab", "Return", "Tab", "Return", "Tab", "Left", "Left", "Left"]),
    "--lang", "en", "--test-mode", "--ads", "off", "--after", "30")
{
    /// <summary>A returning player with the options as a first start leaves them, the control mode 0.</summary>
    static void Defaults(IPreferenceStore store)
    {
        Consented(store);
        store.SetInt(PrefKeys.ModeControl, 0);
        store.SetInt(PrefKeys.EndlessMode, 0);
        store.SetInt(PrefKeys.RandomSize, 1);
    }
}

/// <summary>The keyboard alone: settings opened with Enter and closed with Escape.</summary>
public sealed class EscapeScreenshot() : ScreenshotRun(ScreenshotRun.Consented,
    data => XKeys.Drive(data, [.. MenuFocus.Tabs(ButtonNames.Settings), "Return", "Escape"]), "--lang", "en", "--test-mode", "--ads", "off", "--after", "15");
