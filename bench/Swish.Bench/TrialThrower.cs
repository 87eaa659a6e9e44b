using System.Numerics;
using R3;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Bench;

/// <summary>Throws first throws from rest in the level the game has laid out, again and again, each with the
/// game's own shot: in mode 1 the ball leaves from the pull's end with the slingshot's velocity for that pull;
/// in mode 0 it leaves the pad's middle with the swipe's velocity for its motion per drag event (a frame's
/// motion further on or back for a late or early release). A throw scores when a goal comes before
/// the ball reaches the floor; the level stays where it is.</summary>
sealed class TrialThrower : IDisposable
{
    const double MaxFlightSeconds = 4;

    readonly HeadlessHost host;
    readonly IDisposable subscription;
    int goals, floorBounces;

    public TrialThrower(HeadlessHost host)
    {
        this.host = host;
        subscription = BrekExt.Broker.Subscribe(m =>
        {
            if (m.id == BrekShareData.MSG_GOAL) goals++;
            if (m.id == BrekShareData.MSG_BOUNCE_FLOOR) floorBounces++;
        });
    }

    public long Throws { get; private set; }

    /// <summary>The level's planned pull (mode 1, the handle's offset) or per-event swipe motion (mode 0).</summary>
    public Vector2 Planned { get; set; }

    static GameMode Game => GameMode.Inst ?? throw new InvalidOperationException("No game controller in the scene.");

    public bool Scores(HandThrow hand)
    {
        var g = Game;
        var ball = g.ball!;
        var ring = g.ring!;
        ring.Switch(ring.triggers[0]);
        var (launch, velocity) = Launch(hand);
        ball.isStatic.Value = true;
        ball.rigidBall!.Position = launch;
        ball.isStatic.Value = false;
        ball.rigidBall.Velocity = velocity;
        Throws++;

        int goalsBefore = goals, floorBefore = floorBounces;
        host.StepUntil(() => goals > goalsBefore || floorBounces > floorBefore, MaxFlightSeconds);
        bool scored = goals > goalsBefore;
        // The game would lay out the next level a second after the goal; this level has more throws to take.
        if (scored) g.CancelInvoke(nameof(GameMode.SetLevel));
        return scored;
    }

    /// <summary>Where the ball leaves and how fast, for this throw, by the game's own shot.</summary>
    public (Vector2 Launch, Vector2 Velocity) Launch(HandThrow hand)
    {
        var g = Game;
        var drager = g.drager!;
        var motion = hand.Apply(Planned);
        if (g.modeControl == 1)
        {
            // The handle never leaves the pad's circle.
            var pull = motion + hand.Slip;
            if (pull.Length() > drager.clampRadius) pull *= drager.clampRadius / pull.Length();
            return (Flat(drager.Transform.TransformPoint(new Vector3(pull, 0f))),
                SlingShot.Velocity(pull, drager.clampRadius, g.maxDeltaMove, g.force));
        }
        return (Flat(drager.Transform.Position) + motion * hand.ReleaseFrames, SwipeShot.Velocity(motion, g.maxDeltaMove, g.force));
    }

    /// <summary>How many pixels of a 540 x 960 window the pull (mode 1) or the swipe's motion per frame (mode 0)
    /// may grow past this throw before the ball flies out over the top of the screen; the reach of the gesture
    /// when it never does.</summary>
    public float PixelsToTheTop(float length, float angle)
    {
        var g = Game;
        float radius = Layout.Ball.Radius * g.ball!.Transform.LossyScale.X;
        float gravity = Tuning.Physics.Gravity;
        float planned = Planned.Length();
        float reach = g.modeControl == 1 ? g.drager!.clampRadius : g.maxDeltaMove * MathF.Sqrt(2f);
        for (float extra = 0f; extra <= reach; extra += 0.5f)
        {
            var (launch, v) = Launch(HandThrow.Exact(length + extra / planned, angle));
            float top = launch.Y + (v.Y > 0f ? v.Y * v.Y / (2f * gravity) : 0f);
            if (top - radius > Layout.Screen.Y) return extra / HandError.SlipUnits;
        }
        return reach / HandError.SlipUnits;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => subscription.Dispose();
}
