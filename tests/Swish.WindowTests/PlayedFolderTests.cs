using System.Numerics;
using Swish.Desktop;
using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>The lose moment played in a data folder a player has played in before: consent given, the first
/// launch behind it (so the ads' pacing may put an interstitial over the first level), endless mode left on.</summary>
public sealed class PlayedFolderLoseScreenshot() : ScreenshotRun(Played, "--lang", "en", "--seed", "3", "--moment", "lose")
{
    static void Played(IPreferenceStore store)
    {
        Consented(store);
        store.SetInt(PrefKeys.FirstLaunch, 1);
        store.SetInt(PrefKeys.EndlessMode, 1);
        store.SetInt(PrefKeys.BestScore, 40);
    }
}

public class PlayedFolderTests(PlayedFolderLoseScreenshot played) : IClassFixture<PlayedFolderLoseScreenshot>
{
    [DisplayFact]
    public void The_lose_moment_comes_in_a_data_folder_that_has_been_played()
    {
        Assert.True(played.Outcome.ExitCode == ExitCodes.Ok, played.Outcome.Errors);
        // Left of the continue button and below the scores: the card itself.
        var (x, y) = ScreenshotRun.PixelOf(Layout.ScreenCenter + new Vector2(-Layout.Card.Size.X / 2f + 40f, -60f));
        var pixel = played.Image[x, y];
        var card = Theme.Surface;
        int difference = Math.Abs(pixel.R - (int)(card.R * 255f)) + Math.Abs(pixel.G - (int)(card.G * 255f)) + Math.Abs(pixel.B - (int)(card.B * 255f));
        Assert.True(difference <= 12, $"the lose panel's card should be drawn there, found {pixel}");
    }
}
