/*
 * Checks what the lose panel shows and offers after a real loss, brought about by scoring one
 * level and then letting the time run out. One test reads the labels and measures where their text
 * is drawn, in two languages; the other goes through a continue and a second loss to the button
 * that starts afresh. Label finds texts by object name, and Ink turns a text's box and layout into
 * its drawn edges.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>The lose panel shows this game's score beside the best, and after a continue its final group
/// offers a new game beside the way home.</summary>
public class LosePanelScoreTests
{
    /// <summary>
    /// Inactive children are searched too, so a label is found even while hidden. First throws if
    /// no text has the name.
    /// </summary>
    static Text Label(GameFixture game, string name) =>
        game.Game.lose!.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == name);

    /// <summary>
    /// Gives the left and right edges of the letters, not of the box, which may be wider. Corners 0
    /// and 2 are opposite, so their mean is the centre: a box from 100 to 500 with text 200 wide
    /// gives 200 to 400. This holds for centred, unscaled text.
    /// </summary>
    static (float Left, float Right) Ink(Text text)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        text.RectTransform!.GetWorldCorners(corners);
        float centre = (corners[0].X + corners[2].X) / 2f, half = text.GetLayout().Size.X / 2f;
        return (centre - half, centre + half);
    }

    [Theory]
    [InlineData("en", "Best Score:")]
    [InlineData("ru", "Лучший результат:")]
    public void The_panel_shows_this_games_score_as_its_big_number_and_the_best_on_one_line_under_it(string language, string bestTitle)
    {
        using var game = new GameFixture(language: language);
        // Stored before play starts and well above what one goal brings, so the best shown stays
        // 40 and differs from the game's own score.
        game.Host.Store.SetInt(PrefKeys.BestScore, 40);
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        game.Host.Step();

        var score = Label(game, "Game score");
        Assert.False(game.Game.lose!.bestScoreText!.Enabled, "the label's own two-line text is not drawn");
        Assert.Equal($"{game.Game.score.Value}", score.Value);
        Assert.Equal($"{bestTitle}\n40", game.Game.lose!.bestScoreText!.Value);
        var view = game.Game.lose.GameObject.GetComponentInChildren<TitledNumberView>()!;
        var (title, number) = (view.title!, view.number!);
        Assert.Equal((bestTitle, "40"), (title.Value, number.Value));
        Assert.True(number.FontSize > title.FontSize && score.FontSize > 2 * number.FontSize, "the numbers are the big texts");

        var (titleLeft, titleRight) = Ink(title);
        var (numberLeft, numberRight) = Ink(number);
        Assert.True(titleRight < numberLeft, "the title stands left of its number, on the same line");
        Assert.Equal(title.Transform.Position.Y, number.Transform.Position.Y, 1);
        // Title and number are centred as a pair: the middle between the title's left edge and the
        // number's right edge must be the card's centre, however long the title is in either
        // language.
        float cardCentre = game.Game.lose.Transform.Find("Card")!.Position.X;
        Assert.Equal(cardCentre, (titleLeft + numberRight) / 2f, 1);
    }

    [Fact]
    public void After_a_continue_the_final_group_starts_a_new_game()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        game.Game.lose!.BtnContinue();
        game.Host.StepSeconds(0.5);
        Assert.False(game.Game.lose.GameObject.ActiveSelf);
        // Lost again: the panel comes back without the offer.
        game.Game.ShowLose(true);
        game.Host.Step();
        // Read once the panel is open, to check later that starting a new game leaves the best
        // score in the store.
        int best = game.Game.bestScore;

        // Inactive buttons are left out, so Single demands exactly one visible button of this name
        // and throws if it is hidden or doubled.
        var again = game.Game.lose.GameObject.GetComponentsInChildren<Button>(false).Single(b => b.GameObject.Name == "Play again button");
        Assert.True(game.Player.Click(again.Transform));
        game.Host.StepSeconds(0.5);

        Assert.False(game.Game.lose.GameObject.ActiveSelf);
        Assert.Equal((0, 1f), (game.Game.score.Value, game.Host.Clock.TimeScale));
        Assert.Equal(best, game.Host.Store.GetInt(PrefKeys.BestScore));
        Assert.True(game.Bot.WaitUntilReady());
    }
}
