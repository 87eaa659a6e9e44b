/*
 * Opens the accessibility panel in the real menu scene through MenuRun and checks its controls by
 * the text they show and by what AccessOptions and the store hold afterwards. Tests call OpenPanel
 * first, then page on until their control is active, and only then touch it. The first test runs
 * the menu twice over one data folder, so the second run can know the chosen key only from what
 * the first one flushed.
 */
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Access;

/// <summary>The accessibility panel's key rows and its tap to aim switch, pressed as a player does: a key row waits
/// for a key, refuses one in use with a notice and keeps its key, takes a free one and stores it.</summary>
public sealed class KeyChoiceRowTests
{
    /// <summary>
    /// The settings card must report itself open before the accessibility button is pressed, so the
    /// wait between the two presses cannot be dropped.
    /// </summary>
    static void OpenPanel(MenuRun run)
    {
        run.WaitForMenu();
        run.Press(ButtonNames.Settings);
        var pad = run.Settings.GetComponent<BrekPad>()!;
        Assert.True(run.Host.StepUntil(() => pad.isOpen.Value, 1), "the settings card should slide in");
        run.Press(ButtonNames.Access);
    }

    /// <summary>Pages on until the row shows.</summary>
    static KeyChoice Row(MenuRun run, KeyAction action)
    {
        // Rows on other pages are inactive, hence includeInactive; Single throws if no row, or
        // more than one, has this action.
        var row = run.Host.World.FindAll<KeyChoice>(includeInactive: true).Single(r => r.action == action);
        // The six-press limit makes a row that never shows fail at the assert below instead of
        // looping for ever. A row already on show takes no press.
        for (int i = 0; i < 6 && !row.GameObject.ActiveInHierarchy; i++) run.Press(ButtonNames.AccessNext);
        Assert.True(row.GameObject.ActiveInHierarchy, "the key row should be on a page of the panel");
        return row;
    }

    static BrekToast Toast(MenuRun run) => run.Host.World.FindFirst<BrekToast>(includeInactive: true)!;

    /// <summary>
    /// Takes a raw key code, so letters can be pressed as well as game keys, and steps two frames
    /// so that the row has handled the key before the caller asserts.
    /// </summary>
    static void PressKey(MenuRun run, int code)
    {
        run.Host.World.Keys.PressCode(code);
        run.Host.Step(2);
    }

    [Fact]
    public void A_key_in_use_is_refused_with_a_notice_and_a_free_one_is_taken_and_stored()
    {
        using var data = new TempFolder();
        // The first run is disposed at the end of this block, before the second opens the same
        // folder.
        using (var run = new MenuRun(dataFolder: data.Path))
        {
            OpenPanel(run);
            var row = Row(run, KeyAction.Throw);
            Assert.Equal("Space", row.keyText!.Value);

            run.Touch(row);
            Assert.Equal("Press a key", row.keyText.Value);
            PressKey(run, KeyCodes.M);
            Assert.Equal("M is already used for sound", Toast(run).uiText!.Value);
            Assert.True(Toast(run).GameObject.ActiveInHierarchy);
            Assert.Equal("Space", row.keyText.Value);
            // The refusal must leave the binding itself alone as well as the label.
            Assert.Equal(KeyCodes.Space, AccessOptions.Of(run.Host.World).keys[KeyAction.Throw]);

            // Asking again, the row takes the next free key; keys pressed while it does not ask change nothing.
            run.Touch(row);
            // Code 84 is the key shown as T; 85, pressed once the row has stopped asking, must not
            // replace it.
            PressKey(run, 84);
            Assert.Equal("T", row.keyText.Value);
            PressKey(run, 85);
            Assert.Equal("T", row.keyText.Value);
            run.Host.Store.Flush();
        }
        using var next = new MenuRun(dataFolder: data.Path);
        Assert.Equal(84, AccessOptions.Of(next.Host.World).keys[KeyAction.Throw]);
    }

    [Fact]
    public void Closing_the_panel_while_a_row_waits_stops_the_wait_and_the_back_key_closes_as_ever()
    {
        using var run = new MenuRun();
        OpenPanel(run);
        var row = Row(run, KeyAction.Back);
        run.Touch(row);
        // Choosing holds the action whose row is waiting for a key, and is null when none waits.
        Assert.Equal(KeyAction.Back, AccessOptions.Of(run.Host.World).keys.Choosing);
        run.Press(ButtonNames.AccessClose);
        Assert.Null(AccessOptions.Of(run.Host.World).keys.Choosing);
        Assert.Equal("Esc", row.keyText!.Value);
    }

    [Fact]
    public void The_tap_to_aim_switch_is_off_at_first_and_its_press_plays_the_next_game_by_taps()
    {
        using var run = new MenuRun();
        OpenPanel(run);
        var toggle = run.Toggle(PrefKeys.TapToAim);
        for (int i = 0; i < 6 && !toggle.GameObject.ActiveInHierarchy; i++) run.Press(ButtonNames.AccessNext);
        Assert.False(toggle.isOn.Value);
        run.Touch(toggle);
        Assert.True(toggle.isOn.Value);
        // The default passed here is 0, so only a stored 1 passes.
        Assert.Equal(1, run.Host.Store.GetInt(PrefKeys.TapToAim, 0));

        run.Press(ButtonNames.AccessClose);
        run.Key(GameKey.Back);
        Assert.True(run.Player.PressPlay());
        // Read from the new game's own drager, which shows that the switch reached play and not
        // only the panel.
        Assert.True(run.Host.StepUntil(() => GameMode.Inst!.drager!.isTapToAim, 3));
    }
}
