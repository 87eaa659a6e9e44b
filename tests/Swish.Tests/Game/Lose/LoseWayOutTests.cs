/*
 * Drives the lose panel with scripted networks, so each test decides if and how a video ends.
 * LostGame plays to the offer, Press fills the network if a video is wanted, clicks Continue and
 * reports the chosen outcome. The tests then follow the row that remains: No thanks, a late
 * completion, or a second Continue. xUnit builds a new instance for each case, so the scripted
 * networks start fresh.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Game.Ads;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Lose;

/// <summary>The lose panel always shows a way out: once the continue's countdown has stopped without a
/// continue, "No thanks" stands beside Continue, and it leads to the final group with "Play again".</summary>
public class LoseWayOutTests
{
    public enum Video { NotThere, ShowFailed, ClosedEarly, NeverAnswers }

    /// <summary>
    /// With no fullscreen ads from this network, the video has to come from the other one, whose
    /// shows and completions the tests script.
    /// </summary>
    readonly ScriptedAdmob admob = new() { FillsFullscreen = false };
    readonly ScriptedTolvo tolvo = new();

    /// <summary>
    /// Returns with one goal scored, the panel open and the finger still on the pad; the caller
    /// disposes the game.
    /// </summary>
    GameFixture LostGame()
    {
        var game = new GameFixture(testMode: false, networks: new AdNetworks(admob, tolvo));
        game.StartPlaying();
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();
        return game;
    }

    static Transform Part(GameFixture game, string name) => game.Game.lose!.adsObj[0].Transform.Find(name)!;

    /// <summary>
    /// Being active is not enough: a canvas group above the part can still block its presses.
    /// </summary>
    static bool Shown(Transform part) => part.GameObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(part);

    /// <summary>
    /// NotThere leaves the network without a video, so filling must come before the click.
    /// NeverAnswers fills it but has no case in the switch: the video is requested and no result is
    /// ever reported. The last steps let the panel react.
    /// </summary>
    void Press(GameFixture game, Video video)
    {
        if (video != Video.NotThere) tolvo.InitialiseAndFill();
        Assert.True(game.Player.Click(Part(game, "Continue button")));
        string placement = AdmobController.REWARDED_VIDEO_PLACEMENT;
        switch (video)
        {
            case Video.ShowFailed:
                tolvo.Shows[^1].Listener!.OnShowFailure(placement, TolvoError.Internal, "no luck");
                break;
            case Video.ClosedEarly:
                tolvo.Complete(placement, TolvoCompletionState.Skipped);
                break;
        }
        game.Host.Step(3);
    }

    [Theory]
    [InlineData(Video.NotThere)]
    [InlineData(Video.ShowFailed)]
    [InlineData(Video.ClosedEarly)]
    [InlineData(Video.NeverAnswers)]
    public void A_continue_without_a_video_leaves_continue_and_no_thanks_and_no_thanks_leads_to_play_again(Video video)
    {
        using var game = LostGame();
        var lose = game.Game.lose!;
        Assert.True(Shown(Part(game, "Continue button")));
        Assert.False(Shown(Part(game, "No thanks button")));

        Press(game, video);
        // Long enough for a running countdown to expire, so a panel still open shows that it has
        // stopped.
        game.Host.StepSeconds(10);

        Assert.True(lose.GameObject.ActiveSelf);
        // The stopped row has its own Continue under another name; the first button is not the one
        // to press now.
        Assert.True(Shown(Part(game, "Continue again button")));
        Assert.True(Shown(Part(game, "No thanks button")));
        Assert.False(Shown(Part(game, "Countdown")));

        Assert.True(game.Player.Click(Part(game, "No thanks button")));
        Assert.True(lose.noAdsObj[0].ActiveInHierarchy);
        Assert.False(lose.adsObj[0].ActiveInHierarchy);
        Assert.NotNull(game.Player.Visible(ButtonNames.BackPlay));
        Assert.True(game.Player.Click(lose.noAdsObj[0].Transform.Find("Play again button")!));
        Assert.False(lose.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.True(game.Bot.WaitUntilReady(), "a new game should be placed");
        // LostGame scored one goal, so zero tells a new game from a continued one.
        Assert.Equal(0, game.Game.score.Value);
    }

    [Fact]
    public void A_video_that_finishes_after_no_thanks_continues_nothing()
    {
        using var game = LostGame();
        var lose = game.Game.lose!;
        Press(game, Video.NeverAnswers);
        Assert.True(game.Player.Click(Part(game, "No thanks button")));

        // The video was requested before No thanks, so its completion arrives when the offer is
        // already declined and must not bring the game back.
        tolvo.Complete(AdmobController.REWARDED_VIDEO_PLACEMENT, TolvoCompletionState.Completed);
        game.Host.Step(3);

        Assert.True(lose.GameObject.ActiveSelf);
        Assert.True(lose.noAdsObj[0].ActiveInHierarchy);
        Assert.DoesNotContain(BrekShareData.MSG_SHOW_ADS_CONTINUE, game.Messages);
    }

    [Fact]
    public void A_second_continue_from_the_stopped_row_plays_the_video_and_continues()
    {
        using var game = LostGame();
        var lose = game.Game.lose!;
        Press(game, Video.ClosedEarly);
        tolvo.FillAll(); // the network has loaded its next video

        Assert.True(game.Player.Click(Part(game, "Continue again button")));
        tolvo.Complete(AdmobController.REWARDED_VIDEO_PLACEMENT, TolvoCompletionState.Completed);
        game.Host.Step(3);

        Assert.False(lose.GameObject.ActiveSelf);
        // Exactly one message: the first video, closed early, sent none, and the second sent one.
        Assert.Single(game.Messages, m => m == BrekShareData.MSG_SHOW_ADS_CONTINUE);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }
}
