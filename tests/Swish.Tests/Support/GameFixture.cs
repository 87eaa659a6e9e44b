using System.Numerics;
using R3;
using Swish.Desktop.Ads;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Reactive;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Tests.Support;

/// <summary>The real game scene on the headless host at 90 frames per second, with the shot bot, a player
/// for the buttons and a record of every bus message.</summary>
sealed class GameFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ShotBot Bot;
    public readonly GamePlayer Player;
    public readonly List<int> Messages = new();

    public GameFixture(int mode = 1, bool firstLaunch = false, bool endless = false, bool randomSize = true,
        float size = 1f, bool online = true, int seed = 7, string? dataFolder = null, string language = "en",
        bool testMode = true, AdSimulationSettings? ads = null)
    {
        // No probe leaves the machine: the host's probe answers offline at once, and the test then says whether
        // the device is online.
        Host = new HeadlessHost(dataFolder, framesPerSecond: Tuning.FrameRate, systemLanguage: language, seed: seed);
        Host.Store.SetInt("ModeControl", mode);
        if (!firstLaunch) Host.Store.SetInt("first_launch", 1);
        Host.Store.SetInt(PrefKeys.PolicyAccept, 1);
        Host.Store.SetInt("EndlessMode", endless ? 1 : 0);
        Host.Store.SetInt("RandomSize", randomSize ? 1 : 0);
        Host.Store.SetFloat("SizeMain", size);
        if (ads != null) Ads = AdSimulation.Install(Host.World, ads);
        GameScene.Build(Host.World, new GameSceneOptions { IsTestMode = testMode });
        Host.Step();
        HeldConnectivity.Hold(online);
        Bot = new ShotBot(Host);
        Player = new GamePlayer(Host);
        BrekExt.Broker.Subscribe(m => Messages.Add(m.id)).AddTo(Game);
    }

    /// <summary>The simulated ad networks, when the fixture was asked for them.</summary>
    public AdSimulation? Ads { get; }

    public GameMode Game => GameMode.Inst!;
    public TimerGame Timer => Game.timerGame!;
    public BrekDrager Pad => Game.drager!;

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

    public Vector2 PadCentre => new(Pad.Transform.Position.X, Pad.Transform.Position.Y);

    public void Dispose()
    {
        Bot.Dispose();
        Host.Dispose();
    }
}
