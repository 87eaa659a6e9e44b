using Swish.Engine.Hosting;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>Asks the same scene, built headless, how many presses of the focus key reach a menu button, so the
/// real window can be driven there without counting the menu's buttons by hand.</summary>
public static class MenuFocus
{
    public static int TabsTo(string buttonName)
    {
        using var host = new HeadlessHost();
        host.Store.SetInt(PrefKeys.PolicyAccept, 1);
        GameScene.Build(host.World, new GameSceneOptions { IsTestMode = true });
        var navigator = host.World.FindFirst<KeyboardNavigator>()!;
        var target = host.World.FindAll<BrekButton>().Find(b => b.nameObject == buttonName)!;
        host.StepUntil(() => navigator.IsReachable(target), 5);
        for (int tabs = 1; tabs <= 30; tabs++)
        {
            host.World.Keys.Press(GameKey.Next);
            host.Step();
            if (navigator.Focused?.GameObject == target.GameObject) return tabs;
        }
        throw new InvalidOperationException($"the focus never reaches {buttonName}");
    }

    public static string[] Tabs(string buttonName) => Enumerable.Repeat("Tab", TabsTo(buttonName)).ToArray();
}
