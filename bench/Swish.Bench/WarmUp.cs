using System.Diagnostics;
using System.Runtime;

namespace Swish.Bench;

/// <summary>Runs frames until the runtime has finished compiling: the tiered JIT swaps in optimised code a
/// while after a method gets hot, so a warm-up counted in frames ends early on a slow or busy machine. This
/// one ends once no method has been compiled for a quiet spell of wall time, within a bound.</summary>
static class WarmUp
{
    public static (double Seconds, long Methods) Run(Action step, double minSeconds = 2, double quietSeconds = 1, double maxSeconds = 20, int batch = 50)
    {
        var clock = Stopwatch.StartNew();
        long compiled = JitInfo.GetCompiledMethodCount();
        var lastCompile = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < maxSeconds)
        {
            for (int i = 0; i < batch; i++) step();
            long now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                lastCompile = clock.Elapsed;
            }
            else if (clock.Elapsed.TotalSeconds >= minSeconds && (clock.Elapsed - lastCompile).TotalSeconds >= quietSeconds)
                break;
        }
        return (Math.Round(clock.Elapsed.TotalSeconds, 2), compiled);
    }
}
