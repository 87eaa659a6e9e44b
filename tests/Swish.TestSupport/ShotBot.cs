using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Physics;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>Plays the game through the real input path: it presses the touch pad, drags and lets go, with
/// each shot solved from the ball's and the ring's places and the physics settings. In mode 1 it pulls the
/// handle to the offset whose reversed pull drops the ball into the ring; in mode 0 it swipes along a
/// planned direction and lets go at the frame whose shot would land best.</summary>
public sealed class ShotBot : IDisposable
{
    const float SwipeSpeedMargin = 1.35f;
    readonly HeadlessHost host;
    readonly IDisposable subscription;

    public ShotBot(HeadlessHost host)
    {
        this.host = host;
        subscription = Swish.Game.BrekExt.Broker.Subscribe(m =>
        {
            if (m.id == BrekShareData.MSG_GOAL) Goals++;
            if (m.id == BrekShareData.MSG_BOUNCE_FLOOR) FloorBounces++;
        });
    }

    public int Throws { get; private set; }
    public int Goals { get; private set; }
    public int FloorBounces { get; private set; }

    static GameMode Game => GameMode.Inst ?? throw new InvalidOperationException("No game controller in the scene.");

    /// <summary>Steps until the level is placed and the pad takes touches again; false if that does not come.</summary>
    public bool WaitUntilReady(double maxSeconds = 5)
    {
        Vector3 last = new(float.NaN);
        return host.StepUntil(() =>
        {
            var g = Game;
            var pad = g.touchPadCanvasGroup;
            var ball = g.ball!.Transform.Position;
            bool still = ball == last;
            last = ball;
            return host.Clock.TimeScale > 0 && (pad == null || (pad.Alpha >= 0.999f && pad.BlocksRaycasts)) && still;
        }, maxSeconds);
    }

    /// <summary>Throws once; false when no shot could be planned (the bot then throws nothing).</summary>
    public bool Throw() => Game.modeControl == 1 ? Sling() : Swipe();

    /// <summary>Throws until a goal or until <paramref name="maxThrows"/> throws missed; the number of throws
    /// used, or -1 when the level ended without a goal (lost, or out of throws).</summary>
    public int PlayLevel(int maxThrows = 4)
    {
        int goalsBefore = Goals;
        for (int i = 1; i <= maxThrows; i++)
        {
            if (!WaitUntilReadyToThrow()) return -1;
            if (!Throw()) return -1;
            if (WaitForOutcome(goalsBefore)) return i;
            if (host.Clock.TimeScale == 0) return -1;
        }
        return -1;
    }

    bool WaitUntilReadyToThrow() => Throws == 0 || Goals > 0 ? WaitUntilReady() : true;

    /// <summary>Steps until a goal (true) or until the ball has come to the floor and rolled out (false).</summary>
    bool WaitForOutcome(int goalsBefore)
    {
        int floor = FloorBounces;
        host.StepUntil(() => Goals > goalsBefore || FloorBounces >= floor + 2 || host.Clock.TimeScale == 0, 4);
        if (Goals > goalsBefore) return true;
        // A ball that bounced once may still drop in from the rim; give it a moment.
        host.StepUntil(() => Goals > goalsBefore || host.Clock.TimeScale == 0, 0.3);
        return Goals > goalsBefore;
    }

    Vector2 Target => new(Game.ring!.triggers[1].Transform.Position.X, Game.ring.triggers[1].Transform.Position.Y);

    Vector2 Gravity => PhysicsWorld2D.Of(host.World).Gravity * (Game.ball!.rigidBall?.GravityScale ?? 1f);

    float Step => host.Clock.FixedDeltaTime;

    bool Sling()
    {
        var g = Game;
        var drager = g.drager!;
        var pad = drager.Transform;
        float radius = drager.clampRadius;
        float vmax = g.maxDeltaMove * g.force * 1.2f * 0.98f;
        var offset = Vector2.Zero;
        Vector2? plan = null;
        for (int i = 0; i < 4; i++)
        {
            var start = Flat(pad.TransformPoint(new Vector3(offset, 0)));
            plan = ShotPlan.Solve(start, Target, Gravity, Step, v => v.Length() <= vmax);
            if (plan == null) return false;
            offset = -plan.Value / (g.force * 1.2f) * (radius / g.maxDeltaMove);
        }
        var press = Flat(pad.Position);
        host.Press(press);
        host.Step();
        var down = drager.transformDownPosition;
        var grab = drager.pointDownV3;
        var aim = Flat(pad.TransformPoint(new Vector3(Flat(grab) + offset - Flat(down), 0)));
        // Out past the drag threshold first, so even a short pull is a drag.
        host.MoveTo(press + Direction(aim - press) * 24f);
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            host.MoveTo(Vector2.Lerp(press, aim, i / 4f));
            host.Step();
        }
        var handle = drager.dragTrans ?? pad;
        host.StepUntil(() => Vector2.Distance(Flat(handle.LocalPosition), offset) < 0.5f, 1);
        host.Step(2);
        host.Release(aim);
        host.Step();
        Throws++;
        return true;
    }

    bool Swipe()
    {
        var g = Game;
        var drager = g.drager!;
        var pad = drager.Transform;
        float box = g.maxDeltaMove * g.force * 0.95f;
        var handle = drager.dragTrans ?? pad;
        var from = Flat(handle.Position);
        var plan = ShotPlan.Solve(from, Target, Gravity, Step, v => MathF.Abs(v.X) <= box && MathF.Abs(v.Y) <= box);
        if (plan == null) return false;
        var dir = Direction(plan.Value);
        float perEvent = MathF.Min(plan.Value.Length() / g.force * SwipeSpeedMargin, g.maxDeltaMove);

        var padRect = drager.image?.RectTransform;
        float reach = padRect == null ? 200f : MathF.Min(padRect.Size.X, padRect.Size.Y) * 0.45f;
        var centre = Flat(pad.Position);
        var pointer = centre - dir * reach;
        host.Press(pointer);
        host.Step();

        float bestError = float.MaxValue;
        for (int frame = 0; frame < 90; frame++)
        {
            var next = pointer + dir * perEvent;
            if (Vector2.Distance(next, centre) > reach * 1.05f) break;
            pointer = next;
            host.MoveTo(pointer);
            host.Step();
            float error = LandingError(g, drager);
            if (error < 0.5f * Tolerance(g) || error > bestError && bestError < float.MaxValue) break;
            bestError = MathF.Min(bestError, error);
        }
        host.Release(pointer);
        host.Step();
        Throws++;
        return true;
    }

    /// <summary>How far from the ring's middle the shot the pad would give now crosses the ring's height.</summary>
    float LandingError(GameMode g, BrekDrager drager)
    {
        var v = drager.DragSmoothPos();
        var velocity = new Vector2(Math.Clamp(v.X, -g.maxDeltaMove, g.maxDeltaMove), Math.Clamp(v.Y, -g.maxDeltaMove, g.maxDeltaMove)) * g.force;
        var start = g.ball!.rigidBall!.Position;
        var crossing = new Trajectory(start, velocity, Gravity, Step).DescendingCrossing(Target.Y);
        return crossing == null ? float.MaxValue : MathF.Abs(crossing.Value.X - Target.X);
    }

    static float Tolerance(GameMode g) => 30f * (g.ring?.Transform.LocalScale.X ?? 1f);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static Vector2 Direction(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.UnitY;

    public void Dispose() => subscription.Dispose();
}
