using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>Plays the game through the real input path: it presses the touch pad, drags and lets go, with
/// each shot solved from the ball's and the ring's places and the physics settings. In mode 1 it pulls the
/// handle to the offset whose reversed pull drops the ball into the ring; in mode 0 it swipes along a
/// planned direction and lets go at the frame whose shot would land best.</summary>
public sealed class ShotBot : IDisposable
{
    readonly IPlayHost host;
    readonly IDisposable subscription;

    public ShotBot(IPlayHost host)
    {
        this.host = host;
        subscription = Swish.Game.BrekExt.Broker.Subscribe(m =>
        {
            if (m.id == BrekShareData.MSG_GOAL) Goals++;
            if (m.id == BrekShareData.MSG_BOUNCE_FLOOR) FloorBounces++;
        });
    }

    /// <summary>Receives a line about each decision, for looking into a missed shot.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Raised whenever the bot queues a touch.</summary>
    public event Action? Touched;

    public int Throws { get; private set; }

    /// <summary>Why the last level ended without a goal, for the test's message.</summary>
    public string LastFailure { get; private set; } = "";
    public int Goals { get; private set; }
    public int FloorBounces { get; private set; }

    static GameMode Game => GameMode.Inst ?? throw new InvalidOperationException("No game controller in the scene.");

    /// <summary>Steps until the level is placed and the pad takes touches again; false if that does not come.</summary>
    public bool WaitUntilReady(double maxSeconds = 5)
    {
        Vector3 last = new(float.NaN);
        return Until(() =>
        {
            var g = Game;
            var pad = g.touchPadCanvasGroup;
            var ball = g.ball!.Transform.Position;
            bool still = ball == last;
            last = ball;
            return host.World.Clock.TimeScale > 0 && PadTakesTouches(pad) && g.ball.isStatic.Value && still;
        }, maxSeconds);
    }

    /// <summary>Plays each throw some other way (keys, a pad) in place of the pointer; it returns what <see cref="Throw"/> does.</summary>
    public Func<bool>? Hand { get; set; }

    /// <summary>Plays with tap to aim: a tap takes the ball, moves without a press aim, and a tap throws.</summary>
    public bool TapToAim { get; set; }

    /// <summary>Throws once; false when no shot could be planned (the bot then throws nothing).</summary>
    public bool Throw()
    {
        bool thrown = Hand?.Invoke() ?? (Game.modeControl == 1 ? Sling() : Swipe());
        if (thrown && Hand != null) Throws++;
        return thrown;
    }

    /// <summary>Throws until a goal or until <paramref name="maxThrows"/> throws missed; the number of throws
    /// used, or -1 when the level ended without a goal (lost, or out of throws).</summary>
    public int PlayLevel(int maxThrows = 4)
    {
        int goalsBefore = Goals;
        for (int i = 1; i <= maxThrows; i++)
        {
            if (!WaitUntilReadyToThrow(newLevel: i == 1)) return Fail("the level was not placed");
            if (!Throw()) return Fail($"no shot from {Game.ball!.rigidBall!.Position} to {Field.Target}");
            if (WaitForOutcome(goalsBefore)) return i;
            if (host.World.Clock.TimeScale == 0) return Fail($"lost after {i} throws");
        }
        return Fail($"no goal in {maxThrows} throws");
    }

    int Fail(string why)
    {
        LastFailure = why;
        return -1;
    }

    static bool PadTakesTouches(Swish.Engine.UI.CanvasGroup? pad) => pad == null || (pad.Alpha >= 0.999f && pad.BlocksRaycasts);

    // A new level waits for its placement; a throw again in the same level only for the pad.
    bool WaitUntilReadyToThrow(bool newLevel) =>
        newLevel ? WaitUntilReady() : Until(() => host.World.Clock.TimeScale > 0 && PadTakesTouches(Game.touchPadCanvasGroup), 5);

    /// <summary>Steps until a goal (true) or until the ball has come to the floor and rolled out (false).</summary>
    bool WaitForOutcome(int goalsBefore)
    {
        int floor = FloorBounces;
        Until(() => Goals > goalsBefore || FloorBounces > floor || host.World.Clock.TimeScale == 0, 4);
        if (Goals > goalsBefore) return true;
        // A ball that bounced once may still drop in from the rim; give it a moment.
        Until(() => Goals > goalsBefore || host.World.Clock.TimeScale == 0, 0.3);
        return Goals > goalsBefore;
    }

