/*
 * Checks what real Tab, Enter, Escape and arrow keys do to the menu, by pixels of the screenshot
 * and by the stored preferences. Each test class gets a fixture that has already run the game and
 * typed its keys, so a test starts from the result. The options test goes further: it starts the
 * game again on the same data folder, to see that the choices outlive the process.
 */
using System.Numerics;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>Real key events go to the window with the focus, and xdotool finds a game's window by its name, so
/// these runs keep the display to themselves.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class KeyboardCollection
{
    public const string Name = "Keyboard";
}

[Collection(KeyboardCollection.Name)]
public class FocusScreenshotTests(FocusScreenshot shot) : IClassFixture<FocusScreenshot>
{
    [DisplayFact]
    public void Tab_moves_a_visible_frame_onto_the_settings_button()
    {
        var centre = new Vector2(Layout.MenuButtons.X[0], Layout.MenuButtons.Y);
        // Distance from the button's centre to the middle of the frame's stroke: a size of 100, a
        // margin of 10 and a thickness of 6 would give 50 + 10 - 3 = 57.
        float edge = Layout.MenuButtons.Size / 2f + Layout.Focus.Margin - Layout.Focus.Thickness / 2f;
        Assert.True(MenuPixels.Accent(shot.Image, centre - new Vector2(edge, 0f)), "the focus frame's left side");
        Assert.True(MenuPixels.Accent(shot.Image, centre + new Vector2(edge, 0f)), "the focus frame's right side");
        var other = new Vector2(Layout.MenuButtons.X[1], Layout.MenuButtons.Y);
        Assert.False(MenuPixels.Accent(shot.Image, other - new Vector2(edge, 0f)), "no frame round the info button");
    }
}

[Collection(KeyboardCollection.Name)]
public class EscapeScreenshotTests(EscapeScreenshot shot) : IClassFixture<EscapeScreenshot>
{
    [DisplayFact]
    public void Enter_opens_the_settings_and_Escape_closes_them_again()
    {
        Assert.False(MenuPixels.Near(shot.Image, MenuPixels.Card(new Vector2(-380f, -300f)), Theme.Surface), "the settings card should be gone");
        var button = new Vector2(Layout.MenuButtons.X[0] + Layout.MenuButtons.Size * 0.38f, Layout.MenuButtons.Y);
        Assert.True(MenuPixels.Near(shot.Image, button, Theme.Raised, 30), "the menu's settings button is back in view");
    }
}

[Collection(KeyboardCollection.Name)]
public class KeyboardOptionsTests(KeyboardOptionsRun run) : IClassFixture<KeyboardOptionsRun>
{
    /// <summary>
    /// Missing keys read as -1, which no expected value equals, so an option that was never written
    /// fails here instead of passing as 0.
    /// </summary>
    static void AssertChanged(Swish.Engine.Persistence.IPreferenceStore store)
    {
        Assert.Equal((0, 0, 1, 1, 0), (store.GetInt(PrefKeys.SoundEnabled, -1), store.GetInt(PrefKeys.VibrationEnabled, -1),
            store.GetInt(PrefKeys.ModeControl, -1), store.GetInt(PrefKeys.EndlessMode, -1), store.GetInt(PrefKeys.RandomSize, -1)));
        Assert.Equal(0.91f, store.GetFloat(PrefKeys.SizeMain, -1f), 3);
    }

    [DisplayFact]
    public void Every_option_changed_from_the_keys_is_stored_and_still_set_after_a_restart()
    {
        AssertChanged(run.Store);

        string png = Path.Combine(run.DataFolder, "restart.png");
        // Run returns only when the game has ended, so the keys are typed from a task beside it.
        var driving = Task.Run(() => XKeys.Drive(run.DataFolder, [.. MenuFocus.Tabs(ButtonNames.Settings), "Return"]));
        var outcome = DesktopProcess.Run("--lang", "en", "--test-mode", "--ads", "off", "--after", "15", "--size", $"{ScreenshotRun.Width}x{ScreenshotRun.Height}",
            "--screenshot", png, "--data-dir", run.DataFolder);
        // Checked before GetResult, which would wait for a late task and hide that the picture
        // came too early; GetResult then rethrows whatever went wrong while typing.
        Assert.True(driving.IsCompleted, "the game took its picture while the keys were still being typed");
        driving.GetAwaiter().GetResult();
        Assert.True(outcome.ExitCode == 0, outcome.Errors + outcome.Output);
        var image = PngImage.Read(png);

        bool[] on = [false, false, true, true, false];
        for (int row = 0; row < on.Length; row++)
            Assert.True(MenuPixels.Shows(image, row, on[row]), $"row {row}: the switch should stand {(on[row] ? "on" : "off")} after the restart");
        // A store opened anew on the file shows that the restart itself kept the values.
        AssertChanged(new Swish.Engine.Persistence.FilePreferenceStore(Path.Combine(run.DataFolder, Swish.Engine.Persistence.PreferenceFiles.StoreFileName)));
    }
}
