/*
 * Guards the per-frame path of the countdown and its display against heap allocations.
 */
using Swish.Engine.Hosting;

namespace Swish.Tests.Game.Timers;

public class TimerGameAllocationTests
{
    [Fact]
    public void A_running_countdown_with_its_display_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var board = new TimerBoard();
        host.Step();
        board.Timer.SetTimer(30f);
        board.Timer.StartTimer();
        // Warm-up frames keep first-use allocations out of the measurement.
        host.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The number has dropped from 30, so the countdown really ran.
        Assert.Equal("28", board.Number.Value);
    }
}
