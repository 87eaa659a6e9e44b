namespace Swish.Engine.Hosting;

/// <summary>Stepping by time and by condition, the same for every <see cref="IPlayHost"/>.</summary>
public static class PlayHostSteps
{
    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public static void StepSeconds(this IPlayHost host, double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / host.FrameTime - 1e-6);
        host.Step(Math.Max(frames, 0));
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the bound.</summary>
    public static bool StepUntil(this IPlayHost host, Func<bool> condition, double maxSeconds = 10)
    {
        double waited = 0;
        while (!condition())
        {
            if (waited >= maxSeconds) return false;
            host.Step();
            waited += host.FrameTime;
        }
        return true;
    }
}
