/*
 * Checks what LocalizeText does to the Text beside it once the host steps. Label builds the pair,
 * a case steps once, and the Text is read back. Under "ru" the label takes text_ru with each
 * [enter] turned into a line break; under other languages the scene text stays.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Localization;

public class LocalizeTextTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    Text Label(string sceneText, string russian)
    {
        var go = new GameObject("label");
        var text = go.AddComponent<Text>();
        text.Value = sceneText;
        go.AddComponent(new LocalizeText { text_ru = russian });
        return text;
    }

    /// <summary>
    /// The marker is matched case-sensitively, so "[ENTER]" stays as written, and a text that is
    /// only "[enter]" becomes a single "\n".
    /// </summary>
    [Theory]
    [InlineData("ru", "Лучший счёт[enter]сегодня", "Лучший счёт\nсегодня")]
    [InlineData("ru", "раз[enter]два[enter]три", "раз\nдва\nтри")]
    [InlineData("ru", "[enter]", "\n")]
    [InlineData("ru", "Играть [ENTER]", "Играть [ENTER]")]
    [InlineData("en", "Лучший счёт[enter]сегодня", "Best score")]
    [InlineData("de", "Играть", "Best score")]
    [InlineData("uk", "Играть", "Best score")]
    [InlineData("be", "Играть", "Best score")]
    public void On_start_a_Russian_system_shows_the_Russian_text_and_others_keep_the_scene_text(
        string language, string russian, string shown)
    {
        host.Device.SystemLanguage = language;
        var label = Label("Best score", russian);

        host.Step();

        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void A_label_without_a_text_component_is_left_alone_with_one_log_line()
    {
        host.Device.SystemLanguage = "ru";
        using var log = new LogCapture();

        // This object has no Text, so the component has nothing to write to; the log line must
        // carry the object's name and no exception may be counted.
        new GameObject("bare").AddComponent(new LocalizeText { text_ru = "Да" });
        host.Step();

        Assert.Contains("bare", Assert.Single(log.Lines).Text);
        Assert.Equal(0, host.World.ExceptionCount);
    }
}
