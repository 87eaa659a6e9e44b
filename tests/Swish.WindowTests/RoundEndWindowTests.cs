using System.Globalization;
using System.Numerics;
using Swish.Desktop;
using Swish.Desktop.Ads;
using Swish.Desktop.Moments;
using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>The ways a round used to hang or the game to lock, walked in the real window with real X input
/// from the moment the game says it waits for the player: a ball left lying when the time runs out, and a
/// game left for the menu whose interstitial came inside that press.</summary>
[Collection(nameof(ClicksOnTheScreen))]
public class RoundEndWindowTests
{
    static (DesktopProcess.Outcome Outcome, PngImage? Image) Walk(string moment, Action<string> player)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        var store = new FilePreferenceStore(Path.Combine(data, PreferenceFiles.StoreFileName));
        store.SetInt(PrefKeys.PolicyAccept, 1);
        store.SetInt(PrefKeys.FirstLaunch, 1);
        store.Flush();
        string png = folder.File("shot.png");
        var outcome = DesktopProcess.RunBeside(_ => player(data), "--lang", "en", "--test-mode", "--ads", "latency=0.3", "--seed", "3",
            "--size", $"{ScreenshotRun.Width}x{ScreenshotRun.Height}", "--moment", moment, "--screenshot", png, "--data-dir", data);
        return (outcome, File.Exists(png) ? PngImage.Read(png) : null);
    }

    static string Click(Vector2 reference)
    {
        var (x, y) = ScreenshotRun.PixelOf(reference);
        return $"click {x} {y}";
    }

    [DisplayFact]
    public void A_ball_the_player_drops_and_leaves_lying_ends_the_game_when_the_time_runs_out()
    {
        var (outcome, image) = Walk(MomentNames.Of(Moment.Rest), data =>
        {
            if (XKeys.Focus(data) is not { } window || !GameLog.WaitFor(data, MomentDirector.PadPressLine)) return;
            string line = GameLog.Read(data).Split('\n').Last(l => l.Contains(MomentDirector.PadPressLine));
            var at = line[(line.IndexOf(MomentDirector.PadPressLine, StringComparison.Ordinal) + MomentDirector.PadPressLine.Length)..]
                .TrimEnd('.', '\r').Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var (x, y) = ScreenshotRun.PixelOf(new Vector2(at[0], at[1]));
            // A tap: the press lasts a few frames, as a hand's does.
            foreach (var step in new[] { $"down {x} {y}", "wait 150", "up" }) XKeys.Play(window, step);
        });

        Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
        Assert.NotNull(image);
        // The lose panel's card over the dimmed court, its continue button in the accent colour.
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-340f, 120f)), Theme.Surface), "the lose panel's card");
        Assert.True(MenuPixels.Accent(image, MenuPixels.Card(new Vector2(-150f, Layout.Lose.ContinueOffset))), "the continue button");
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_then_menu_with_an_interstitial_closed_then_settings_slides_the_settings_in(bool closeWithEscape)
    {
        var (outcome, image) = Walk(MomentNames.Of(Moment.AdThenSettings), data =>
        {
            // Each step once the game says it is waiting for it.
            (string Line, string Step)[] path =
            [
                (MomentDirector.GameOnLine, Click(Layout.Hud.PauseButtonCenter)),
                (MomentDirector.PausedLine, Click(MenuPixels.Card(new Vector2(0f, Layout.Card.SecondButtonOffset)))),
                (MomentDirector.AdCloseLine, closeWithEscape ? "Escape" : Click(AdOverlay.CloseButtonCenter)),
                (MomentDirector.MenuLine, Click(new Vector2(Layout.MenuButtons.X[0], Layout.MenuButtons.Y))),
            ];
            // The window takes the keyboard at once, so that its focus has settled before the first press.
            if (XKeys.Focus(data) is not { } window) return;
            foreach (var (line, step) in path)
            {
                if (!GameLog.WaitFor(data, line)) return;
                XKeys.Play(window, step);
            }
        });

        Assert.True(outcome.ExitCode == ExitCodes.Ok, $"exit code {outcome.ExitCode}:\n{outcome.Errors}");
        Assert.NotNull(image);
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-400f, -300f)), Theme.Surface), "the settings card should have slid in");
    }
}
