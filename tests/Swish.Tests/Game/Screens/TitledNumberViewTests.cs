/*
 * Starts the real menu with a stored best score and checks how the two-line label is split into a
 * title and a number. The label's Value remains the source: TitledNumberView takes its text apart
 * and shows the pieces in two texts of its own. The tests read those pieces after the menu
 * appears, after a reset, and after the label is given other text.
 */
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

/// <summary>The menu's best score in the real scene: its label keeps the two-line text and is drawn as one line,
/// a small title beside a big number, which goes with the label when a best of 0 hides it.</summary>
public class TitledNumberViewTests
{
    [Theory]
    [InlineData(12, "Best Score:", "12")]
    [InlineData(100_000, "Best Score:", "100000")]
    public void The_menus_best_score_is_a_small_title_beside_a_big_number(int best, string title, string number)
    {
        using var run = new MenuRun(prepare: host => host.Store.SetInt(PrefKeys.BestScore, best));
        run.WaitForMenu();
        var label = run.Start.bestScoreText!;
        var view = label.GameObject.GetComponent<TitledNumberView>()!;

        Assert.Equal($"{title}\n{number}", label.Value);
        // The label keeps its text but is disabled, so the line isn't drawn a second time over the
        // two parts.
        Assert.False(label.Enabled);
        Assert.Equal((title, number), (view.title!.Value, view.number!.Value));
        Assert.True(view.number.FontSize > view.title.FontSize);
        Assert.True(view.title.Transform.Position.X < view.number.Transform.Position.X);
        Assert.True(view.title.GameObject.ActiveInHierarchy && view.number.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Erasing_the_best_score_hides_the_whole_line()
    {
        using var run = new MenuRun(prepare: host => host.Store.SetInt(PrefKeys.BestScore, 12));
        run.WaitForMenu();
        var view = run.Start.bestScoreText!.GameObject.GetComponent<TitledNumberView>()!;
        // Goes the way a player would: the info screen, the reset button, then its confirmation.
        run.Press(ButtonNames.Info);
        run.Press(ButtonNames.Reset);
        run.Press(ButtonNames.ResetYes);

        Assert.False(view.title!.GameObject.ActiveInHierarchy);
        Assert.False(view.number!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_text_that_is_not_a_titled_number_is_still_shown_whole()
    {
        using var run = new MenuRun(prepare: host => host.Store.SetInt(PrefKeys.BestScore, 12));
        run.WaitForMenu();
        var label = run.Start.bestScoreText!;
        var view = label.GameObject.GetComponent<TitledNumberView>()!;
        // The split is made at the line break, and the second part needn't be a number.
        label.Value = "Record:\nmany";
        // The view picks up the label's new text during a frame, so a step must come before the
        // read.
        run.Host.Step();
        Assert.Equal(("Record:", "many"), (view.title!.Value, view.number!.Value));
        // Without a line break the title becomes empty and the whole text goes to the number, so
        // nothing is lost.
        label.Value = "plain";
        run.Host.Step();
        Assert.Equal(("", "plain"), (view.title.Value, view.number.Value));
    }
}
