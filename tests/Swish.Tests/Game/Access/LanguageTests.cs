/*
 * Checks which language the menu's texts take, by BrekLab.IsRu and by the labels themselves. The
 * theory sets system language, stored choice and command line against each other in separate runs.
 * The other test changes the choice by touching the panel's row, then starts a second run on the
 * same data folder to see the choice kept.
 */
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>The texts' language in the real scene: the command line's over the player's choice over the system's,
/// a choice in the panel turning the texts on show at once and holding in the next run.</summary>
public class LanguageTests
{
    /// <summary>
    /// A label is looked up by its Russian text whatever language is on show, since text_ru stays
    /// the same while the Text beside it changes.
    /// </summary>
    static Text MenuLabel(MenuRun run, string russian) =>
        run.Host.World.FindAll<LocalizeText>(includeInactive: true).First(l => l.text_ru == russian).GameObject.GetComponent<Text>()!;

    /// <summary>
    /// The row with 7 covers a stored number that is no known language: with an English system the
    /// texts stay English.
    /// </summary>
    [Theory]
    [InlineData("en", null, TextLanguage.System, false)]
    [InlineData("ru", null, TextLanguage.System, true)]
    [InlineData("ru", null, TextLanguage.English, false)]
    [InlineData("en", null, TextLanguage.Russian, true)]
    [InlineData("en", null, 7, false)]
    [InlineData("ru", "en", TextLanguage.Russian, false)]
    [InlineData("en", "ru", TextLanguage.English, true)]
    public void The_command_line_stands_over_the_choice_which_stands_over_the_system(string system, string? given, int chosen, bool russian)
    {
        // The choice goes into the store in prepare, so the scene starts with it instead of being
        // switched later.
        using var run = new MenuRun(prepare: h => h.Store.SetInt(PrefKeys.Language, chosen), systemLanguage: system, fixedLanguage: given);
        run.WaitForMenu();
        Assert.Equal(russian, BrekLab.IsRu());
        Assert.Equal(russian ? "Настройки" : "Settings", MenuLabel(run, "Настройки").Value);
    }

    [Fact]
    public void A_choice_in_the_panel_turns_the_texts_on_show_at_once_and_holds_in_the_next_run()
    {
        using var data = new TempFolder();
        using (var run = new MenuRun(dataFolder: data.Path))
        {
            run.WaitForMenu();
            run.Press(ButtonNames.Settings);
            run.Host.StepSeconds(0.5);
            run.Press(ButtonNames.Access);
            var row = run.Host.World.FindAll<BrekChoice>().Single(c => c.GameObject.Name == PrefKeys.Language);
            Assert.Equal("System", row.shown!.Value);
            // Each touch moves the row one choice on: System, then English, then Русский.
            run.Touch(row);
            Assert.Equal("English", row.shown.Value);
            Assert.False(BrekLab.IsRu());
            run.Touch(row);
            Assert.Equal("Русский", row.shown.Value);
            Assert.True(BrekLab.IsRu());
            // The tags belong to the stored text, so the lookup has to include them.
            Assert.Equal("<b>Доступность</b>", MenuLabel(run, "<b>Доступность</b>").Value);
            Assert.Equal("Настройки", MenuLabel(run, "Настройки").Value);
            // Writes the choice out before the run ends, for the next run to read.
            run.Host.Store.Flush();
        }
        using var again = new MenuRun(dataFolder: data.Path);
        again.WaitForMenu();
        Assert.True(BrekLab.IsRu());
        Assert.Equal("Настройки", MenuLabel(again, "Настройки").Value);
    }
}
