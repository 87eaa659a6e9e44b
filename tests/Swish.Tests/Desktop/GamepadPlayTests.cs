/*
 * Runs the desktop's GamepadBridge against four scripted pad slots whose buttons and stick the
 * tests set between frames. PadRun joins the bridge to a game: a frame polls the bridge first and
 * then steps the world, so input reaches the world in the frame it is read. Tap and Pull are built
 * on Frame and therefore advance the game too. The outcome is read from the game, its clock and
 * the bridge's Pad, which is -1 while no pad is taken.
 */
using System.Numerics;
using Swish.Desktop.Input;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.TestSupport;
using Swish.Tests.Game.HandsFree;
using Swish.Tests.Support;

namespace Swish.Tests.Desktop;

/// <summary>A scripted gamepad through the desktop's pad bridge into the real scene: the stick pulls, A throws,
/// B is back, Start pauses, the D-pad moves the menus' focus; a pad plugged in at any time is taken, and one
/// pulled out mid-game pauses it.</summary>
public sealed class GamepadPlayTests
{
    /// <summary>
    /// Only the slot in PluggedIn answers, and with null none does, as no number equals null.
    /// Buttons and stick keep their values while unplugged but read as released and centred.
    /// </summary>
    sealed class ScriptedPads : IGamepads
    {
        public int Slots => 4;
        public int? PluggedIn;
        public Vector2 Stick;
        public readonly HashSet<PadButton> Down = new();

        public bool IsPluggedIn(int pad) => pad == PluggedIn;
        public bool IsDown(int pad, PadButton button) => pad == PluggedIn && Down.Contains(button);
        public Vector2 LeftStick(int pad) => pad == PluggedIn ? Stick : Vector2.Zero;
    }

    sealed class PadRun : IDisposable
    {
        public readonly GameFixture Game;
        /// <summary>
        /// Slot 2 rather than 0, so a bridge that looked only at the first slot would find no pad.
        /// </summary>
        public readonly ScriptedPads Pads = new() { PluggedIn = 2 };
        public readonly GamepadBridge Bridge;

        public PadRun(int mode)
        {
            Game = new GameFixture(mode: mode);
            Bridge = new GamepadBridge(Pads);
        }

        /// <summary>A frame of the pad read as the desktop reads it, then of the world.</summary>
        public void Frame(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                Bridge.Poll(Game.Host.World);
                Game.Host.Step();
            }
        }

        /// <summary>A button pressed for a frame and let go.</summary>
        public void Tap(PadButton button)
        {
            Pads.Down.Add(button);
            Frame();
            Pads.Down.Remove(button);
            // The second frame lets the bridge see the release; without it, a second tap of the
            // same button would look like one long hold.
            Frame();
        }

        /// <summary>The stick held at the pull, as a share of its travel, y down as a pad reports it.</summary>
        public void Pull(Vector2 pull)
        {
            // The reach depends on the control in use: one clamp radius for both axes, or a reach
            // for each axis. A pull as long as the reach becomes 1, the stick's full travel.
            var reach = Game.Game.modeControl == 1 ? new Vector2(Game.Pad.clampRadius) : Layout.Pad.HandleReach;
            var stick = pull / reach;
            // A pull has y up and a pad has y down, so the pull (0, -120) gives the stick a
            // positive y.
            Pads.Stick = new Vector2(stick.X, -stick.Y);
            Frame(2);
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_whole_game_is_played_by_a_pad(int mode)
    {
        using var run = new PadRun(mode);
        var hand = new KeyHand(run.Game.Host, run.Game.Bot);
        // The bot calls this for a throw: aim, hold, press A, wait for the aim key to go up, then
        // centre the stick so that the next throw starts from rest. The host's own StepSeconds and
        // StepUntil do not poll the pad, so the bridge's last reading stands while they run.
        run.Game.Bot.Hand = () =>
        {
            run.Pull(hand.PlanPull());
            run.Game.Host.StepSeconds(0.3);
            run.Tap(PadButton.A);
            run.Game.Host.StepUntil(() => !KeyHand.Aim.IsPressed, 1);
            run.Pads.Stick = Vector2.Zero;
            run.Frame();
            return true;
        };
        HandsFreeGames.Play(run.Game, () => run.Pull(new Vector2(0f, -120f)));
        Assert.Equal(2, run.Bridge.Pad);
    }

    [Fact]
    public void A_pad_pulled_out_mid_game_pauses_it_and_one_plugged_in_later_is_taken()
    {
        using var run = new PadRun(mode: 1);
        // One frame without a pad shows the -1 state, and the game then starts with no pad taken.
        run.Pads.PluggedIn = null;
        run.Frame();
        Assert.Equal(-1, run.Bridge.Pad);
        run.Game.StartPlaying();

        run.Pads.PluggedIn = 1;
        run.Frame();
        Assert.Equal(1, run.Bridge.Pad);
        run.Pull(new Vector2(0f, -120f));
        Assert.True(run.Game.Game.IsAiming, "the pad plugged in during play should aim");

        run.Pads.PluggedIn = null;
        run.Frame(2);
        Assert.True(run.Game.Game.pauseObj!.ActiveSelf, "pulling the pad out should pause the game");
        Assert.Equal(0f, run.Game.Host.Clock.TimeScale);
        // The test never centres Pads.Stick, so the world's stick must return to zero because the
        // pad is gone; otherwise the last pull would linger.
        Assert.Equal(Vector2.Zero, run.Game.Host.World.Keys.Stick);
        Assert.Equal(-1, run.Bridge.Pad);
    }

    [Fact]
    public void Start_pauses_b_resumes_and_the_d_pad_moves_the_focus_in_the_pause_panel()
    {
        using var run = new PadRun(mode: 1);
        // This frame lets the bridge take the pad before Start goes down. A button already held
        // when the pad is taken is no press, so the tap would otherwise be lost.
        run.Frame();
        run.Game.StartPlaying();
        run.Tap(PadButton.Start);
        Assert.True(run.Game.Game.pauseObj!.ActiveSelf);

        var navigator = run.Game.Host.World.FindFirst<KeyboardNavigator>()!;
        run.Tap(PadButton.Down);
        Assert.NotNull(navigator.Focused);
        run.Tap(PadButton.B);
        Assert.False(run.Game.Game.pauseObj.ActiveSelf);
        Assert.Equal(1f, run.Game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Buttons_held_when_the_pad_is_taken_are_no_presses()
    {
        using var run = new PadRun(mode: 1);
        run.Pads.PluggedIn = null;
        run.Frame();
        run.Game.StartPlaying();
        // Start is down before the slot is plugged in, so the bridge's first reading of this pad
        // already has it held. Three frames give a wrongly counted press time to pause the game.
        run.Pads.Down.Add(PadButton.Start);
        run.Pads.PluggedIn = 0;
        run.Frame(3);
        Assert.False(run.Game.Game.pauseObj!.ActiveSelf);
    }
}
