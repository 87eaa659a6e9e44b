using System.Numerics;
using R3;
using Swish.Desktop.Ads;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Tests.Support;

/// <summary>The real game scene on the headless host at the game's 90 frames per second, on a fresh store, with
/// the log captured, the connectivity held, the shot bot, a player for the buttons and a record of every bus
/// message. Points are reference points (origin bottom-left).</summary>
sealed class GameFixture : IDisposable
{
    readonly LogCapture log = new();

    public GameFixture(int mode = 1, bool firstLaunch = false, bool endless = false, bool randomSize = true,
        float size = 1f, bool online = true, int seed = 7, string? dataFolder = null, string language = "en",
        bool testMode = true, AdSimulationSettings? ads = null, AdNetworks? networks = null, bool record = false)
    {
        // No probe leaves the machine: the host's probe answers offline at once, and the test then says whether
        // the device is online. A recorded game's probe answers as the test sets it, through the journal.
        if (record) Probe = new FixedConnectivityProbe(online);
        Host = new HeadlessHost(dataFolder, framesPerSecond: Tuning.FrameRate, systemLanguage: language, seed: seed, connectivity: Probe);
        Host.Store.SetInt(PrefKeys.ModeControl, mode);
        // Past the first launch is a player who has played before: past a new player's easy levels and hint.
        if (!firstLaunch)
        {
            Host.Store.SetInt(PrefKeys.FirstLaunch, 1);
            Host.Store.SetInt(PrefKeys.GoalsScored, Tuning.Learning.EasyLevels);
        }
        Host.Store.SetInt(PrefKeys.PolicyAccept, 1);
        Host.Store.SetInt(PrefKeys.EndlessMode, endless ? 1 : 0);
        Host.Store.SetInt(PrefKeys.RandomSize, randomSize ? 1 : 0);
        Host.Store.SetFloat("SizeMain", size);
        var scene = new GameSceneOptions { IsTestMode = testMode };
        if (record) Recorder = ReplayRecorder.Start(Host.World, ReplayRecorder.SetupOf(Host.World, Host.Store, language, scene, ads?.Describe() ?? ""));
        if (ads != null) Ads = AdSimulation.Install(Host.World, ads);
        else if (networks != null) AdNetworks.Install(Host.World, networks);
        if (record) Trace = GameTrace.Follow(Host.World);
        GameScene.Build(Host.World, scene);
        BrekExt.Broker.Subscribe(m => Messages.Add(m.id)).AddTo(Game);
        Host.Step();
        if (!record) HeldConnectivity.Hold(online);
        Bot = new ShotBot(Host);
        Player = new GamePlayer(Host);
    }

    public HeadlessHost Host { get; }

    /// <summary>The probe of a recorded game: set it offline to lose the connection.</summary>
    public FixedConnectivityProbe? Probe { get; }

    /// <summary>Records the games of a fixture made with record: true, and traces them to compare with their replays.</summary>
    public ReplayRecorder? Recorder { get; }
    public GameTrace? Trace { get; }
    public ShotBot Bot { get; }
    public GamePlayer Player { get; }

    /// <summary>The simulated ad networks, when the fixture was asked for them.</summary>
    public AdSimulation? Ads { get; }

    public GameMode Game => GameMode.Inst!;
    public TimerGame Timer => Game.timerGame!;
    public BrekDrager Pad => Game.drager!;
    public Ring Ring => Game.ring!;
    public Ball Ball => Game.ball!;

    /// <summary>Ids of the bus messages published since the scene was built, in order.</summary>
    public List<int> Messages { get; } = new();

    public int Count(int id) => Messages.Count(m => m == id);

    /// <summary>Log lines at error level so far.</summary>
    public string[] Errors => log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();

    /// <summary>Log lines at warning or error level so far.</summary>
    public string[] Problems => log.Problems;

    public Vector2 PadCentre => Planar(Pad.Transform.Position);

    /// <summary>Presses the menu's play button once loading is over and waits until the first level is placed.</summary>
    public void StartPlaying()
    {
        Assert.True(Player.PressPlay(), "the play button should be visible and pressable");
        Assert.True(Bot.WaitUntilReady(), "the first level should be placed");
    }

