using System.Diagnostics;
using System.Runtime;

namespace Swish.TestSupport;

/// <summary>Warms the runtime up with a fixed amount of work, so that a seeded run plays the same frames
/// whatever the machine's speed. The tiered JIT swaps in optimised code a while after a method gets hot, on a
/// thread of its own, so each round of work is followed by a wait, with nothing stepped, until no method has
/// been compiled for a quiet spell; the next round then reaches the calls counted after that wait.</summary>
public static class WarmUp
{
    /// <summary>Runs <paramref name="step"/> <paramref name="stepsPerRound"/> times per round; returns the
    /// seconds it took and the methods compiled by then.</summary>
    public static (double Seconds, long Methods) Run(Action step, int stepsPerRound, int rounds = 3,
        double quietSeconds = 0.5, double maxWaitSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < stepsPerRound; i++) step();
            WaitUntilCompiled(quietSeconds, maxWaitSeconds);
        }
        return (Math.Round(clock.Elapsed.TotalSeconds, 2), JitInfo.GetCompiledMethodCount());
    }

    static void WaitUntilCompiled(double quietSeconds, double maxWaitSeconds)
    {
        var waited = Stopwatch.StartNew();
        var quietSince = TimeSpan.Zero;
        long compiled = JitInfo.GetCompiledMethodCount();
        while (waited.Elapsed.TotalSeconds < maxWaitSeconds && (waited.Elapsed - quietSince).TotalSeconds < quietSeconds)
        {
            Thread.Sleep(20);
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) continue;
            compiled = now;
            quietSince = waited.Elapsed;
        }
    }
}
