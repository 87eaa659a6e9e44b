using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Connectivity;

/// <summary>A run that says whether the device is online keeps it so: no later probe changes the countdowns.</summary>
public class HeldConnectivityTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_held_state_outlasts_the_probes_interval(bool online)
    {
        using var game = new GameFixture(online: online);
        var internet = BrekInternet.Inst!;

        game.Host.StepSeconds(internet.timeCheck + 1f);

        Assert.Equal(online, internet.isConnected.Value);
    }
}
