/*
 * Checks how DesktopDevice.CultureLanguage picks a two-letter language: from the UI culture when
 * there is a real one, otherwise from the POSIX locale variables. The variables come through a
 * delegate, so the tests leave the process environment alone, but they do change the current UI
 * culture and must put it back.
 */
using System.Globalization;
using Swish.Desktop.Device;

namespace Swish.Tests.Desktop;

public class DesktopDeviceTests
{
    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG. The language is the part before "_", "." or "@",
    /// so "sr@latin" gives "sr"; C, POSIX and no locale give "en".
    /// </summary>
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "ru")]
    [InlineData("ru_RU.UTF-8", null, "en_US.UTF-8", "ru")]
    [InlineData(null, "uk_UA.UTF-8", "en_US.UTF-8", "uk")]
    [InlineData(null, null, "de", "de")]
    [InlineData(null, null, "sr@latin", "sr")]
    [InlineData("C.UTF-8", null, "ru_RU.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    public void Without_culture_data_the_language_comes_from_the_posix_locale(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var previous = CultureInfo.CurrentUICulture;
        // The invariant culture stands for a runtime without culture data and forces the fallback
        // to the variables.
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        try
        {
            var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
            Assert.Equal(expected, DesktopDevice.CultureLanguage(name => environment.GetValueOrDefault(name)));
        }
        finally { CultureInfo.CurrentUICulture = previous; }
    }

    [Fact]
    public void The_ui_culture_wins_when_the_runtime_has_one()
    {
        var previous = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo("ru-RU");
        try { Assert.Equal("ru", DesktopDevice.CultureLanguage(_ => "en_US.UTF-8")); }
        finally { CultureInfo.CurrentUICulture = previous; }
    }
}
