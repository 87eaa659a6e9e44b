using System.Numerics;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Aiming without the pointer: the arrows (Shift for fine steps) or a pad's stick pull the ball on the
/// touch pad through a pointer of their own, pressed at the pad's middle, and the throw key lets go, so the
/// aim shows and the shot flies exactly as a hand's pull would. The stick's travel is the whole pull; the keys
/// move it step by step. In the swipe mode the pull is played as a swipe the other way when thrown, faster the
/// longer the pull. While a game is in play the arrows and the press keys are the aim's, not the menus'.</summary>
public sealed class AimKeys : Behaviour
{
    /// <summary>The aim's own pointer, apart from the mouse's and the menus' keyboard pointer.</summary>
    public const int PointerId = 8;

    public GameMode? game;

    [NotCopied] KeyboardNavigator? navigator;
    bool pressed;
    bool pressJustSent;
    bool stickHeld;
    // After a throw the keys and the stick must come to rest before they take the pad again: still held, they
    // would catch the ball they have just thrown.
    bool spent;
    Vector2 origin;
    Vector2 point;
    int swipeLeft;
    Vector2 swipeStep;

    /// <summary>The pull so far: the aim's pointer from where it pressed.</summary>
    public Vector2 Pull => point - origin;

    /// <summary>The aim's pointer holds the pad (a throw or a swipe not yet let go).</summary>
    public bool IsPressed => pressed;

    protected override void Update()
    {
        var pad = game?.drager;
        bool running = game != null && pad != null && GameKeys.IsRunning(game) && Clock.TimeScale > 0f
            && CanvasGroup.AllowsInteraction(pad.Transform);
        navigator ??= World.FindFirst<KeyboardNavigator>();
        if (navigator != null) navigator.keysTaken = running;
        if (!running) return;
        // The level ended the press (the pad was hidden, a new level placed): the next aim presses again.
        if (pressed && !pressJustSent && EventSystem.Current?.Pointer(PointerId) is not { IsPressed: true })
        {
            pressed = false;
            swipeLeft = 0;
        }
        pressJustSent = false;
        if (swipeLeft > 0)
        {
            Swipe(pad!);
            return;
        }
        var keys = World.Keys;
        Aim(keys, pad!);
        if (pressed && keys.GetKeyDown(GameKey.Throw)) Throw(pad!);
    }

    void Aim(KeyInput keys, BrekDrager pad)
    {
        var stick = keys.Stick;
        var direction = new Vector2(Axis(keys, GameKey.AimRight, GameKey.AimLeft), Axis(keys, GameKey.AimUp, GameKey.AimDown));
        bool stickOut = stick.Length() > Tuning.Aim.StickDeadZone;
        if (spent)
        {
            spent = stickOut || direction != Vector2.Zero;
            return;
        }
        if (stickOut)
        {
            PressIfUp(pad);
            stickHeld = true;
            MoveTo(origin + Reach(pad, stick));
            return;
        }
        if (stickHeld)
        {
            // A stick let go springs back to its middle, and so does the pull.
            stickHeld = false;
            MoveTo(origin);
        }
        if (direction == Vector2.Zero) return;
        PressIfUp(pad);
        float speed = Tuning.Aim.KeySpeed * (keys.GetKey(GameKey.Fine) ? Tuning.Aim.FineShare : 1f);
        float seconds = MathF.Min(Clock.UnscaledDeltaTime, Clock.MaximumDeltaTime);
        MoveTo(origin + Within(pad, point - origin + Vector2.Normalize(direction) * (speed * seconds)));
    }

    static float Axis(KeyInput keys, GameKey plus, GameKey minus) => (keys.GetKey(plus) ? 1f : 0f) - (keys.GetKey(minus) ? 1f : 0f);

    // The slingshot's reach is a circle, the swipe's handle a square: the stick's square travel is fitted to each.
    Vector2 Reach(BrekDrager pad, Vector2 stick) =>
        game!.modeControl != 0 ? Within(pad, stick * pad.clampRadius) : stick * Layout.Pad.HandleReach;

    Vector2 Within(BrekDrager pad, Vector2 pull)
    {
        if (game!.modeControl != 0)
            return pull.Length() > pad.clampRadius ? Vector2.Normalize(pull) * pad.clampRadius : pull;
        return Vector2.Clamp(pull, -Layout.Pad.HandleReach, Layout.Pad.HandleReach);
    }

    void PressIfUp(BrekDrager pad)
    {
        if (pressed) return;
        pressed = pressJustSent = true;
        swipeLeft = 0;
        origin = point = new Vector2(pad.Transform.Position.X, pad.Transform.Position.Y);
        Send(PointerEventKind.Down);
    }

    void MoveTo(Vector2 to)
    {
        if (to == point) return;
        point = to;
        Send(PointerEventKind.Move);
    }

    void Throw(BrekDrager pad)
    {
        if (game!.modeControl != 0)
        {
            LetGo(pad);
            return;
        }
        // The pull's share of the handle's reach, reversed, is the swipe's share of the largest motion that counts.
        var share = -(point - origin) / Layout.Pad.HandleReach;
        swipeStep = share * game.maxDeltaMove;
        swipeLeft = Tuning.Aim.SwipeEvents;
        Swipe(pad);
    }

    // One drag event a frame at the swipe's pace. The first leads by as much as the handle's glide trails a
    // steady motion, so the handle moves at that pace from the first event and the swipe's mean is its pace.
    void Swipe(BrekDrager pad)
    {
        var step = swipeStep;
        if (swipeLeft == Tuning.Aim.SwipeEvents) step += swipeStep * GlideLag(pad);
        MoveTo(point + step);
        if (--swipeLeft == 0) LetGo(pad);
    }

    float GlideLag(BrekDrager pad)
    {
        float t = Math.Clamp(MathF.Min(Clock.UnscaledDeltaTime, Clock.MaximumDeltaTime) / MathF.Max(pad.timeMove, 1e-4f), 0f, 1f);
        float share = 1f - (1f - t) * (1f - t);
        return share > 0f ? (1f - share) / share : 0f;
    }

    // With tap to aim the release keeps the ball, and the next press throws it, as for any pointer.
    void LetGo(BrekDrager pad)
    {
        Send(PointerEventKind.Up);
        if (pad.isTapToAim)
        {
            Send(PointerEventKind.Down);
            Send(PointerEventKind.Up);
        }
        pressed = false;
        swipeLeft = 0;
        spent = true;
        stickHeld = false;
    }

    void Send(PointerEventKind kind) => World.Input.Enqueue(new PointerEvent(kind, PointerId, point));
}
