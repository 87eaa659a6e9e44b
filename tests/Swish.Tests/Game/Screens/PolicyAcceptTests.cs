/*
 * Follows the consent panel that stops the game by setting the time scale to zero until the player
 * accepts. Three tests run the full menu, two of them starting it twice on one TempFolder to see
 * what is kept between starts. The last two build PolicyAccept by hand on a bare host, with a
 * template that is complete or empty, to check the restored time scale and the failure path.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

public sealed class PolicyAcceptTests : IDisposable
{
    /// <summary>
    /// Outlives the runs inside a test, so a second start reads what the first one stored.
    /// </summary>
    readonly TempFolder folder = new();

    MenuRun Start() => new(consented: false, dataFolder: folder.Path);

    static PolicyAccept Consent(MenuRun run) => run.Host.World.FindFirst<PolicyAccept>()!;

    [Fact]
    public void The_first_start_holds_the_game_and_confirming_takes_a_ticked_box()
    {
        using var run = Start();
        run.Host.StepSeconds(1);
        var consent = Consent(run);
        Assert.True(PolicyAccept.IsHolding(run.Host.World));
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.False(consent.yesBtn!.GameObject.ActiveSelf);
        var bar = run.Host.World.FindFirst<LoadScreen>(includeInactive: true)!.loadProgressImage!;
        // The host goes on stepping while the game is held, so an unchanged fill after two more
        // seconds shows that loading is frozen rather than slow.
        float held = bar.FillAmount;
        run.Host.StepSeconds(2);
        Assert.Equal(held, bar.FillAmount);
        Assert.True(held < 0.05f, $"the bar stands at {held}");

        run.Touch(consent.toggleAccept!);
        Assert.True(consent.yesBtn.GameObject.ActiveSelf);
        // A second touch clears the box and has to hide the confirm button again, so the box is
        // ticked once more before confirming.
        run.Touch(consent.toggleAccept!);
        Assert.False(consent.yesBtn.GameObject.ActiveSelf);
        run.Key(GameKey.Back);
        Assert.True(PolicyAccept.IsHolding(run.Host.World), "Escape never closes the consent panel");

        run.Touch(consent.toggleAccept!);
        run.Touch(consent.yesBtn);
        Assert.Equal(1, run.Host.Store.GetInt(PrefKeys.PolicyAccept, 0));
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(PolicyAccept.IsHolding(run.Host.World));
        // Reaching the menu shows that loading resumes after the hold.
        run.WaitForMenu();
    }

    [Fact]
    public void Leaving_with_the_panel_open_stores_nothing_and_the_panel_comes_back()
    {
        // The block disposes the first run before the second opens the same folder.
        using (var first = Start())
        {
            first.Host.StepSeconds(0.5);
            first.Host.Quit();
        }
        using var second = Start();
        second.Host.Step();
        Assert.False(second.Host.Store.HasKey(PrefKeys.PolicyAccept));
        Assert.True(PolicyAccept.IsHolding(second.Host.World));
    }

    [Fact]
    public void Erasing_everything_from_the_info_panel_brings_the_panel_back_at_the_next_start()
    {
        // Consent is given from the outset here, so the panel at the second start can come only
        // from the erasing.
        using (var first = new MenuRun(consented: true, dataFolder: folder.Path))
        {
            first.WaitForMenu();
            first.Host.Store.SetInt(PrefKeys.BestScore, 12);
            first.Press(ButtonNames.Info);
            first.Press(ButtonNames.Reset);
            first.Press(ButtonNames.ResetYes);
            // The score stands for the player's data: its key must be gone from the store and its
            // label hidden at once, without a restart.
            Assert.False(first.Host.Store.HasKey(PrefKeys.BestScore));
            Assert.False(first.Start.bestScoreText!.GameObject.ActiveSelf);
            first.Host.Quit();
        }
        using var second = Start();
        second.Host.Step();
        Assert.True(PolicyAccept.IsHolding(second.Host.World));
    }

    [Fact]
    public void The_time_scale_put_back_is_the_one_in_force_when_the_panel_opened()
    {
        using var host = new HeadlessHost();
        // A value other than 1 tells putting back the earlier scale from simply resetting it to
        // normal speed.
        host.Clock.TimeScale = 0.5f;
        var template = new GameObject("Template");
        var box = RectTransform.Create("Box", template.Transform).GameObject.AddComponent<Toggle>();
        var yes = RectTransform.Create("Yes", template.Transform).GameObject.AddComponent<Button>();
        // The template is switched off before PolicyAccept gets it, and the controls are then
        // reached through the component's own fields.
        template.SetActive(false);
        var consent = new GameObject("Consent").AddComponent(new PolicyAccept { policyTemplate = template });
        host.Step();
        Assert.Equal(0f, host.Clock.TimeScale);
        consent.toggleAccept!.IsOn = true;
        consent.yesBtn!.OnPointerClick(new PointerEventData());
        Assert.Equal(0.5f, host.Clock.TimeScale);
    }

    [Fact]
    public void A_template_without_its_controls_does_not_hold_the_game_for_ever()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Template");
        template.SetActive(false);
        using var log = new LogCapture();
        new GameObject("Consent").AddComponent(new PolicyAccept { policyTemplate = template });
        host.Step();
        // With no toggle or button there would be no way to accept, so time must keep running and
        // one problem is logged.
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Single(log.Problems);
    }

    public void Dispose() => folder.Dispose();
}
