using System.Globalization;
using Swish.Engine.Device;

namespace Swish.Desktop.Device;

/// <summary>The desktop as the game's device: the system language (or the one the command line chose),
/// vibration as a shake of the play area, links opened in the system's handler.</summary>
internal sealed class DesktopDevice(string systemLanguage, VibrationShake shake) : IDevice
{
    public string SystemLanguage { get; } = systemLanguage;

    /// <summary>The desktop has no screen-sleep control of its own; the flag is only kept.</summary>
    public bool ScreenSleepAllowed { get; set; } = true;

    public void Vibrate(long milliseconds) => shake.Start(milliseconds);

    public bool OpenUrl(string url) => SystemLinkLauncher.Open(url);

    /// <summary>The user's language as a two-letter code: the UI culture's, else the POSIX locale variables'
    /// (the runtime may run without culture data), else "en".</summary>
    public static string CultureLanguage(Func<string, string?> environment)
    {
        string code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        if (code.Length == 2 && code != "iv") return code.ToLowerInvariant();
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? locale = environment(variable);
            if (string.IsNullOrEmpty(locale)) continue;
            if (locale.Length >= 2 && char.IsAsciiLetter(locale[0]) && char.IsAsciiLetter(locale[1])
                && (locale.Length == 2 || locale[2] is '_' or '.' or '@' or '-') && locale != "C" && !locale.StartsWith("POSIX"))
                return locale[..2].ToLowerInvariant();
            break;
        }
        return "en";
    }
}
