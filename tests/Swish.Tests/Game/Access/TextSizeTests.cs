/*
 * Measures the texts on show at the normal size, changes AccessOptions.textSize, steps a frame and
 * measures the same texts again. The settings and the accessibility panel are opened first, so
 * that their texts are active and counted too.
 */
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>The text size in the real scene: at 125 and 150 % the texts grow, and every text that fits its
/// rectangle at 100 % still fits, in both languages, on the menu, the settings and the accessibility panel.</summary>
public class TextSizeTests
{
    [Theory]
    [InlineData("en", 125)]
    [InlineData("en", 150)]
    [InlineData("ru", 125)]
    [InlineData("ru", 150)]
    public void Texts_grow_and_none_that_fits_at_full_size_is_cut(string language, int percent)
    {
        using var run = new MenuRun(systemLanguage: language);
        run.WaitForMenu();
        run.Press(ButtonNames.Settings);
        run.Host.StepSeconds(0.5);
        run.Press(ButtonNames.Access);
        run.Host.Step();
        var texts = run.Host.World.FindAll<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).ToList();
        // Fit and font size are copied out as plain values here, before the change, because
        // GetLayout is asked again afterwards.
        var before = texts.ToDictionary(t => t, t => (t.GetLayout().Fits, t.GetLayout().FontSize));

        AccessOptions.Of(run.Host.World).textSize.Value = percent;
        run.Host.Step();

        Assert.Equal(percent / 100f, UiSystem.Of(run.Host.World).TextScale);
        int grown = 0;
        foreach (var text in texts)
        {
            var layout = text.GetLayout();
            var (fitted, size) = before[text];
            // A text that was already cut at 100 % is not held to fitting, only to not shrinking.
            if (fitted) Assert.True(layout.Fits, $"'{text.Value}' ({text.GameObject.Name}) fits at 100 % but not at {percent} %");
            Assert.True(layout.FontSize >= size, $"'{text.Value}' shrank");
            if (layout.FontSize > size) grown++;
        }
        // Some texts may keep their size, so only more than a third of them must grow.
        Assert.True(grown > texts.Count / 3, $"{grown} of {texts.Count} texts grew");
        var label = texts.First(t => t.Value == (language == "ru" ? "Скорость игры" : "Game speed"));
        // A row label has room for the full growth: a size of 40 would have to become 50 at 125 %.
        Assert.Equal(Layout.Settings.RowFontSize * percent / 100, label.GetLayout().FontSize, 0.01f);
    }
}
