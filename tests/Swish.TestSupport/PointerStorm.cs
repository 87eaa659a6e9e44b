using System.Numerics;
using Swish.Engine.Hosting;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>Random pointer events against the real game scene: up to twelve fingers, presses anywhere (off the
/// pad, on buttons, outside the window), releases without presses, cancels, huge and non-finite coordinates,
/// with the time scale and the frame time changing under them. After every frame it checks what must always
/// hold: no exception, exactly one ball, the ball inside the field, the pad not pressed while no finger is
/// down; and every so often, with every finger lifted, that a fresh press on the pad takes it (going back into
/// a game first, the way a player would, when the storm has left the game elsewhere).</summary>
public sealed class PointerStorm(HeadlessHost host, int seed)
{
    readonly GamePlayer player = new(host);

    public const int Fingers = 12;

    static readonly float[] frameTimes = [1f / 90f, 1f / 30f, 1f / 240f, 0.25f, 1f / 60f];
    static readonly float[] timeScales = [1f, 0f, 0.5f, 2f, 1f];
    static readonly float[] huge = [1e9f, -1e9f, 1e12f, float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity];

    readonly Random random = new(seed);
    readonly bool[] down = new bool[Fingers];

    /// <summary>Events sent so far.</summary>
    public long Events { get; private set; }

    /// <summary>Fresh presses on a pad that takes touches, each of which took it.</summary>
    public int FreshPresses { get; private set; }

    /// <summary>The first broken rule, or null while all hold.</summary>
    public string? Failure { get; private set; }

    static GameMode Game => GameMode.Inst ?? throw new InvalidOperationException("No game controller in the scene.");

    /// <summary>Sends about this many events; false (see <see cref="Failure"/>) at the first broken rule.</summary>
    public bool Run(long events, int freshPressEvery = 2000)
    {
        long nextFresh = Events + freshPressEvery;
        long end = Events + events;
        while (Events < end)
        {
            int burst = random.Next(1, 9);
            for (int i = 0; i < burst; i++) SendOne();
            if (random.Next(60) == 0) host.FrameTime = frameTimes[random.Next(frameTimes.Length)];
            if (random.Next(90) == 0) host.World.Clock.TimeScale = timeScales[random.Next(timeScales.Length)];
            host.Step();
            if (!Check()) return false;
            if (Events >= nextFresh)
            {
                nextFresh = Events + freshPressEvery;
                if (!FreshPress()) return false;
            }
        }
        return true;
    }

    /// <summary>Lifts every finger and puts the clock back to the game's own rate.</summary>
    public void Calm()
    {
        for (int finger = 0; finger < Fingers; finger++) Send(PointerEventKind.Up, finger, Game.drager!.Transform.Position.AsVector2());
        host.FrameTime = 1f / Tuning.FrameRate;
        host.Step(2);
    }

    void SendOne()
    {
        int finger = random.Next(Fingers);
        var kind = random.Next(10) switch
        {
            < 3 => PointerEventKind.Down,
            < 7 => PointerEventKind.Move,
            < 9 => PointerEventKind.Up,
            _ => PointerEventKind.Cancel,
        };
        Send(kind, finger, Point());
    }

    void Send(PointerEventKind kind, int finger, Vector2 at)
    {
        host.World.Input.Enqueue(new PointerEvent(kind, finger, at));
        Events++;
        if (kind == PointerEventKind.Down) down[finger] = true;
        else if (kind is PointerEventKind.Up or PointerEventKind.Cancel) down[finger] = false;
    }

    // Mostly on the screen (a third of those on the pad), sometimes just off it, sometimes absurd.
    Vector2 Point()
    {
        int roll = random.Next(20);
        if (roll == 0) return new Vector2(huge[random.Next(huge.Length)], huge[random.Next(huge.Length)]);
        if (roll == 1) return new Vector2(random.Next(-3000, 4000), random.Next(-3000, 5000));
        if (roll < 8)
        {
            var pad = Game.drager!.Transform.Position.AsVector2();
            return pad + new Vector2(random.Next(-260, 260), random.Next(-260, 260));
        }
        return new Vector2(random.Next(0, 1081), random.Next(0, 1921));
    }

    bool Check()
    {
        var world = host.World;
        if (world.ExceptionCount > 0) return Fail($"{world.ExceptionCount} exceptions");
        if (world.FindAll<Ball>(includeInactive: true).Count != 1) return Fail("not exactly one ball");
        var ball = Game.ball!;
        if (ball.GameObject.ActiveInHierarchy && !InsideField(ball)) return Fail($"ball outside the field at {ball.rigidBall!.Position}");
        if (!down.Contains(true) && Game.drager!.isDown.Value) return Fail("pad pressed with no finger down");
        return true;
    }

    /// <summary>The ball's centre lies between the walls and above the floor's surface (a fast ball may dip
    /// into a surface for a step before the contact pushes it out).</summary>
    public static bool InsideField(Ball ball)
    {
        var at = ball.rigidBall!.Position;
        return float.IsFinite(at.X) && float.IsFinite(at.Y) && at.X >= 0f && at.X <= Layout.Screen.X
            && at.Y >= Layout.Field.FloorTop && at.Y <= Layout.Field.WallHeight;
    }

    // With every finger lifted and the game running, a press on the pad's middle must take the pad.
    bool FreshPress()
    {
        float scale = host.World.Clock.TimeScale;
        Calm();
        var pad = Game.drager!;
        host.World.Clock.TimeScale = 1f;
        if (!TakesTouches(pad))
        {
            if (!player.ReturnToPlay()) return Fail($"no way back into a game ({Describe()})");
            host.StepUntil(() => TakesTouches(pad), 3);
        }
        if (TakesTouches(pad))
        {
            var centre = pad.Transform.Position.AsVector2();
            Send(PointerEventKind.Down, 0, centre);
            host.Step();
            if (!pad.isDown.Value) return Fail($"a fresh press on the pad did not take it ({Describe()})");
            Send(PointerEventKind.Up, 0, centre);
            host.Step();
            FreshPresses++;
        }
        host.World.Clock.TimeScale = scale;
        return Check();
    }

    bool TakesTouches(BrekDrager pad) => pad.GameObject.ActiveInHierarchy && host.World.Clock.TimeScale > 0f
        && Game.touchPadCanvasGroup is { Interactable: true, BlocksRaycasts: true, Alpha: >= 1f } && TopmostAt(pad) == pad.Transform;

    // The pad, when a press at its middle reaches it; else whatever lies over it (a panel, an ad, a popup).
    Transform? TopmostAt(BrekDrager pad)
    {
        var hit = UiSystem.Of(host.World).Raycast(pad.Transform.Position.AsVector2(), null)?.Transform;
        for (var t = hit; t != null; t = t.Parent)
            if (t == pad.Transform) return pad.Transform;
        return hit;
    }

    string Describe()
    {
        var screens = StartScreen.Inst?.screenCanvasGroup ?? new();
        var top = UiSystem.Of(host.World).Raycast(Layout.ScreenCenter, null)?.GameObject;
        var padTop = TopmostAt(Game.drager!);
        return $"screens {string.Join(",", screens.Select(g => $"{g.Name}:{(g.GameObject.ActiveSelf ? "on" : "off")}/{g.Interactable}/{g.Alpha:F2}"))}; "
            + $"pause {Game.pauseObj?.ActiveInHierarchy}, lose {Game.lose?.GameObject.ActiveInHierarchy}, time scale {host.World.Clock.TimeScale}; "
            + $"at the centre {top?.Name ?? "nothing"}, over the pad {padTop?.GameObject.Name ?? "nothing"}; pad down {Game.drager!.isDown.Value}";
    }

    bool Fail(string why)
    {
        Failure = $"after {Events} events: {why}";
        return false;
    }
}

static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
