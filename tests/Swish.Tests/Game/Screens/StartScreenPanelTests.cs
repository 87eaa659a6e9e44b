/*
 * Drives the menu's panels by button, by direct handler call and by keyboard. Press goes through
 * the visible button, whereas StartScreenHandlers.Click calls the handler at once, which lets a
 * test send commands while a panel is open or still sliding. The settings card slides, so tests
 * wait on its BrekPad or on ActiveSelf, while info panels are counted through InfoPanels.
 */
using Swish.Engine.Input;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

public sealed class StartScreenPanelTests : IDisposable
{
    readonly MenuRun run = new();

    public StartScreenPanelTests() => run.WaitForMenu();

    [Fact]
    public void Two_info_presses_make_two_panels_and_one_close_removes_only_the_first()
    {
        run.Press(ButtonNames.Info);
        Assert.Equal(1, run.InfoPanels);
        // Called directly so that a second panel is made while the first is still up.
        StartScreenHandlers.Click(ButtonNames.Info);
        run.Host.Step();
        Assert.Equal(2, run.InfoPanels);
        run.Press(ButtonNames.InfoClose);
        Assert.Equal(1, run.InfoPanels);
        run.Press(ButtonNames.InfoClose);
        Assert.Equal(0, run.InfoPanels);
        // Closing with no panel left must do nothing, and the count stays at 0.
        StartScreenHandlers.Click(ButtonNames.InfoClose);
        run.Host.Step();
        Assert.Equal(0, run.InfoPanels);
    }

    [Fact]
    public void Settings_slide_in_and_out_and_Escape_closes_the_top_most_panel_first()
    {
        run.Press(ButtonNames.Settings);
        var pad = run.Settings.GetComponent<BrekPad>()!;
        Assert.True(run.Settings.ActiveSelf);
        // Waits up to one second for the slide to finish, so that Escape is tested on a fully open
        // card.
        Assert.True(run.Host.StepUntil(() => pad.isOpen.Value, 1), "the card should slide in");
        StartScreenHandlers.Click(ButtonNames.Info);
        run.Host.Step();

        // Info was opened last, so the first Escape takes it and leaves settings; the second
        // closes settings, and a third with nothing open must not bring them back.
        run.Key(GameKey.Back);
        Assert.Equal(0, run.InfoPanels);
        Assert.True(run.Settings.ActiveSelf);
        run.Key(GameKey.Back);
        Assert.True(run.Host.StepUntil(() => !run.Settings.ActiveSelf, 1), "the card should slide out, then the panel go");
        run.Key(GameKey.Back);
        Assert.False(run.Settings.ActiveSelf);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void Presses_during_the_slide_leave_the_panel_in_one_piece()
    {
        run.Press(ButtonNames.Settings);
        // Close, open, close, close arrive with no frame between them, while the card has only
        // begun to slide in.
        StartScreenHandlers.Click(ButtonNames.SettingsClose);
        StartScreenHandlers.Click(ButtonNames.Settings);
        StartScreenHandlers.Click(ButtonNames.SettingsClose);
        StartScreenHandlers.Click(ButtonNames.SettingsClose);
        run.Host.StepSeconds(1);
        var pad = run.Settings.GetComponent<BrekPad>()!;
        // Either end state is accepted, as long as the pad's isShow and the panel's ActiveSelf
        // agree; a panel left active but not shown would fail.
        Assert.Equal(pad.isShow.Value, run.Settings.ActiveSelf);
        run.Press(ButtonNames.Settings);
        Assert.True(run.Host.StepUntil(() => pad.isOpen.Value, 1), "the panel opens again");
        Assert.Equal(0, run.Host.World.ExceptionCount);
    }

    [Fact]
    public void The_keyboard_alone_opens_the_settings_and_Escape_closes_them()
    {
        var settings = run.Player.Visible(ButtonNames.Settings)!;
        // Ten presses are the limit, so a button that cannot be reached fails the next assertion
        // instead of looping for ever. A null focus counts as not there yet.
        for (int i = 0; i < 10 && run.Navigator.Focused?.GameObject != settings.GameObject; i++) run.Key(GameKey.Next);
        Assert.Same(settings.GameObject, run.Navigator.Focused?.GameObject);
        run.Key(GameKey.Submit);
        Assert.True(run.Settings.ActiveSelf);
        run.Host.StepSeconds(0.4);

        // The focus now moves over the panel's controls only.
        run.Key(GameKey.Next);
        Assert.True(run.Navigator.Focused!.Transform.IsChildOf(run.Settings.Transform), $"focus on {run.Navigator.Focused.GameObject.Name}");
        run.Key(GameKey.Back);
        Assert.True(run.Host.StepUntil(() => !run.Settings.ActiveSelf, 1));
    }

    [Fact]
    public void More_opens_the_publisher_search_and_a_refused_link_shows_a_notice()
    {
        run.Press(ButtonNames.More);
        Assert.Contains(run.Host.Device.OpenedUrls, u => u.StartsWith("https://", StringComparison.Ordinal));

        // Replaces the address behind the Policy button with a file: one, which must give a notice
        // and never reach OpenedUrls.
        Setting.Inst!.ab.accounts[0].value[4] = "file:///etc/passwd";
        run.Press(ButtonNames.Policy);
        var toast = run.Host.World.FindFirst<BrekToast>(includeInactive: true)!;
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal("The link could not be opened", toast.uiText!.Value);
        Assert.DoesNotContain(run.Host.Device.OpenedUrls, u => u.StartsWith("file:", StringComparison.Ordinal));
    }

    public void Dispose() => run.Dispose();
}
