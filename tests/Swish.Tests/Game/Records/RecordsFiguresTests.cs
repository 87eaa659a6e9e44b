/*
 * Plays scripted games with known results and compares the records with figures worked out by
 * hand. Most tests look at both Kept, the records in memory, and OnDisk, the file, so a figure
 * that is counted but not saved shows up. A manual wall clock gives each game a known date, which
 * ranking and history order depend on. The helpers that play levels and whole games come from
 * ScriptedGame.
 */
using Swish.Engine.Device;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Tests.Game.Records.ScriptedGame;

namespace Swish.Tests.Game.Records;

/// <summary>What the records keep after real games of known outcome, in memory and in the file.</summary>
public class RecordsFiguresTests
{
    /// <summary>
    /// DateTimeOffset values are equal when they name the same instant, so the comparisons below do
    /// not depend on the offset an entry is stored with.
    /// </summary>
    static readonly DateTimeOffset start = new(2027, 1, 4, 20, 30, 0, TimeSpan.FromHours(3));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_game_adds_its_goals_bonuses_run_continue_and_score_to_its_mode(int mode)
    {
        using var game = new GameFixture(mode: mode);
        game.Host.World.WallClock = new ManualWallClock(start);
        game.StartPlaying();
        ScoreLevel(game, wall: true);          // first throw, perfect, one throw, a wall: 4 points; run 1
        ScoreLevel(game, rim: true);           // first throw, one throw, the rim cancels perfect: 2; run 2
        ScoreLevel(game, throws: 2);           // a miss first: no first-throw goal, no one throw: 2; the run starts again at 1
        ScoreLevel(game);                      // 3 points; run 2
        game.LoseWithTheFingerOnThePad();      // the release under the lose panel throws nothing
        // The first entry of adsObj holds the button that continues the lost game, so the score
        // and the run carry on in the same game.
        Assert.True(game.Player.Click(game.Game.lose!.adsObj[0].GetComponentInChildren<Button>()!.Transform));
        Assert.True(game.Host.StepUntil(() => !game.Game.lose.GameObject.ActiveSelf, 2), "the continue should be granted");
        ScoreLevel(game, placed: false);       // the press that lost was this level's first: no one throw; 2 points; run 3
        Home(game);

        var records = Kept(game);
        foreach (var kept in new[] { records.Document, OnDisk(game) })
        {
            var figures = kept.Modes[mode];
            // Throws are 1 + 1 + 2 + 1 + 1 = 6 and points 4 + 2 + 2 + 3 + 2 = 13. Four goals came
            // from a first throw (the third level missed once), and four were perfect (the second
            // touched the rim). The rim does not count as a bounce goal, so there is one. The
            // continue does not start a second game.
            Assert.Equal(
                (1, 6, 5, 4, 4, 3, 1, 3, 1, 13),
                (figures.Games, figures.Throws, figures.Goals, figures.FirstThrowGoals, figures.Perfects, figures.OneThrows,
                    figures.BounceGoals, figures.LongestRun, figures.Continues, figures.Best));
            Assert.Equal(start, figures.BestDate);
            Assert.Equal([new TopEntry(13, start)], figures.Top);
            Assert.True(figures.Seconds > 5 && figures.Seconds < 60, $"{figures.Seconds} s of play");
            Assert.Equal(0, kept.Modes[1 - mode].Games);
            var entry = Assert.Single(kept.Games);
            Assert.Equal((start, mode, 13, 5, 6), (entry.Date, entry.Mode, entry.Score, entry.Goals, entry.Throws));
            Assert.Equal(figures.Seconds, entry.Seconds, 6);
        }
        // Accuracy is the share of goals made with the first throw, 4 of 5, and not goals over
        // throws, which would be 5 of 6.
        Assert.Equal(0.8, records.Together().Accuracy, 6);
        Assert.Equal(13, game.Game.score.Value);
    }

