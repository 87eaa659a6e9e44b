/*
 * Checks GetString against a headless host whose device language each case sets just before the
 * lookup. The cases expect Russian rows under "ru", English ones under the other languages tried,
 * and the key itself where no row matches. Matching is case-sensitive: "Yes" comes back as it was
 * passed, while "yes" under "ru" gives "Да". xUnit builds a new instance per case, so no host is
 * shared.
 */
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Localization;

public class LanguageControllerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("ru", "yes", "Да")]
    [InlineData("de", "yes", "Yes")]
    [InlineData("ru", "tolvo_failed", "Не удалось загрузить видео. Проверьте соединение с интернетом")]
    [InlineData("en", "tolvo_failed", "Failed to load the video. Check internet connection")]
    [InlineData("ru", "app_name", "Название приложения на русском")]
    [InlineData("fr", "inapp", "in the app")]
    [InlineData("uk", "error", "Error")]
    [InlineData("be", "video", "Open new element for viewing ads?")]
    [InlineData("ru", "no_such_key", "no_such_key")]
    [InlineData("en", "no_such_key", "no_such_key")]
    [InlineData("ru", "Yes", "Yes")]
    [InlineData("ru", "", "")]
    public void GetString_gives_the_row_in_the_system_language_or_the_key_itself(string language, string key, string expected)
    {
        host.Device.SystemLanguage = language;

        Assert.Equal(expected, LanguageController.GetString(key));
    }

    [Fact]
    public void The_language_is_read_from_the_device_at_every_lookup()
    {
        host.Device.SystemLanguage = "ru";
        Assert.Equal("Сохранено", LanguageController.GetString("saved"));

        // The same host and key as above, so a language or text remembered from the first lookup
        // would fail here.
        host.Device.SystemLanguage = "en";
        Assert.Equal("Saved", LanguageController.GetString("saved"));
    }
}
