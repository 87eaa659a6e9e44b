/*
 * Presses the desktop keys in the real scene and checks what they do to panels, time scale, stored
 * values and texts. A press is queued on the world's keys and handled in the frame that the Press
 * helper then steps. Back depends on what is showing: it pauses, resumes, closes a popup or leaves
 * the lose panel. The pause request works in one direction only, and mute switches both ways.
 */
using Swish.Engine.Input;
using Swish.Game;
using Swish.Tests.Game.Play;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Keys;

/// <summary>The desktop's keys in the real scene: back, mute and the platform's pause request.</summary>
public class GameKeysTests
{
    static void Press(GameFixture game, GameKey key)
    {
        game.Host.World.Keys.Press(key);
        game.Host.Step();
    }

    [Fact]
    public void Back_pauses_a_game_and_resumes_it()
    {
        using var game = new GameFixture();
        game.StartPlaying();

        // A paused game has a time scale of 0, and resuming has to bring it back to 1, or the game
        // would stay frozen with the panel gone.
        Press(game, GameKey.Back);
        Assert.True(game.Game.pauseObj!.ActiveSelf);
        Assert.Equal(0f, game.Host.Clock.TimeScale);

        Press(game, GameKey.Back);
        Assert.False(game.Game.pauseObj.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Back_on_the_lose_panel_goes_home_and_stores_the_best_score()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        // A level is scored first so that there is a best score above 0 to store. With a score of
        // 0 the stored value would match even if nothing had been written, because 0 is also the
        // default read below.
        Assert.Equal(1, game.Bot.PlayLevel());
        game.LoseWithTheFingerOnThePad();

        Press(game, GameKey.Back);

        Assert.False(game.Game.lose!.GameObject.ActiveSelf);
        Assert.False(game.Game.pauseObj!.ActiveSelf);
        Assert.False(game.Game.ballCanvasGroup!.GameObject.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.Equal(game.Game.bestScore, game.Host.Store.GetInt("bestscore"));
        Assert.True(game.Game.bestScore > 0);
    }

    [Fact]
    public void Back_with_an_offer_popup_open_closes_only_the_popup()
    {
        using var game = new GameFixture();
        game.StartPlaying();
        BrekAdsPopup.Init(0, 1, 0, 0);
        game.Host.Step();
        Assert.True(BrekAdsPopup.isOpen);

        Press(game, GameKey.Back);
        // One more frame, after which the closed popup must be gone from the world. The game
        // beneath it must not have been paused by the same press.
        game.Host.Step();

        Assert.Null(game.Host.World.FindFirst<BrekAdsPopup>());
        Assert.False(game.Game.pauseObj!.ActiveSelf);
    }

    [Fact]
    public void In_the_menu_back_and_the_pause_request_leave_the_game_alone()
    {
        using var game = new GameFixture();
        game.Host.StepSeconds(1);

        // With no game running there is nothing to pause, so neither key may show the panel or
        // stop the clock.
        Press(game, GameKey.Back);
        Press(game, GameKey.Pause);

        Assert.False(game.Game.pauseObj!.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_pause_request_pauses_a_running_game_and_never_resumes_a_paused_one()
    {
        using var game = new GameFixture();
        game.StartPlaying();

        Press(game, GameKey.Pause);
        Assert.True(game.Game.pauseObj!.ActiveSelf);
        // Back would resume here, but a second pause request must leave the game paused.
        Press(game, GameKey.Pause);

        Assert.True(game.Game.pauseObj.ActiveSelf);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData("en", "Sound off", "Sound on")]
    [InlineData("ru", "Звук выключен", "Звук включён")]
    public void Mute_switches_the_stored_sound_preference_both_ways_and_says_which_way(string language, string off, string on)
    {
        using var game = new GameFixture(language: language);
        // The toast is looked up before its first message, so inactive objects are included in the
        // search.
        var toast = game.Host.World.FindFirst<BrekToast>(includeInactive: true)!;
        Assert.True(BrekPreferences.soundEnabled.Value);

        Press(game, GameKey.Mute);
        Assert.False(BrekPreferences.soundEnabled.Value);
        // The default passed is the opposite of the value expected, here and after the second
        // press, so a preference that was never stored fails the test.
        Assert.Equal(0, game.Host.Store.GetInt("SoundEnabled", 1));
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(off, toast.uiText!.Value);

        Press(game, GameKey.Mute);
        Assert.True(BrekPreferences.soundEnabled.Value);
        Assert.Equal(1, game.Host.Store.GetInt("SoundEnabled", 0));
        Assert.Equal(on, toast.uiText.Value);
    }

    [Fact]
    public void The_about_panel_names_every_key_the_game_answers()
    {
        using var game = new GameFixture();
        // A missing Card or Body gives null instead of an exception, and the assertion below then
        // fails.
        var body = game.Host.World.FindFirst<StartScreen>()!.infoTemplate!.Transform.Find("Card")?.Find("Body")
            ?.GameObject.GetComponent<Swish.Engine.UI.Text>();
        Assert.NotNull(body);
        // The colon in "M:" keeps a capital M elsewhere in the text from passing for the mute key.
        foreach (var key in new[] { "Escape", "M:", "Tab", "Shift+Tab", "arrows", "Enter", "Space", "mouse wheel", "F3", "F11", "Alt+Enter" })
            Assert.Contains(key, body.Value);
    }
}
