/*
 * Drives the accessibility panel through whole menu runs, using the buttons and keys a player has.
 * OpenSettings brings a run to the open settings card, from which each panel test goes on;
 * FocusAndSubmit does by keys what run.Press does by button name. Results are read from the panel,
 * the live services and the option values, and most tests end by checking that the run logged no
 * problems.
 */
using Swish.Engine.Audio;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>The accessibility panel in the real scene: reached from the settings card by mouse and by keys, it
/// closes on its own before the card beneath it, and its rows keep their options in the store.</summary>
public sealed class AccessPanelTests
{
    /// <summary>
    /// Looked up anew on each call. The component must be found while the panel object it controls
    /// is switched off, since IsOpen is also asked after closing.
    /// </summary>
    static AccessPanel Panel(MenuRun run) => run.Host.World.FindFirst<AccessPanel>()!;

    static bool IsOpen(MenuRun run) => Panel(run).panel!.ActiveSelf;

    static void OpenSettings(MenuRun run)
    {
        run.WaitForMenu();
        run.Press(ButtonNames.Settings);
        var pad = run.Settings.GetComponent<BrekPad>()!;
        // The card slides in over several frames, so its buttons are used only after the pad
        // reports itself open.
        Assert.True(run.Host.StepUntil(() => pad.isOpen.Value, 1), "the settings card should slide in");
    }

    [Fact]
    public void The_settings_card_opens_it_and_the_back_key_closes_it_before_the_card()
    {
        using var run = new MenuRun();
        OpenSettings(run);
        run.Press(ButtonNames.Access);
        Assert.True(IsOpen(run));
        Assert.NotNull(run.Player.Visible(ButtonNames.AccessClose));
        // The card beneath stays active, but its close button must not count as visible while the
        // panel covers it.
        Assert.Null(run.Player.Visible(ButtonNames.SettingsClose));

        run.Key(GameKey.Back);
        Assert.False(IsOpen(run));
        Assert.True(run.Settings.ActiveSelf);
        run.Press(ButtonNames.Access);
        run.Press(ButtonNames.AccessClose);
        Assert.False(IsOpen(run));
        // With the panel already closed, the same key now reaches the card. The card slides out,
        // hence the wait until it is inactive.
        run.Key(GameKey.Back);
        Assert.True(run.Host.StepUntil(() => !run.Settings.ActiveSelf, 1), "the second press should close the settings card");
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void Keys_alone_open_it_move_the_volume_and_close_it_and_the_volume_holds_in_the_next_run()
    {
        // Declared before both runs, so the folder outlives them and the second run reads what the
        // first one stored.
        using var data = new TempFolder();
        using (var run = new MenuRun(dataFolder: data.Path))
        {
            OpenSettings(run);
            FocusAndSubmit(run, ButtonNames.Access);
            Assert.True(IsOpen(run));
            var volume = BrekSlider.GetSlider(PrefKeys.SoundVolume)!.slider!;
            // The limit of 20 keeps a broken focus order from looping for ever; the check that
            // follows then fails.
            for (int i = 0; i < 20 && run.Navigator.Focused != volume; i++) run.Key(GameKey.Next);
            Assert.Same(volume, run.Navigator.Focused);
            // Each key press moves the slider by 0.05, so four take the volume from its default of
            // 1 to 0.8.
            for (int i = 0; i < 4; i++) run.Key(GameKey.Left);
            Assert.Equal(0.8f, AudioService.Of(run.Host.World).Volume, 3);
            run.Key(GameKey.Back);
            Assert.False(IsOpen(run));
            Assert.Empty(run.Problems);
            // Writes the store out before the next run opens the same folder.
            run.Host.Store.Flush();
        }
        using var again = new MenuRun(dataFolder: data.Path);
        again.WaitForMenu();
        Assert.Equal(0.8f, AudioService.Of(again.Host.World).Volume, 3);
    }

    [Fact]
    public void Opening_and_closing_it_changes_nothing()
    {
        using var run = new MenuRun();
        OpenSettings(run);
        run.Press(ButtonNames.Access);
        run.Host.StepSeconds(0.5);
        run.Press(ButtonNames.AccessClose);
        // Compared without a tolerance, so a row that wrote back even a slightly rounded value
        // when shown would fail here.
        Assert.Equal(1f, AudioService.Of(run.Host.World).Volume);
        Assert.Equal(1f, AccessOptions.Of(run.Host.World).volume.Value);
    }

    [Fact]
    public void The_pager_turns_to_the_rows_past_the_first_page_and_back_and_opening_starts_on_the_first()
    {
        using var run = new MenuRun();
        OpenSettings(run);
        run.Press(ButtonNames.Access);
        var panel = Panel(run);
        Assert.True(panel.pages.Count >= 2);
        Assert.Null(run.Player.Visible(ButtonNames.AccessPrevious));
        // The toggle can be looked up while its page is hidden; only its activity in the hierarchy
        // tells which page is showing.
        Assert.False(BrekToogle.GetToggle(PrefKeys.HighContrast)!.GameObject.ActiveInHierarchy);

        FocusAndSubmit(run, ButtonNames.AccessNext);
        Assert.Equal(1, panel.Page);
        Assert.True(BrekToogle.GetToggle(PrefKeys.HighContrast)!.GameObject.ActiveInHierarchy);
        // Page counts from 0 but the label from 1, so page 1 reads "2 / " and the number of pages.
        Assert.Equal("2 / " + panel.pages.Count, panel.pageNumber!.Value);
        run.Press(ButtonNames.AccessPrevious);
        Assert.Equal(0, panel.Page);

        // Closes the panel on its second page, so that opening it again must reset the page rather
        // than keep it.
        run.Press(ButtonNames.AccessNext);
        run.Press(ButtonNames.AccessClose);
        run.Press(ButtonNames.Access);
        Assert.Equal(0, panel.Page);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void Erasing_everything_puts_the_options_back_to_their_defaults_at_once()
    {
        using var run = new MenuRun();
        run.WaitForMenu();
        // The same options object is read after the erase, so the reset has to change the live
        // values, not just the stored ones.
        var options = AccessOptions.Of(run.Host.World);
        options.speed.Value = 70;
        options.textSize.Value = 150;
        options.reducedMotion.Value = true;
        options.volume.Value = 0.3f;
        run.Press(ButtonNames.Info);
        run.Press(ButtonNames.Reset);
        run.Press(ButtonNames.ResetYes);
        Assert.Equal((100, 100, false, 1f), (options.speed.Value, options.textSize.Value, options.reducedMotion.Value, options.volume.Value));
        // The options are percentages and the engine takes factors: 100 becomes 1. Checking both
        // shows that the reset reached the clock and the text scale too.
        Assert.Equal(1f, run.Host.World.Clock.Speed);
        Assert.Equal(1f, UiSystem.Of(run.Host.World).TextScale);
    }

    /// <summary>
    /// Moves the focus until it rests on the named button, then submits. The button must be visible
    /// at the start, and the check before Submit keeps the key from activating another control when
    /// 30 steps don't reach it.
    /// </summary>
    static void FocusAndSubmit(MenuRun run, string name)
    {
        var target = run.Player.Visible(name)!.GameObject;
        for (int i = 0; i < 30 && run.Navigator.Focused?.GameObject != target; i++) run.Key(GameKey.Next);
        Assert.Same(target, run.Navigator.Focused?.GameObject);
        run.Key(GameKey.Submit);
    }
}