    [Fact]
    public void The_top_ten_ranks_by_score_and_an_equal_score_keeps_the_earlier_game_first()
    {
        using var game = new GameFixture(mode: 1);
        var clock = new ManualWallClock(start);
        game.Host.World.WallClock = clock;
        // Goals per game, one game a minute, 3 points a goal. Eleven games score: two 9s, four 6s
        // and five 3s. With ten places the last 3, from minute 11, drops out; the game without a
        // goal does not enter the list.
        int[] goals = [1, 2, 1, 3, 2, 0, 1, 2, 3, 1, 2, 1];
        foreach (int n in goals)
        {
            PlayGame(game, n);
            clock.Advance(TimeSpan.FromMinutes(1));
        }

        var expected = goals.Select((n, i) => new TopEntry(3 * n, start.AddMinutes(i))).Where(e => e.Score > 0)
            .OrderByDescending(e => e.Score).ThenBy(e => e.Date).Take(ModeRecords.TopSize).ToList();
        Assert.Equal(expected, Kept(game).Mode(1).Top);
        Assert.Equal(expected, OnDisk(game).Modes[1].Top);
        // The three games of one goal left out are the latest of them.
        Assert.DoesNotContain(Kept(game).Mode(1).Top, e => e.Date == start.AddMinutes(11));
        // The second 9, at minute 8, equals the best but does not replace its date.
        Assert.Equal((9, start.AddMinutes(3)), (Kept(game).Mode(1).Best, Kept(game).Mode(1).BestDate));
        Assert.Equal(goals.Length, Kept(game).Mode(1).Games);
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_games_oldest_first()
    {
        using var game = new GameFixture(mode: 0);
        var clock = new ManualWallClock(start);
        game.Host.World.WallClock = clock;
        const int played = RecordsDocument.HistorySize + 3;
        for (int i = 0; i < played; i++)
        {
            // Games 0, 10, 20 and so on up to 100 score once, which makes the 11 goals checked at
            // the end.
            PlayGame(game, i % 10 == 0 ? 1 : 0);
            clock.Advance(TimeSpan.FromMinutes(1));
        }

        var dates = Enumerable.Range(played - RecordsDocument.HistorySize, RecordsDocument.HistorySize).Select(i => start.AddMinutes(i)).ToList();
        Assert.Equal(dates, Kept(game).Document.Games.Select(g => g.Date).ToList());
        Assert.Equal(dates, OnDisk(game).Games.Select(g => g.Date).ToList());
        // The mode's totals still include the three games that have dropped out of the history.
        Assert.Equal(played, Kept(game).Mode(0).Games);
        Assert.Equal(11, Kept(game).Mode(0).Goals);
    }

    [Theory]
    [InlineData(false, 42)]
    [InlineData(true, 0)]
    public void A_stored_best_score_becomes_the_first_record_unless_records_exist(bool recordsExist, int carried)
    {
        using var folder = new TempFolder();
        if (recordsExist) File.WriteAllBytes(folder.File(PlayerRecords.FileName), new RecordsDocument().Serialise().ToArray());
        // The preferences have to be in the store before the menu starts, since the best score is
        // carried over when the records are first opened. It goes to the mode stored beside it,
        // here 1.
        using var menu = new MenuRun(dataFolder: folder.Path, prepare: host =>
        {
            host.World.WallClock = new ManualWallClock(start);
            host.Store.SetInt(PrefKeys.BestScore, 42);
            host.Store.SetInt(PrefKeys.ModeControl, 1);
        });

        var records = PlayerRecords.Of(menu.Host.World);
        Assert.Equal(carried, records.Mode(1).Best);
        Assert.Equal(recordsExist ? [] : [new TopEntry(42, start)], records.Mode(1).Top);
        Assert.Equal(0, records.Mode(0).Best);
        // The carried score fills the best and the top list, but it does not count as a game
        // played.
        Assert.Equal(0, records.Together().Games);
        Assert.Empty(menu.Problems);
    }

    [Fact]
    public void Erasing_all_data_from_the_info_panel_erases_the_records_after_its_confirmation()
    {
        using var game = new GameFixture(mode: 1);
        PlayGame(game, 2);
        game.Player.Click(ButtonNames.Info);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Player.Click(ButtonNames.Reset));
        // The first button only asks; nothing may be erased before the answer.
        Assert.Equal(1, Kept(game).Mode(1).Games);
        Assert.True(game.Player.Click(ButtonNames.ResetYes));

        Assert.Equal(0, Kept(game).Together().Games);
        Assert.Empty(Kept(game).Document.Games);
        var onDisk = OnDisk(game);
        Assert.Empty(onDisk.Games);
        Assert.All(onDisk.Modes, m => Assert.Equal((0, 0, 0), (m.Games, m.Best, m.Top.Count)));
    }
}