    FieldGeometry Field => FieldGeometry.Read(Game, host.World);

    /// <summary>The slingshot pull (the handle's offset from the pad's centre) that drops the ball into the
    /// ring, or a plain lob at it when no clean shot exists.</summary>
    public Vector2 PlanPull()
    {
        var g = Game;
        var drager = g.drager!;
        var pad = drager.Transform;
        float radius = drager.clampRadius;
        float vmax = g.maxDeltaMove * g.force * SlingShot.Boost * 0.98f;
        var field = Field;
        bool Fits(Vector2 v) => v.Length() <= vmax;
        Vector2 LaunchFrom(Vector2 pull) => Flat(pad.TransformPoint(new Vector3(pull, 0)));
        // The ball leaves from the handle, so the pull and the launch point are solved together: each pull
        // moves the launch point, and the shot of one kind is planned again from there until the pull settles.
        // Of the kinds that settle, the one a hand's errors move least; failing that, the last pull of a kind
        // that had a shot all along, which is nearly right.
        Vector2? best = null, unsettled = null;
        float bestSpread = float.MaxValue;
        foreach (int bank in ShotPlan.Banks)
        {
            var offset = Vector2.Zero;
            for (int i = 0; i < 12; i++)
            {
                if (ShotPlan.Solve(LaunchFrom(offset), field, Fits, bank, out float spread) is not { } plan) break;
                var next = PullFor(plan);
                bool settled = Vector2.Distance(next, offset) < 0.5f;
                // Halfway to the new pull, so a plan that jumps between two shots still comes to rest.
                offset = i < 4 ? next : (offset + next) / 2f;
                if (!settled)
                {
                    if (i == 11) unsettled ??= offset;
                    continue;
                }
                if (spread < bestSpread) (best, bestSpread) = (offset, spread);
                break;
            }
        }
        return best ?? unsettled ?? PullFor(Clamp(ShotPlan.Fallback(LaunchFrom(Vector2.Zero), field), vmax));

        Vector2 PullFor(Vector2 velocity) => SlingShot.OffsetFor(velocity, radius, g.maxDeltaMove, g.force);
    }

    /// <summary>The swipe's launch velocity from <paramref name="start"/>: a clean shot into the ring that the
    /// pad's per-axis limit allows, or a plain lob at it.</summary>
    public Vector2 PlanSwipe(Vector2 start) => PlanSwipe(start, Field);

    Vector2 PlanSwipe(Vector2 start, in FieldGeometry field)
    {
        var g = Game;
        float box = g.maxDeltaMove * g.force * 0.95f;
        return ShotPlan.Solve(start, field, v => MathF.Abs(v.X) <= box && MathF.Abs(v.Y) <= box)
            ?? ClampBox(ShotPlan.Fallback(start, field), box);
    }

