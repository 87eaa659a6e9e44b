using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Tests.Support;

/// <summary>The real game scene on the menu side: a headless host at the game's frame rate in test mode, with or
/// without the consent given, and helpers to press named buttons, press keys and find the panels.</summary>
sealed class MenuRun : IDisposable
{
    readonly LogCapture log = new();

    public MenuRun(bool consented = true, string? dataFolder = null, Action<HeadlessHost>? prepare = null, string systemLanguage = "en",
        string? fixedLanguage = null)
    {
        Host = new HeadlessHost(dataFolder, framesPerSecond: Tuning.FrameRate, systemLanguage: systemLanguage);
        Host.KeepDataFolder = dataFolder != null;
        if (consented) Host.Store.SetInt(PrefKeys.PolicyAccept, 1);
        prepare?.Invoke(Host);
        GameScene.Build(Host.World, new GameSceneOptions { IsTestMode = true, Language = fixedLanguage });
        Host.Step();
        Player = new GamePlayer(Host);
    }

    public HeadlessHost Host { get; }
    public GamePlayer Player { get; }
    public StartScreen Start => StartScreen.Inst!;
    public GameObject Settings => Start.settingObj!;
    public KeyboardNavigator Navigator => Host.World.FindFirst<KeyboardNavigator>()!;
    public string[] Problems => log.Problems;

    /// <summary>Steps until the loading overlay has gone and the play button can be pressed.</summary>
    public void WaitForMenu() => Assert.True(Host.StepUntil(() => Player.Visible(ButtonNames.Play) != null, 6), "the menu should come");

    /// <summary>Clicks the reachable button of that name and lets the next frame run.</summary>
    public void Press(string name)
    {
        Assert.True(Player.Click(name) || Player.Visible(name) != null, $"the button {name} should be reachable");
        Host.Step();
    }

    public void Key(GameKey key)
    {
        Host.World.Keys.Press(key);
        Host.Step(2);
    }

    /// <summary>The info panels under the main canvas.</summary>
    public int InfoPanels => Start.mainCanvasRect!.Children.Count(c => c.GameObject.Name == StartScreen.infoName && !c.GameObject.IsDestroyed);

    public BrekToogle Toggle(string name) => BrekToogle.GetToggle(name)!;

    /// <summary>Presses the middle of a control, a frame down and a frame up.</summary>
    public void Touch(Component control)
    {
        Assert.True(Player.Click(control.Transform), $"{control.GameObject.Name} should be on screen");
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