    /// <summary>Holds a finger on the pad of a placed level until the countdown runs out and the lose panel
    /// opens, then lifts it.</summary>
    public void LoseWithTheFingerOnThePad()
    {
        Assert.True(Bot.WaitUntilReady(), "the level should be placed");
        Host.Press(PadCentre);
        Assert.True(Host.StepUntil(() => Game.lose!.GameObject.ActiveSelf, 30), "the time should run out and lose the game");
        Host.Release(PadCentre);
        Host.Step();
    }

    /// <summary>A press and a release at the point, a frame each.</summary>
    public void Click(Vector2 point)
    {
        Host.Press(point);
        Host.Step();
        Host.Release(point);
        Host.Step();
    }

    /// <summary>Puts the ring and the pad at points of their zones and both elements at one size, with the
    /// ball held at its rest, as a level start does but without the animation.</summary>
    public void Place(Vector2 ringAt, Vector2 padAt, float scale = 1f)
    {
        Host.World.Tweens.KillAll();
        Game.CancelInvoke(nameof(GameMode.SetLevel));
        Ring.Transform.LocalPosition = new Vector3(Layout.ToLayer(ringAt), 0f);
        Ring.Transform.LocalScale = new Vector3(scale);
        Ring.Switch(Ring.triggers[0]);
        Pad.Transform.LocalPosition = new Vector3(Layout.ToLayer(padAt), 0f);
        (Pad.dragTrans ?? Pad.Transform).LocalPosition = Vector3.Zero;
        var group = Game.touchPadCanvasGroup!;
        group.Alpha = 1f;
        group.Interactable = group.BlocksRaycasts = true;
        Ball.Transform.LocalScale = new Vector3(scale);
        Hold(padAt);
    }

    /// <summary>Holds the ball still at a point (kinematic, silent).</summary>
    public void Hold(Vector2 at)
    {
        Ball.isStatic.Value = true;
        Ball.rigidBall!.Position = at;
        Host.Step();
    }

    /// <summary>Lets the ball fly from a point with a velocity until it scores, touches the floor or a few
    /// seconds pass; true for a goal. The level change a goal starts is cancelled.</summary>
    public bool Fly(Vector2 from, Vector2 velocity)
    {
        Hold(from);
        Ball.isStatic.Value = false;
        Ball.rigidBall!.Velocity = velocity;
        int goals = Count(BrekShareData.MSG_GOAL), floors = Count(BrekShareData.MSG_BOUNCE_FLOOR);
        Host.StepUntil(() => Count(BrekShareData.MSG_GOAL) > goals || Count(BrekShareData.MSG_BOUNCE_FLOOR) > floors, 4);
        Game.CancelInvoke(nameof(GameMode.SetLevel));
        return Count(BrekShareData.MSG_GOAL) > goals;
    }

    /// <summary>A slingshot throw through the pad: press on its centre, pull the handle to the offset, wait for
    /// it to get there, let go.</summary>
    public void Sling(Vector2 offset)
    {
        var centre = PadCentre;
        var aim = centre + offset;
        Host.Press(centre);
        Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            Host.MoveTo(Vector2.Lerp(centre, aim, i / 5f));
            Host.Step();
        }
        var handle = Pad.dragTrans!;
        var reached = Vector2.Normalize(offset) * MathF.Min(offset.Length(), Pad.clampRadius);
        Host.StepUntil(() => Vector2.Distance(Planar(handle.LocalPosition), reached) < 0.05f, 1);
        Host.Release(aim);
        Host.Step();
    }

    /// <summary>A straight swipe through the pad at a steady speed per frame, from one point to another.</summary>
    public void Swipe(Vector2 from, Vector2 to, float perFrame)
    {
        Host.Press(from);
        Host.Step();
        int frames = (int)MathF.Ceiling(Vector2.Distance(from, to) / perFrame);
        for (int i = 1; i <= frames; i++)
        {
            Host.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Host.Release(to);
        Host.Step();
    }

    /// <summary>The highest point the ball's centre reaches within the time.</summary>
    public float Apex(double seconds)
    {
        float top = Ball.Transform.Position.Y;
        for (double t = 0; t < seconds; t += Host.FrameTime)
        {
            Host.Step();
            top = MathF.Max(top, Ball.Transform.Position.Y);
        }
        return top;
    }

    public static Vector2 Planar(Vector3 v) => new(v.X, v.Y);

    public void Dispose()
    {
        Bot.Dispose();
        Host.Dispose();
        log.Dispose();
    }
}
