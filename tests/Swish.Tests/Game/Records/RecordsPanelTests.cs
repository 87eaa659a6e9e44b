/*
 * Plays a fixed history of three short games on the real scene, then reads the records panel back
 * from its labels, marks and chart bars. Played builds that history and leaves the game on the
 * menu, where the two tests start: one opens the panel by clicking, the other by key presses
 * alone. Both reach the component through Panel and compare its texts through Figures, so an
 * expected value depends on the scores and the date Played sets up.
 */
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Tests.Game.Records.ScriptedGame;

namespace Swish.Tests.Game.Records;

/// <summary>The records panel on the real menu, reached with the mouse and with the keyboard alone.</summary>
public class RecordsPanelTests
{
    /// <summary>
    /// Fixed so that the date labels can be compared as text: the panel has to show "4 Jan 2027".
    /// </summary>
    static readonly DateTimeOffset day = new(2027, 1, 4, 18, 0, 0, TimeSpan.Zero);

    /// <summary>Two games in the sling mode (6 and 9 points), then one in the swipe mode (3 points).</summary>
    static GameFixture Played()
    {
        // The caller owns the returned fixture and disposes it with using.
        var game = new GameFixture(mode: 1);
        // Must come before the first game, since the dates shown later are those of this clock.
        game.Host.World.WallClock = new ManualWallClock(day);
        PlayGame(game, 2);
        PlayGame(game, 3);
        // PlayGame has just returned to the menu, so the new mode applies to the next game and not
        // to one under way.
        BrekPreferences.modeControl.Value = 0;
        PlayGame(game, 1);
        return game;
    }

    /// <summary>
    /// Works while the panel is closed too, because opening and closing switch the inner panel
    /// object and not the one that holds this component.
    /// </summary>
    static RecordsPanel Panel(GameFixture game) => game.Host.World.FindFirst<RecordsPanel>()!;

    static string[] Figures(RecordsPanel panel) => panel.figures.Select(f => f.Value).ToArray();

    static int Bars(RecordsPanel panel) => panel.chart!.bars.Count(b => b.GameObject.ActiveSelf);

    [Fact]
    public void The_menu_button_opens_the_figures_without_an_interstitial_and_each_view_shows_its_own()
    {
        using var game = Played();
        AdmobController.Inst!.timeout = true;
        // Counted before the click and compared after opening and again after closing, so neither
        // may ask for an interstitial.
        int tries = game.Count(BrekShareData.MSG_INTERSTITIAL_TRY);
        Assert.True(game.Player.Click(ButtonNames.Records));
        var panel = Panel(game);

        Assert.True(panel.panel!.ActiveSelf);
        Assert.Equal(tries, game.Count(BrekShareData.MSG_INTERSTITIAL_TRY));
        Assert.Equal(["3", "9", "100%", "6", "6", "3", "6", "6", "0", "0"], Figures(panel)[..10]);
        Assert.Equal("4 Jan 2027", Figures(panel)[11]);
        Assert.Equal("1.  <b>9</b>   4 Jan 2027", panel.topRows[0].Value);
        Assert.Equal("4.  –", panel.topRows[3].Value);
        // Scores of 6, 9 and 3 give three bars, with the best at index 1.
        Assert.Equal((3, 1), (Bars(panel), panel.chart!.BestIndex));

        // The mark only shows which view is chosen; its parent is what takes the click.
        Assert.True(game.Player.Click(panel.viewMarks[1].Transform.Parent!));
        Assert.Equal(["1", "3"], Figures(panel)[..2]);
        Assert.Equal((1, 0), (Bars(panel), panel.chart.BestIndex));
        Assert.True(game.Player.Click(panel.viewMarks[2].Transform.Parent!));
        Assert.Equal(["2", "9"], Figures(panel)[..2]);
        Assert.Equal([true, false, false], new[] { 2, 0, 1 }.Select(i => panel.viewMarks[i].ActiveSelf));

        Assert.True(game.Player.Click(ButtonNames.RecordsClose));
        Assert.False(panel.panel.ActiveSelf);
        Assert.NotNull(game.Player.Visible(ButtonNames.Play));
        Assert.Equal(tries, game.Count(BrekShareData.MSG_INTERSTITIAL_TRY));
    }

    [Fact]
    public void Tab_and_Enter_open_it_and_choose_a_view_and_Escape_closes_it()
    {
        using var game = Played();
        var navigator = game.Host.World.FindFirst<KeyboardNavigator>()!;
        var panel = Panel(game);
        var records = game.Player.Visible(ButtonNames.Records)!;
        // The limit of 20 presses makes an unreachable button fail the next assertion instead of
        // looping for ever.
        for (int i = 0; i < 20 && navigator.Focused?.GameObject != records.GameObject; i++) Key(game, GameKey.Next);
        Assert.Equal(records.GameObject, navigator.Focused?.GameObject);
        Key(game, GameKey.Submit);
        Assert.True(panel.panel!.ActiveSelf);

        // The menu's buttons under the panel take no focus: the views and the close button do.
        var swipe = panel.viewMarks[1].Transform.Parent!.GameObject;
        var reachable = new HashSet<GameObject>();
        // Eight presses are twice the four places expected, three views and the close button, so a
        // fifth one would show up in the set.
        for (int i = 0; i < 8; i++)
        {
            Key(game, GameKey.Next);
            reachable.Add(navigator.Focused!.GameObject);
        }
        Assert.Equal(4, reachable.Count);
        Assert.DoesNotContain(records.GameObject, reachable);
        while (navigator.Focused?.GameObject != swipe) Key(game, GameKey.Next);
        Key(game, GameKey.Submit);
        Assert.Equal(["1", "3"], Figures(panel)[..2]);

        Key(game, GameKey.Back);
        Assert.False(panel.panel.ActiveSelf);
        Assert.NotNull(game.Player.Visible(ButtonNames.Play));
    }

    static void Key(GameFixture game, GameKey key)
    {
        game.Host.World.Keys.Press(key);
        game.Host.Step(2);
    }
}
