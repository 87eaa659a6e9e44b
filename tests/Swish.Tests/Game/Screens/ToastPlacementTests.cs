/*
 * Makes the policy link fail in the real scene and checks the notice that follows: its text, its
 * fading and its place. Each test swaps in a link that is refused, presses the policy button, and
 * compares the notice's rectangle with those of the controls that can be reached at that moment.
 * The consent card tests also cover a stopped game clock and a button that appears late.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

/// <summary>The real scene's notices: they go on real time while the game stands still, and never cover a
/// button that is up.</summary>
public sealed class ToastPlacementTests
{
    const string refusedLink = "file:///etc/passwd";

    /// <summary>
    /// Inactive objects are included so that the notice is found whether or not it is showing.
    /// </summary>
    static BrekToast Toast(MenuRun run) => run.Host.World.FindFirst<BrekToast>(includeInactive: true)!;

    static float Alpha(BrekToast toast) => toast.canvasGroup!.Alpha;

    static void AssertCoversNoControl(MenuRun run, BrekToast toast)
    {
        var (min, max) = ReachableControls.Corners((RectTransform)toast.Transform);
        var controls = new List<Component>();
        ReachableControls.Collect(run.Host.World, new List<IFocusable>(), controls);
        // With no controls collected the loop would pass without checking anything.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var (cMin, cMax) = ReachableControls.Corners((RectTransform)control.Transform);
            // Rectangles overlap only when they do so on both axes. The comparisons are strict, so
            // a control that starts at 100 where the notice ends at 100 isn't covered.
            bool overlaps = min.X < cMax.X && cMin.X < max.X && min.Y < cMax.Y && cMin.Y < max.Y;
            Assert.False(overlaps, $"the notice covers {control.GameObject.Name}");
        }
    }

    [Fact]
    public void The_consent_cards_link_notice_leaves_confirm_free_and_fades_while_the_card_holds_the_game()
    {
        using var run = new MenuRun(consented: false);
        run.Host.StepSeconds(0.5);
        var consent = run.Host.World.FindFirst<PolicyAccept>()!;
        run.Touch(consent.toggleAccept!);
        Assert.True(consent.yesBtn!.GameObject.ActiveInHierarchy);
        Setting.Inst!.ab.accounts[0].value[Accounts.policyLinkIndex] = refusedLink;

        run.Press(ButtonNames.Policy);
        var toast = Toast(run);
        Assert.Equal("The link could not be opened", toast.uiText!.Value);
        // The clock is stopped here, so the fade below can only advance on real time.
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        run.Host.StepSeconds(0.3);
        Assert.Equal(1f, Alpha(toast));
        AssertCoversNoControl(run, toast);

        // About 1.5 seconds after the press the notice must be gone, with the clock still stopped.
        run.Host.StepSeconds(1.2);
        Assert.Equal(0f, Alpha(toast));
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_button_that_comes_up_under_a_showing_notice_pushes_it_aside()
    {
        using var run = new MenuRun(consented: false);
        run.Host.StepSeconds(0.5);
        var consent = run.Host.World.FindFirst<PolicyAccept>()!;
        Setting.Inst!.ab.accounts[0].value[Accounts.policyLinkIndex] = refusedLink;
        run.Press(ButtonNames.Policy);
        run.Host.StepSeconds(0.1);

        // The reverse order of the test above: the notice is already up when accepting brings the
        // confirm button in, so its place must be worked out again.
        run.Touch(consent.toggleAccept!);
        Assert.True(consent.yesBtn!.GameObject.ActiveInHierarchy);
        AssertCoversNoControl(run, Toast(run));
    }

    [Fact]
    public void On_the_menu_the_notice_stands_clear_of_the_menus_buttons()
    {
        using var run = new MenuRun();
        run.WaitForMenu();
        Setting.Inst!.ab.accounts[0].value[Accounts.policyLinkIndex] = refusedLink;
        run.Press(ButtonNames.Policy);
        run.Host.StepSeconds(0.3);
        AssertCoversNoControl(run, Toast(run));
    }
}
