/*
 * Drives the real menu through presses, holds and toggles, and checks the hidden hold gesture and
 * the settings panel. MenuRun seeds the stored preferences, the constructor waits for the menu,
 * and the panel tests then call OpenSettings before they touch a control. Results are read from
 * the live Setting, from which controls are active, and from the host's store.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

public sealed class CheatAndOptionsTests : IDisposable
{
    /// <summary>
    /// Known starting options: control and endless off, random size on. Tests that expect a change
    /// or no change rely on these values.
    /// </summary>
    readonly MenuRun run = new(prepare: host =>
    {
        host.Store.SetInt(PrefKeys.ModeControl, 0);
        host.Store.SetInt(PrefKeys.EndlessMode, 0);
        host.Store.SetInt(PrefKeys.RandomSize, 1);
    });

    public CheatAndOptionsTests() => run.WaitForMenu();

    Vector2 CheatPoint
    {
        get
        {
            var p = BrekLab.FindChildObj(run.Start.mainCanvasRect, CheatGesture.objectName)!.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// The last step runs a frame after the release, so the game has handled it before a test reads
    /// the result or presses again.
    /// </summary>
    void Hold(double seconds)
    {
        run.Host.Press(CheatPoint);
        run.Host.StepSeconds(seconds);
        run.Host.Release(CheatPoint);
        run.Host.Step();
    }

    [Fact]
    public void Holding_the_ball_for_five_seconds_opens_every_item_for_this_game()
    {
        Hold(5.1);
        Assert.True(Setting.Inst!.isGodMode);
    }

    [Fact]
    public void Releasing_after_four_seconds_leaves_the_mode_off_and_ends_the_gesture()
    {
        Hold(4);
        Assert.False(Setting.Inst!.isGodMode);
        // This hold is longer than the five seconds needed, yet the mode stays off, because the
        // early release has already ended the gesture.
        Hold(6);
        Assert.False(Setting.Inst.isGodMode);
    }

    void OpenSettings()
    {
        run.Press(ButtonNames.Settings);
        run.Host.StepSeconds(0.4);
    }

    /// <summary>
    /// The size control is a slider and the others are toggles, so it is looked up another way.
    /// ActiveSelf reads the control's own flag, whatever its parents are.
    /// </summary>
    bool Shown(string name) => name == "size" ? BrekSlider.GetSlider("size")!.GameObject.ActiveSelf : run.Toggle(name).GameObject.ActiveSelf;

    [Fact]
    public void Opening_the_panel_shows_the_stored_options_and_changes_none()
    {
        OpenSettings();
        Assert.False(run.Toggle("control").isOn.Value);
        Assert.False(run.Toggle("endless").isOn.Value);
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(0, run.Host.Store.GetInt(PrefKeys.ModeControl, -1));
        // Random size is stored as on, but with endless off both size controls stay hidden.
        Assert.False(Shown("random_size"));
        Assert.False(Shown("size"));
    }

    /// <summary>
    /// The toggle follows endless alone, while the slider needs endless on and random size off. So
    /// (true, false) shows both, and (false, false) shows neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    public void The_size_controls_show_only_where_the_game_uses_them(bool endless, bool randomSize, bool toggleShown, bool sliderShown)
    {
        OpenSettings();
        // Endless goes on first so that random size is changed while its toggle is in use; the
        // case's own endless value comes last. The store must keep the random size choice even
        // when that hides it.
        run.Toggle("endless").isOn.Value = true;
        run.Toggle("random_size").isOn.Value = randomSize;
        run.Toggle("endless").isOn.Value = endless;
        Assert.Equal((toggleShown, sliderShown), (Shown("random_size"), Shown("size")));
        Assert.Equal(endless ? 1 : 0, run.Host.Store.GetInt(PrefKeys.EndlessMode, -1));
        Assert.Equal(randomSize ? 1 : 0, run.Host.Store.GetInt(PrefKeys.RandomSize, -1));
    }

    [Fact]
    public void Pressing_the_aim_guide_toggle_keeps_the_guide_for_good_and_stores_it()
    {
        OpenSettings();
        var keep = run.Toggle("aim_guide");
        Assert.False(keep.isOn.Value);

        run.Touch(keep.mainImage!);

        Assert.Equal(1, run.Host.Store.GetInt(PrefKeys.AimGuideKept, -1));
        // With 100 games played the strength depends on the kept flag alone: 1 while it is stored,
        // and 0 once the second touch clears it.
        run.Host.Store.SetInt(PrefKeys.GamesPlayed, 100);
        Assert.Equal(1f, NewPlayer.GuideStrength());
        run.Host.StepSeconds(0.4);
        run.Touch(keep.mainImage!);
        Assert.Equal(0, run.Host.Store.GetInt(PrefKeys.AimGuideKept, -1));
        Assert.Equal(0f, NewPlayer.GuideStrength());
    }

    [Fact]
    public void Pressing_the_control_toggle_stores_the_control_mode()
    {
        OpenSettings();
        var control = run.Toggle("control");
        run.Touch(control.mainImage!);
        Assert.Equal(1, run.Host.Store.GetInt(PrefKeys.ModeControl, -1));
        run.Host.StepSeconds(0.4);
        run.Touch(control.mainImage!);
        Assert.Equal(0, run.Host.Store.GetInt(PrefKeys.ModeControl, -1));
    }

    [Fact]
    public void A_new_colour_shows_at_once_on_the_accent_elements_and_is_stored()
    {
        OpenSettings();
        var before = Setting.Inst!.accentColor.Value;
        // One element carrying a ColorUnit stands for the accent elements, and its image must have
        // the new colour with no further step by the test.
        var accent = run.Host.World.FindAll<ColorUnit>()[0].GameObject.GetComponent<Image>()!;
        run.Touch(run.Settings.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Colour button"));
        var after = Setting.Inst.accentColor.Value;
        Assert.NotEqual(before, after);
        Assert.Equal(after.R, run.Host.Store.GetFloat(PrefKeys.AccentRed, -1f), 3);
        Assert.Equal(after, accent.Color);
    }

    public void Dispose() => run.Dispose();
}