    bool Sling()
    {
        var g = Game;
        var drager = g.drager!;
        var pad = drager.Transform;
        var offset = PlanPull();
        var press = Flat(pad.Position);
        Press(press);
        host.Step();
        var down = drager.transformDownPosition;
        var grab = drager.pointDownV3;
        // The handle moves the pad's gain (the player's sensitivity) per unit of the hand's motion.
        var aim = Flat(pad.TransformPoint(new Vector3(Flat(grab) + (offset - Flat(down)) / drager.pullGain, 0)));
        // Out past the drag threshold first, so even a short pull is a drag.
        MoveTo(press + Direction(aim - press) * 24f);
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            MoveTo(Vector2.Lerp(press, aim, i / 4f));
            host.Step();
        }
        var handle = drager.dragTrans ?? pad;
        Until(() => Vector2.Distance(Flat(handle.LocalPosition), offset) < 0.5f, 1);
        host.Step(2);
        Release(aim);
        host.Step();
        Throws++;
        return true;
    }

    // Mode 0: press where the handle is (or the nearest point of the pad), walk the handle slowly to the
    // back of the pad, then swipe forward at the planned speed and let go at the frame whose shot would land
    // closest to the ring's middle. The first move leads the handle by as much as its glide trails a steady
    // swipe, so the handle moves at the swipe's speed from the first event on.
    bool Swipe()
    {
        var g = Game;
        var drager = g.drager!;
        var field = Field;
        var padRect = drager.image?.RectTransform;
        float reach = padRect == null ? 200f : MathF.Min(padRect.Size.X, padRect.Size.Y) * 0.45f;
        var centre = Flat(drager.Transform.Position);
        var handle = drager.dragTrans ?? drager.Transform;

        var held = Flat(handle.Position);
        var press = Vector2.Distance(held, centre) < reach ? held : centre + Direction(held - centre) * reach;
        var carry = held - press;
        var first = PlanSwipe(held, field);
        var dir = Direction(first);
        var back = centre - dir * reach;
        // Plan again from about where the swipe lets go: a few events past the back of the pad.
        float perEvent = MathF.Min(first.Length() / g.force, g.maxDeltaMove);
        var plan = PlanSwipe(back + carry + dir * (perEvent * (drager.countSmooth + 2)), field);
        dir = Direction(plan);
        back = centre - dir * reach;
        perEvent = MathF.Min(plan.Length() / g.force, g.maxDeltaMove);

        Press(press);
        host.Step();
        for (var p = press; Vector2.Distance(p, back) > 0.5f;)
        {
            p += Direction(back - p) * MathF.Min(12f, Vector2.Distance(p, back));
            MoveTo(p);
            host.Step();
        }
        host.StepSeconds(drager.timeMove * 2);

        var pointer = back + dir * GlideLead(drager, perEvent);
        float? lastError = null;
        while (true)
        {
            var next = pointer + dir * perEvent;
            if (Vector2.Distance(next, centre) > reach * 1.05f) break;
            pointer = next;
            MoveTo(pointer);
            host.Step();
            if (LandingError(g, drager, field) is not { } error) continue;
            Trace?.Invoke($"swipe {pointer} smooth {drager.DragSmoothPos()} ball {g.ball!.rigidBall!.Position} error {error}");
            // Let go now when the next event would land no closer.
            if (lastError is { } last && MathF.Abs(error) <= MathF.Abs(2f * error - last)) break;
            lastError = error;
        }
        Trace?.Invoke($"plan {plan} dir {dir} perEvent {perEvent} release at {pointer}");
        Release(pointer);
        host.Step();
        Trace?.Invoke($"thrown {g.ball!.rigidBall!.Position} v {g.ball.rigidBall.Velocity}");
        Throws++;
        return true;
    }

    /// <summary>How far the handle trails a pointer moving steadily by <paramref name="perEvent"/> per frame:
    /// each frame its glide (the default out-quad ease over the pad's move time) covers a fixed share of the gap.</summary>
    float GlideLead(BrekDrager drager, float perEvent)
    {
        float t = Math.Clamp(host.FrameTime / MathF.Max(drager.timeMove, 1e-4f), 0f, 1f);
        float share = 1f - (1f - t) * (1f - t);
        return perEvent * (1f - share) / share;
    }

    /// <summary>Signed distance from the ring's middle at which the shot the pad would give now crosses the
    /// ring's height; null while that shot would not get there.</summary>
    static float? LandingError(GameMode g, BrekDrager drager, in FieldGeometry field)
    {
        var velocity = SwipeShot.Velocity(drager.DragSmoothPos().XY(), g.maxDeltaMove, g.force);
        var start = g.ball!.rigidBall!.Position;
        var crossing = Flight.Crossing(start, velocity, field, out _);
        return crossing == null ? null : crossing.Value.X - field.Target.X;
    }

    void Press(Vector2 point)
    {
        Touched?.Invoke();
        host.Press(point);
        if (TapToAim) host.Release(point);
    }

    void MoveTo(Vector2 point) { Touched?.Invoke(); host.MoveTo(point); }

    void Release(Vector2 point)
    {
        Touched?.Invoke();
        if (TapToAim) host.Press(point);
        host.Release(point);
    }

    static Vector2 Clamp(Vector2 v, float length) => v.Length() <= length ? v : Direction(v) * length;

    // Scaled down as a whole, so the direction is kept.
    static Vector2 ClampBox(Vector2 v, float half) => v * MathF.Min(1f, half / MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)));

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static Vector2 Direction(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.UnitY;

    public void Dispose() => subscription.Dispose();

    // The waits are in the game's seconds: a game slowed by the player's game speed takes longer in real time.
    bool Until(Func<bool> condition, double gameSeconds) => host.StepUntil(condition, gameSeconds / host.World.Clock.Speed);
}
