using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Analytics;

/// <summary>The scene's managers with the start screen and the game controller created in either order: the
/// launch reports read the launch count of this run whichever of the two starts first.</summary>
public class LaunchReportOrderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_launch_reports_carry_this_runs_launch_count_whichever_controller_starts_first(bool startScreenFirst)
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("order", () =>
        {
            ManagersBuilder.Build(new GameSceneOptions { IsTestMode = true });
            if (startScreenFirst) AddStartScreen();
            new GameObject("Game").AddComponent<GameMode>();
            if (!startScreenFirst) AddStartScreen();
        });
        host.World.Scenes.Load("order");
        host.Step(2);

        Assert.True(host.Analytics.Flush());
        var events = SentEvent.ReadFile(host.Analytics.FilePath);
        Assert.Equal(1, events.Single(e => e.Name == "main" && e.Parameter == "launch").Number);
        Assert.Contains(events, e => e.Name == "Launch=1");
        Assert.DoesNotContain(events, e => e.Name.StartsWith("Launch=", StringComparison.Ordinal) && e.Name != "Launch=1");
    }

    static void AddStartScreen() => new GameObject("Canvas").AddComponent(new StartScreen { isFakeLoading = true });
}
