using Swish.Engine.Hosting;

namespace Swish.Tests.Game.Connectivity;

/// <summary>The host's steps are simulated time, but a request runs on the wall clock: these steps sleep a
/// little each frame so that background requests get real time to finish.</summary>
public static class RealTimeSteps
{
    public static bool StepUntilWithSleeps(this HeadlessHost host, Func<bool> condition, double maxSimulatedSeconds = 30) =>
        host.StepUntil(() =>
        {
            Thread.Sleep(5);
            return condition();
        }, maxSimulatedSeconds);
}
