using System.Numerics;
using Swish.Engine.Hosting;
using Swish.Engine.Input;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>Throws with keys or a stick the way <see cref="ShotBot"/> plans its pointer: the pull the bot would
/// give the handle (for the swipe, the pull whose swipe the other way gives the bot's shot) is set, then the
/// throw key is pressed. How the pull gets there is the caller's: <see cref="SteerByKeys"/> holds the arrows,
/// a pad's stick is set in one go.</summary>
public sealed class KeyHand(IPlayHost host, ShotBot bot)
{
    static readonly GameKey[] AimKeysHeld = [GameKey.AimRight, GameKey.AimLeft, GameKey.AimUp, GameKey.AimDown, GameKey.Fine];

    static GameMode Game => GameMode.Inst ?? throw new InvalidOperationException("No game controller in the scene.");

    public static AimKeys Aim => Game.GameObject.GetComponent<AimKeys>()!;

    /// <summary>The pull to throw with: the handle's offset for the slingshot, the keys' pull for the swipe.</summary>
    public Vector2 PlanPull()
    {
        var g = Game;
        if (g.modeControl == 1) return bot.PlanPull();
        var centre = Flat(g.drager!.Transform.Position);
        var pull = Vector2.Zero;
        // The ball leaves where the swipe ends: planned again from there until the pull settles.
        for (int i = 0; i < 6; i++)
        {
            var step = bot.PlanSwipe(centre + pull + StepFor(pull) * (Tuning.Aim.SwipeEvents - 1)) / g.force;
            pull = Vector2.Clamp(-step / g.maxDeltaMove * Layout.Pad.HandleReach, -Layout.Pad.HandleReach, Layout.Pad.HandleReach);
        }
        return pull;
    }

    static Vector2 StepFor(Vector2 pull) => -pull / Layout.Pad.HandleReach * Game.maxDeltaMove;

    /// <summary>Holds the aiming keys, Shift for the last steps, until the pull is where it should be.</summary>
    public bool SteerByKeys(Vector2 pull)
    {
        var keys = host.World.Keys;
        float step = Tuning.Aim.KeySpeed * host.FrameTime;
        for (int frame = 0; frame < 2000; frame++)
        {
            var left = pull - Aim.Pull;
            bool coarse = MathF.Abs(left.X) > step || MathF.Abs(left.Y) > step;
            float near = coarse ? step : step * Tuning.Aim.FineShare;
            bool x = MathF.Abs(left.X) > near * (coarse ? 1f : 0.5f);
            bool y = MathF.Abs(left.Y) > near * (coarse ? 1f : 0.5f);
            // Pressed at first whatever is left, so the pad is taken even for a pull of nothing.
            if (!x && !y && Aim.IsPressed) break;
            keys.Hold(GameKey.AimRight, x && left.X > 0);
            keys.Hold(GameKey.AimLeft, x && left.X < 0);
            keys.Hold(GameKey.AimUp, (y && left.Y > 0) || (!x && !y));
            keys.Hold(GameKey.AimDown, y && left.Y < 0);
            keys.Hold(GameKey.Fine, !coarse);
            host.Step();
        }
        foreach (var key in AimKeysHeld) keys.Hold(key, false);
        host.Step();
        return Aim.IsPressed;
    }

    /// <summary>Holds a pad's stick at the pull: the stick's travel is the slingshot's reach, or the swipe handle's.</summary>
    public void HoldStick(Vector2 pull)
    {
        var reach = Game.modeControl == 1 ? new Vector2(Game.drager!.clampRadius) : Layout.Pad.HandleReach;
        host.World.Keys.SetStick(pull / reach);
        host.Step(2);
    }

    /// <summary>Waits for the handle to come to rest, then lets go with the throw key and waits out the swipe;
    /// a stick held goes back to rest after.</summary>
    public bool ThrowNow()
    {
        var handle = Game.drager!.dragTrans!;
        var last = new Vector3(float.NaN);
        PlayHostSteps.StepUntil(host, () =>
        {
            bool still = Vector3.Distance(handle.LocalPosition, last) < 0.01f;
            last = handle.LocalPosition;
            return still;
        }, 1);
        host.World.Keys.Press(GameKey.Throw);
        PlayHostSteps.StepUntil(host, () => !Aim.IsPressed, 1);
        host.World.Keys.SetStick(Vector2.Zero);
        host.Step();
        return true;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
