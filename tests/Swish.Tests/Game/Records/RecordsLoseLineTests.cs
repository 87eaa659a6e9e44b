using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;
using static Swish.Tests.Game.Records.ScriptedGame;

namespace Swish.Tests.Game.Records;

/// <summary>The lose panel's one line about what the game improved on the games before it. Levels are written
/// F for a goal with the first throw (three points) and M for a goal after a miss (two points).</summary>
public class RecordsLoseLineTests
{
    [Theory]
    [InlineData("", "FF", "")]                                         // a first game improves on nothing
    [InlineData("F", "FF", "A new best score!")]
    [InlineData("FFMFF", "FFFF", "Longest run yet: 4 goals in a row")]  // 12 points stay under 14; the run of 3 grows to 4
    [InlineData("MFMFMFMFMF", "FMFMF", "60% of goals on the first throw: above your average")]
    [InlineData("MFMFMFMFMF", "FMFM", "")]                             // four goals are too few to tell
    [InlineData("FFF", "MF", "")]
    public void The_lose_panel_says_the_one_thing_the_game_did_better(string before, string levels, string line)
    {
        using var game = new GameFixture(mode: 1);
        if (before.Length > 0)
        {
            Play(game, before);
            Home(game);
        }
        Play(game, levels);
        game.LoseWithTheFingerOnThePad();

        var shown = LoseLine(game);
        Assert.Equal(line, shown.GameObject.ActiveSelf ? shown.Value : "");
    }

    [Fact]
    public void In_Russian_a_run_is_counted_in_goals_and_the_final_group_with_its_record_label_shows_no_second_line()
    {
        using var game = new GameFixture(mode: 0, language: "ru");
        Play(game, "FFMF");
        Home(game);
        Play(game, "FFF");
        game.LoseWithTheFingerOnThePad();
        Assert.Equal("Лучшая серия: 3 гола подряд", LoseLine(game).Value);

        Assert.True(game.Player.Click(game.Game.lose!.adsObj[0].GetComponentInChildren<Button>()!.Transform));
        Assert.True(game.Host.StepUntil(() => !game.Game.lose.GameObject.ActiveSelf, 2));
        ScoreLevel(game, placed: false);
        ScoreLevel(game);
        game.LoseWithTheFingerOnThePad();
        Assert.True(game.Game.lose.newRecordText!.GameObject.ActiveSelf, "the final group marks the new record");
        Assert.False(LoseLine(game).GameObject.ActiveSelf);
    }

    static void Play(GameFixture game, string levels)
    {
        game.StartPlaying();
        foreach (char level in levels) ScoreLevel(game, throws: level == 'M' ? 2 : 1);
    }

    static Text LoseLine(GameFixture game) => game.Game.lose!.GameObject.GetComponent<ImprovementLine>()!.text!;
}
