/*
 * Checks the record a headless device keeps of its vibrations: a full count, and a list of the
 * latest that stays bounded on long runs.
 */
using Swish.Engine.Device;

namespace Swish.Tests.Engine.Device;

public class HeadlessDeviceTests
{
    [Fact]
    public void A_long_run_of_vibrations_keeps_the_latest_in_order_and_a_record_that_never_grows()
    {
        var device = new HeadlessDevice();
        // Called once before measuring, so first-call costs stay out of the count.
        device.Vibrate(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long i = 1; i < 100_000; i++) device.Vibrate(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100_000, device.VibrationCount);
        Assert.InRange(device.Vibrations.Count, HeadlessDevice.KeptVibrations, 2 * HeadlessDevice.KeptVibrations);
        // The values run from 0 to 99999, so a list of n entries must start at 100000 - n and
        // climb by one.
        long oldest = 100_000 - device.Vibrations.Count;
        Assert.Equal(Enumerable.Range(0, device.Vibrations.Count).Select(i => oldest + i), device.Vibrations);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_short_run_keeps_every_vibration()
    {
        var device = new HeadlessDevice();
        foreach (long ms in new long[] { 30, 50, 100 }) device.Vibrate(ms);

        Assert.Equal([30L, 50L, 100L], device.Vibrations);
        Assert.Equal(3, device.VibrationCount);
    }
}
