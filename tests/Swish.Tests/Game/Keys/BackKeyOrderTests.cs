/*
 * Opens panels in a given order in the real scene, then presses back once for each and checks that
 * they close from the last to the first. Open and IsOpen share the panel names used in the test
 * data, so one word both opens a panel and tells how to see whether it is up. The list of open
 * panels shrinks with each press, and those left in it must still be showing.
 */
using Swish.Engine.Input;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Keys;

/// <summary>The back key in the real scene closes the panel opened last, one press at a time, whatever lies
/// beneath it.</summary>
public class BackKeyOrderTests
{
    /// <summary>
    /// The second string is the first one reversed, without "play", which starts a game and is no
    /// panel. For "play pause offer" the first press closes the offer with pause still up, and the
    /// second closes pause.
    /// </summary>
    [Theory]
    [InlineData("settings info", "info settings")]
    [InlineData("settings offer", "offer settings")]
    [InlineData("settings info offer", "offer info settings")]
    [InlineData("looks offer", "offer looks")]
    [InlineData("play pause offer", "offer pause")]
    [InlineData("play lose offer", "offer lose")]
    public void Each_press_closes_only_the_panel_opened_last(string opened, string closing)
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 6), "the menu should come in");
        var open = new List<string>();
        foreach (var step in opened.Split(' '))
        {
            Open(game, step);
            // IsOpen answers false for "play", so the list holds only panels that really came up.
            // The comparison below fails if one of them did not.
            if (IsOpen(game, step)) open.Add(step);
        }
        Assert.Equal(opened.Split(' ').Where(s => s != "play"), open);

        foreach (var panel in closing.Split(' '))
        {
            game.Host.World.Keys.Press(GameKey.Back);
            Assert.True(game.Host.StepUntil(() => !IsOpen(game, panel), 2), $"back should close the {panel} panel");
            open.Remove(panel);
            Assert.All(open, other => Assert.True(IsOpen(game, other), $"closing the {panel} panel closed the {other} one too"));
        }
    }

    static void Open(GameFixture game, string panel)
    {
        switch (panel)
        {
            case "play": game.StartPlaying(); break;
            case "pause": game.Game.ShowPause(true); break;
            case "lose":
                // The level's clock runs from the first throw on.
                Assert.Equal(1, game.Bot.PlayLevel());
                game.LoseWithTheFingerOnThePad();
                break;
            case "offer": BrekAdsPopup.Init(0, 1, 0, 0); break;
            case "settings": StartScreenHandlers.Click(ButtonNames.Settings); break;
            case "info": StartScreenHandlers.Click(ButtonNames.Info); break;
            case "looks": StartScreenHandlers.Click(ButtonNames.Looks); break;
        }
        // Lets the panel finish coming in before it is looked at or the next one is opened.
        game.Host.StepSeconds(0.5);
    }

    /// <summary>
    /// The info panel is looked up by name among the canvas's children, and a destroyed object
    /// still listed there counts as closed. The offer is read from a static flag, the others from
    /// whether their object is active.
    /// </summary>
    static bool IsOpen(GameFixture game, string panel) => panel switch
    {
        "pause" => game.Game.pauseObj!.ActiveSelf,
        "lose" => game.Game.lose!.GameObject.ActiveSelf,
        "offer" => BrekAdsPopup.isOpen,
        "settings" => StartScreen.Inst!.settingObj!.ActiveSelf,
        "info" => StartScreen.Inst!.mainCanvasRect!.Children.Any(c => c.GameObject.Name == StartScreen.infoName && !c.GameObject.IsDestroyed),
        "looks" => game.Host.World.FindFirst<LooksPanel>()!.panel!.ActiveSelf,
        _ => false,
    };
}
