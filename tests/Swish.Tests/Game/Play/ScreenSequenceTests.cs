using System.Numerics;
using Swish.Desktop.Ads;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>Every sequence of up to four of a player's steps among pause, Menu, an interstitial (that the step
/// before brought, closed with its button or with Escape), Settings, Info, Ball looks and Escape, played from
/// a game in progress, ends with exactly one screen that takes input, at the time scale that screen wants; and
/// that screen answers its own button. A step that has nothing to act on where it comes would repeat a shorter
/// sequence, so such a sequence and all that begin with it are left out.</summary>
public class ScreenSequenceTests
{
    public enum Step { Pause, Menu, AdClosed, AdEscaped, Settings, Info, Looks, Escape }

    enum Screen { Game, Pause, Menu, Settings, Info, Looks, Ad, Popup, Lose }

    const int Longest = 4;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_sequence_ends_with_one_screen_that_takes_input(bool endless)
    {
        var failures = new List<string>();
        int played = Walk([], endless, failures);
        // The pause path and the back key each open a tree of sequences of their own.
        Assert.True(played > 50, $"only {played} sequences could be played");
        Assert.True(failures.Count == 0, $"{failures.Count} of {played} sequences failed:\n" + string.Join("\n", failures.Take(20)));
    }

    // Plays the sequence; when every step had something to act on, checks the end and goes on to each longer one.
    static int Walk(List<Step> sequence, bool endless, List<string> failures)
    {
        var outcome = Play(sequence, endless);
        if (outcome == null) return 0;
        int played = 1;
        if (outcome != "") failures.Add($"{(sequence.Count == 0 ? "the game" : string.Join(" → ", sequence))}: {outcome}");
        if (sequence.Count == Longest) return played;
        foreach (var next in Enum.GetValues<Step>())
        {
            sequence.Add(next);
            played += Walk(sequence, endless, failures);
            sequence.RemoveAt(sequence.Count - 1);
        }
        return played;
    }

    /// <summary>Null when a step had nothing to act on; "" when the end was sound; else what was wrong.</summary>
    static string? Play(List<Step> sequence, bool endless)
    {
        using var game = new GameFixture(endless: endless, ads: new AdSimulationSettings { Latency = 0.05 });
        var ads = AdmobController.Inst!;
        ads.timeout = false;
        game.StartPlaying();
        for (int i = 0; i < sequence.Count; i++)
        {
            // An interstitial comes inside a step only when the next step is there to close it.
            ads.timeout = i + 1 < sequence.Count && sequence[i + 1] is Step.AdClosed or Step.AdEscaped;
            if (!Take(game, sequence[i])) return null;
            game.Host.StepSeconds(0.8);
            if (game.Ads!.Overlay.IsOpen && !(i + 1 < sequence.Count && sequence[i + 1] is Step.AdClosed or Step.AdEscaped))
                return null;
        }
        ads.timeout = false;
        return Check(game);
    }

    static bool Take(GameFixture game, Step step)
    {
        var overlay = game.Ads!.Overlay;
        switch (step)
        {
            case Step.AdClosed:
            case Step.AdEscaped:
                if (!overlay.IsOpen) return false;
                if (!game.Host.StepUntil(() => overlay.CloseButtonVisible, AdOverlay.InterstitialCloseDelay + 1)) return false;
                if (step == Step.AdClosed) game.Click(AdOverlay.CloseButtonCenter);
                // The window's Escape closes a full-screen ad whose close button shows, as a phone's back key does.
                else overlay.Close();
                return !overlay.IsOpen;
            case Step.Escape:
                game.Host.World.Keys.Press(GameKey.Back);
                game.Host.Step(2);
                return true;
            case Step.Pause:
                return Press(game, game.Game.pauseBtnObj?.GetComponent<Button>());
            default:
                var name = step switch
                {
                    Step.Menu => ButtonNames.BackPlay,
                    Step.Settings => ButtonNames.Settings,
                    Step.Info => ButtonNames.Info,
                    _ => ButtonNames.Looks,
                };
                return Press(game, game.Player.Visible(name));
        }
    }

    static bool Press(GameFixture game, Component? control)
    {
        if (control == null || !TakesInput(game, control)) return false;
        return game.Player.Click(control.Transform);
    }

    // On screen, and a press at its middle would land on it.
    static bool TakesInput(GameFixture game, Component? control)
    {
        if (control == null || !ReachableControls.IsReachable(game.Host.World, control)) return false;
        var middle = ReachableControls.Middle(control);
        return middle.X >= 0 && middle.Y >= 0 && middle.X <= Layout.Screen.X && middle.Y <= Layout.Screen.Y;
    }

    // Each screen's own button: what a press on that screen would reach.
    static Component? Probe(GameFixture game, Screen screen)
    {
        var g = game.Game;
        return screen switch
        {
            Screen.Game => g.pauseBtnObj?.GetComponent<Button>(),
            Screen.Pause => g.pauseObj == null ? null : Named(g.pauseObj, "Resume button"),
            Screen.Menu => game.Player.Visible(ButtonNames.Play),
            Screen.Settings => game.Player.Visible(ButtonNames.SettingsClose),
            Screen.Info => game.Player.Visible(ButtonNames.InfoClose),
            Screen.Looks => game.Player.Visible(ButtonNames.LooksClose),
            Screen.Lose => g.lose == null ? null : Named(g.lose.GameObject, "Continue button"),
            _ => null,
        };
    }

    static Button? Named(GameObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.GameObject.Name == name) return button;
        return null;
    }

    static List<Screen> Open(GameFixture game)
    {
        var open = new List<Screen>();
        if (game.Ads!.Overlay.IsOpen) open.Add(Screen.Ad);
        if (BrekAdsPopup.isOpen) open.Add(Screen.Popup);
        foreach (var screen in new[] { Screen.Game, Screen.Pause, Screen.Menu, Screen.Settings, Screen.Info, Screen.Looks, Screen.Lose })
            if (TakesInput(game, Probe(game, screen))) open.Add(screen);
        return open;
    }

    static string Check(GameFixture game)
    {
        var open = Open(game);
        if (open.Count != 1) return $"{open.Count} screens take input ({string.Join(", ", open)})";
        var screen = open[0];
        float wanted = screen is Screen.Pause or Screen.Popup or Screen.Lose ? 0f : 1f;
        if (game.Host.Clock.TimeScale != wanted) return $"{screen} takes input at time scale {game.Host.Clock.TimeScale}";
        // And it answers: its own button leads to another screen.
        if (!game.Player.Click(Probe(game, screen)!.Transform)) return $"{screen}'s button cannot be pressed";
        game.Host.StepSeconds(1);
        var after = Open(game);
        if (after.Count != 1 || after[0] == screen) return $"{screen}'s button led to {string.Join(", ", after)}";
        return "";
    }
}
